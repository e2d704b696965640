using Boltfall.Engine.Rendering;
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

    /// <summary>This end, and the rope when this end holds it, draw over the board as flying screws do.</summary>
    public void SetSortingVfx()
    {
        foreach (var renderer in Node.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = SortingLayers.Vfx;
        }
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

    /// <summary>
    /// This end drops where it is and, a little later, the whole rope goes. While the screw's plate set is gone or
    /// hidden the end stays on its screw and goes with it.
    /// </summary>
    public void DropRope()
    {
        IsClean = true;
        _rope = Screw is { } own ? RelationCtr?.GetRopeController(own) ?? _rope : _rope;
        if (Screw?.ItemSet?.Transform is not { } set || !set.Node.ActiveInHierarchy)
        {
            return;
        }
        Fall(spin: false);
        GameUpdater.OnUpdate += OnDelayAndDestroy;
    }

    /// <summary>
    /// A screw landed. This end's own: the rope has done its work. The partner, while this screw stayed on the board
    /// (the partner left with another rope, or its record ties nothing back): nothing ties the two any more, so this
    /// screw is judged alone from now on rather than waiting for a screw that has gone.
    /// </summary>
    private void OnUnlinkedRope(IScrew screw)
    {
        if (Screw is not { } own || IsClean || Gimmick is not GimmickRope rope)
        {
            return;
        }
        if (screw == own)
        {
            DropRope();
            own.RemoveGimmick(rope, false);
        }
        else if (screw == rope.LinkedScrew && GameController.Instance?.Board?.IsStanding(own) == true)
        {
            DropRope();
            own.RemoveGimmick(rope, true);
        }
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
