using NorvFramework.Standalone.AddressableSystem;

/// <summary>The screw every chain runs to: it cannot be taken while any of its chained screws is still on the board.</summary>
public sealed class GimmickChainRoot : Gimmick
{
    private GimmickChainRootBehavior? _chainBehavior;
    private GimmickRelationCtr? _relationCtr;

    public override GimmickBehavior? Behavior => _chainBehavior;

    /// <summary>Once no chained screw is left. Like a lock, a root that holds the last screws waits rather than fails the level.</summary>
    public override bool IsTouchable() => _relationCtr?.IsChainRootTouchable(Screw.Data.Guid) ?? true;

    public override void Dispose()
    {
        base.Dispose();
        Screw.AnimationController.OnAnimationInitialize -= ClaimIdle;
        // Stripped before its victims went: the chains let go of it rather than drag it down with them.
        _relationCtr?.ChainRootRelationRemoved(Screw.Data.Guid);
        if (_chainBehavior is { IsClean: false } view && !view.Node.IsDestroyed)
        {
            view.FallingDownGimmickPhysics();
            view.CleanUp(true);
        }
    }

    protected override void InitializeInternal()
    {
        _relationCtr = GameController.Instance?.Board?.Logic.GimmickRelationController;
        if (AddressableSystem.Instance.GetAssetProvider().Instantiate(AddrKey.Object_GimmickChainRoot_Template, Screw.Transform) is { } node)
        {
            _chainBehavior = node.GetComponent<GimmickChainRootBehavior>();
            _chainBehavior?.Initialize(Screw, this);
        }
        if (Data is not GimmickDataChainRoot)
        {
            Screw.Log.Error("{Text:l}", "Can't converted. Gimmick Chain Root");
        }
        Screw.AnimationController.OnAnimationInitialize += ClaimIdle;
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
    }

    private void ClaimIdle()
    {
        IsAnimationCtrl = true;
        Screw.AnimationController.Play(ScrewAnimationState.IdleNo);
    }
}
