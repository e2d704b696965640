using NorvFramework.Standalone.AddressableSystem;

/// <summary>A chained screw: when it moves its chain lets go of the root, and the last one to go frees the root.</summary>
public sealed class GimmickChainVictim : Gimmick
{
    private GimmickChainVictimBehavior? _behavior;

    public override GimmickBehavior? Behavior => _behavior;

    public IScrew? RootScrew { get; private set; }

    public IScrew OwnScrew => Screw;

    /// <summary>The root's chain-root view, the far end of the chain.</summary>
    public GimmickBehavior? RootBehavior => RootScrew?.GetGimmick(GimmickType.ChainRoot)?.Behavior;

    public override bool IsTouchable() => true;

    public override void Dispose()
    {
        base.Dispose();
        // However the victim goes, its root stops waiting for it (before the view stops listening for the root's release).
        _behavior?.UnlinkedChain();
        if (_behavior is { IsClean: false } view && !view.Node.IsDestroyed)
        {
            view.Release();
            view.FallingDownGimmickPhysics();
            view.CleanUp(true);
        }
    }

    protected override void InitializeInternal()
    {
        if (AddressableSystem.Instance.GetAssetProvider().Instantiate(AddrKey.Object_GimmickChainVictim_Template, Screw.Transform) is { } node)
        {
            _behavior = node.GetComponent<GimmickChainVictimBehavior>();
            _behavior?.Initialize(Screw, this);
        }
        if (Data is GimmickDataChainVictim chain)
        {
            RootScrew = GameController.Instance?.Board?.GetScrewByGuid(chain.LinkedScrewGuid);
        }
        else
        {
            Screw.Log.Error("{Text:l}", "Can't converted. Gimmick Chain Victim");
        }
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
        if (moved == Screw)
        {
            _behavior?.UnlinkedChain();
            Screw.RemoveGimmick(this, false);
        }
    }
}
