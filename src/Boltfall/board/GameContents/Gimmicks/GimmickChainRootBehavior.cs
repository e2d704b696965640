/// <summary>The root's end of every chain of this root.</summary>
public sealed class GimmickChainRootBehavior : GimmickBehaviorLinkPhysics
{
    protected override void InitializeInternal() => SetSortingOrder(DataDefine.ZOrderGimmickFrontChain);
}
