using NorvFramework.Standalone.AddressableSystem;

/// <summary>A key on a screw: once its screw is taken the key flies to its lock and opens it.</summary>
public sealed class GimmickKey : Gimmick
{
    private GimmickKeyBehavior? _behavior;

    public override GimmickBehavior? Behavior => _behavior;

    public override bool IsTouchable() => true;

    public override void Dispose()
    {
        base.Dispose();
        // A key stripped from its screw still goes to its lock, so the lock is never left waiting for it.
        _behavior?.MoveToLock();
    }

    protected override void InitializeInternal()
    {
        if (AddressableSystem.Instance.GetAssetProvider().Instantiate(AddrKey.Object_GimmickKey_Template, Screw.Transform) is { } node)
        {
            _behavior = node.GetComponent<GimmickKeyBehavior>();
            _behavior?.Initialize(Screw, this);
        }
        if (Data is not GimmickDataKey)
        {
            Screw.Log.Error("{Text:l}", "Can't converted. Gimmick Key");
        }
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
        if (moved == Screw)
        {
            Screw.RemoveGimmick(this, false);
        }
    }
}
