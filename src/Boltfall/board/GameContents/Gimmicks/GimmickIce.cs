using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Ice holds its screw until it has cracked its count of times: once per move made on the board while its screw
/// is uncovered, at most once a frame. It owns the screw's idle animation while it holds it.
/// </summary>
public sealed class GimmickIce : Gimmick
{
    private readonly GimmickFrameGuard _guard = new();
    private GimmickIceBehavior? _iceBehavior;
    private GimmickDataIce? _iceData;
    private int _icedCount;

    public override GimmickBehavior? Behavior => _iceBehavior;

    /// <summary>Cracks still needed before the screw is free.</summary>
    public int IcedCount => _icedCount;

    public override bool IsTouchable() => _icedCount <= 0;

    public override void Dispose()
    {
        base.Dispose();
        Screw.Controller.OnAnimationInitialize -= OnAnimationInitialize;
        if (_iceBehavior is { IsDestroyed: false, IsClean: false })
        {
            _iceBehavior.CleanUp(false);
        }
    }

    protected override void InitializeInternal()
    {
        _iceBehavior = GimmickViews.Instantiate<GimmickIceBehavior>(AddrKey.Object_GimmickIce_Template, Screw, this);
        if (Data is not GimmickDataIce data)
        {
            Screw.Log.Error("{Text:l}", "Can't converted. Gimmick Ice");
            return;
        }
        _iceData = data;
        _icedCount = _iceData.Count;
        Screw.Controller.OnAnimationInitialize += OnAnimationInitialize;
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
        if (!Screw.Collision.CanTouchable || !_guard.TryEnter())
        {
            return;
        }
        if (_icedCount > 0)
        {
            _iceBehavior?.ProcessIceEffective();
        }
        _icedCount--;
        if (_icedCount <= 0)
        {
            IsAnimationCtrl = false;
            Screw.Controller.Play(ScrewAnimationState.IdleYes);
            Screw.RemoveGimmick(this, false);
        }
        _guard.ReleaseNextFrame(Screw);
    }

    private void OnAnimationInitialize()
    {
        IsAnimationCtrl = true;
        Screw.Controller.Play(ScrewAnimationState.IdleNo);
    }
}
