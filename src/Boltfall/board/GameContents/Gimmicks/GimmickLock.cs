using NorvFramework.Standalone.AddressableSystem;

/// <summary>A lock holds its screw until the key named for it has flown in, turned, and the lock has sprung open.</summary>
public sealed class GimmickLock : Gimmick
{
    private GimmickLockBehavior? _behavior;

    public override GimmickBehavior? Behavior => _behavior;

    /// <summary>
    /// Never, while the lock is on. A board that only locks hold is not failed by the blocked-board check (there is no
    /// fail type for it, and no continue could free it): it waits, and levels that can come to that are refused
    /// before they ship.
    /// </summary>
    public override bool IsTouchable() => false;

    public override void Dispose()
    {
        base.Dispose();
        Screw.AnimationController.OnAnimationInitialize -= ClaimIdle;
        if (_behavior is { IsClean: false } view && !view.Node.IsDestroyed)
        {
            Screw.AnimationController.Play(Screw.Collision.CanTouchable ? ScrewAnimationState.IdleYes : ScrewAnimationState.IdleNo);
            view.OnFinishFromAnimation -= HandleFinishFromAnimation;
            view.Release();
            view.FallingDownGimmickPhysics();
            view.CleanUp(true);
        }
    }

    protected override void InitializeInternal()
    {
        if (AddressableSystem.Instance.GetAssetProvider().Instantiate(AddrKey.Object_GimmickLock_Template, Screw.Transform) is { } node)
        {
            _behavior = node.GetComponent<GimmickLockBehavior>();
            _behavior?.Initialize(Screw, this);
        }
        if (_behavior is not null)
        {
            _behavior.OnFinishFromAnimation += HandleFinishFromAnimation;
        }
        Screw.AnimationController.OnAnimationInitialize += ClaimIdle;
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
    }

    private void HandleFinishFromAnimation() => Screw.RemoveGimmick(this, false);

    private void ClaimIdle()
    {
        IsAnimationCtrl = true;
        Screw.AnimationController.Play(ScrewAnimationState.IdleNo);
    }
}
