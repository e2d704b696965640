using Microsoft.Xna.Framework;

/// <summary>
/// The rope's end on one screw: it tugs a screw that cannot leave, and when its screw lands it drops and, a little
/// later, takes the whole rope away.
/// </summary>
public sealed class GimmickRopeBehavior : GimmickBehaviorLinkPhysics
{
    private const float RopeDestroyDelay = 3f;

    private GimmickRopeController? _rope;
    private float _ropeDelay;

    /// <summary>A rise towards the pull height, cut short so the screw stays within the rope's length, and back.</summary>
    public void CantMovementTween(IScrew screw, Action onComplete)
    {
        _rope = RelationCtr?.GetRopeController(screw);
        if (screw.GetGimmick(GimmickType.Rope) is not GimmickRope { LinkedScrew: { } partner })
        {
            return;
        }
        var p = screw.Transform.Position;
        var q = partner.Transform.Position;
        var length = _rope?.NodeController.Distance ?? float.PositiveInfinity;
        var rise = ScrewAnimationConfig.Movement.PullYOffset;
        if (Vector2.Distance(Flat(p) + new Vector2(0f, rise), Flat(q)) > length)
        {
            rise = Math.Min(rise, length - Vector2.Distance(Flat(p), Flat(q)));
        }
        screw.AnimationController.PlayWithState(ScrewAnimationState.IdleYes, p + new Vector3(0f, rise, 0f), onComplete);
    }

    protected override void InitializeInternal()
    {
        SetSortingOrder(DataDefine.ZOrderGimmickFrontRope);
        GameEvents.OnBoxScrewAnimationCompleted += OnUnlinkedRope;
        GameEvents.OnStashScrewAnimationCompleted += OnUnlinkedRope;
    }

    protected override void OnDestroy()
    {
        GameEvents.OnBoxScrewAnimationCompleted -= OnUnlinkedRope;
        GameEvents.OnStashScrewAnimationCompleted -= OnUnlinkedRope;
        GameUpdater.OnUpdate -= OnDelayAndDestroy;
    }

    private void OnUnlinkedRope(IScrew screw)
    {
        if (Screw is not { } own || screw != own || IsClean)
        {
            return;
        }
        IsClean = true;
        _rope = RelationCtr?.GetRopeController(screw) ?? _rope;
        if (own.ItemSet?.Transform is not { } set || !set.Node.ActiveInHierarchy)
        {
            return;
        }
        Fall(spin: false);
        if (Gimmick is { } gimmick)
        {
            screw.RemoveGimmick(gimmick, false);
        }
        GameUpdater.OnUpdate += OnDelayAndDestroy;
    }

    private void OnDelayAndDestroy(float deltaTime)
    {
        _ropeDelay += deltaTime;
        if (_ropeDelay <= RopeDestroyDelay || Node.IsDestroyed)
        {
            return;
        }
        GameUpdater.OnUpdate -= OnDelayAndDestroy;
        if (_rope is { IsDestroyed: false })
        {
            _rope.CleanUp();
        }
        else
        {
            Node.Destroy();
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
