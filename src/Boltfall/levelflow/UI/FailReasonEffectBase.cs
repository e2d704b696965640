using Boltfall.Engine.Core;

/// <summary>
/// The animation of a reason picture on the continue screen: while its picture is shown it waits for the screen to
/// finish opening and then plays; hiding the picture stops it.
/// </summary>
public abstract class FailReasonEffectBase : Component
{
    protected sealed override void OnEnable() => OnActivation();

    protected sealed override void OnDisable() => OnDeactivation();

    protected virtual void OnActivation() => UIGameContinue.OnOpenCompleteEvent += OnOpenCompletedModal;

    protected virtual void OnDeactivation() => UIGameContinue.OnOpenCompleteEvent -= OnOpenCompletedModal;

    public abstract void OnOpenCompletedModal();
}
