using NorvFramework.Standalone.AddressableSystem;

/// <summary>A lock holds its screw until the key named for it has flown in, turned, and the lock has sprung open.</summary>
public sealed class GimmickLock : Gimmick
{
    private GimmickLockBehavior? _behavior;

    public override GimmickBehavior? Behavior => _behavior;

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
