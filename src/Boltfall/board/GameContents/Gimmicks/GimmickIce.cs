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

    public override bool IsTouchable() => !CountingRules.IceHolds(_icedCount);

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
        if (CountingRules.React(Type, moved == Screw, Screw.Collision.CanTouchable, _guard.IsProcessed) != CountingReaction.Count
            || !_guard.TryEnter())
        {
            return;
        }
        if (CountingRules.IceHolds(_icedCount))
        {
            _iceBehavior?.ProcessIceEffective();
        }
        _icedCount = CountingRules.IceAfterMove(_icedCount);
        if (!CountingRules.IceHolds(_icedCount))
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
