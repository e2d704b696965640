/// <summary>The victim's end of its chain; when the root has lost its last victim, the victim that emptied it frees the root.</summary>
public sealed class GimmickChainVictimBehavior : GimmickBehaviorLinkPhysics
{
    private GimmickRelationCtr? _relationCtr;
    private bool _unlinked;

    /// <summary>Tells the relations that this victim's screw has gone; once only.</summary>
    public void UnlinkedChain()
    {
        if (_unlinked || Screw is null)
        {
            return;
        }
        _unlinked = true;
        _relationCtr?.ChainVictimRelationRemoved(Screw);
    }

    /// <summary>Stops listening for the root's release.</summary>
    public void Release()
    {
        if (_relationCtr is not null)
        {
            _relationCtr.OnChainRootAllVictimsRemoved -= OnAllVictimsRemoved;
        }
    }

    protected override void InitializeInternal()
    {
        SetSortingOrder(DataDefine.ZOrderGimmickFrontChain);
        if (Gimmick is not GimmickChainVictim)
        {
            Log.Error("{Text:l}", "Can't converted. Gimmick Chain Victim");
            return;
        }
        _relationCtr = RelationCtr;
        if (_relationCtr is not null)
        {
            _relationCtr.OnChainRootAllVictimsRemoved += OnAllVictimsRemoved;
        }
    }

    protected override void OnDestroy() => Release();

    private void OnAllVictimsRemoved(int rootGuid)
    {
        if (Gimmick is GimmickChainVictim { RootScrew: { } root } && root.Data.Guid == rootGuid)
        {
            root.RemoveGimmick(GimmickType.ChainRoot, true);
        }
    }
}
