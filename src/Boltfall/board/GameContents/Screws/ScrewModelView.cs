using Boltfall.Engine.Animation;
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>
/// A screw on the board: drawn by its skeleton, picked by its touch trigger, hidden while a plate of a higher set
/// lies over it. It holds its gimmicks and hands every animation and flight to its animation controller.
/// </summary>
public sealed class ScrewModelView : PhysicsModelViewBase, IScrew, ITouchable, IItemSet
{
    /// <summary>How far a refused screw's head shakes, in world units.</summary>
    public const float RefusedShake = 0.07f;

    private readonly List<IGimmick> _gimmicks = [];
    private ScrewAnimationController? _screwAnimationController;
    private ScrewCollision? _screwCollision;
    private Collider? _touchTrigger;
    private SkeletonAnimation? _skeletonAnimation;
    private int _originSortingLayerID;
    private ISet? _itemSet;
    private ScrewData? _data;
    private Tween? _refusedShake;

    /// <summary>Raised after each single gimmick removal.</summary>
    public event Action? OnNotifyRemoveGimmick;

    public int ZOrder => (_itemSet?.ZOrder ?? 0) + DataDefine.ZOrderBaseScrew;

    public bool IsAnimationPlay { get; private set; }

    /// <summary>The screw has been given a box hole or a stash slot and takes no more taps.</summary>
    public bool IsAssigned { get; private set; }

    public ScrewData Data => _data ?? throw new InvalidOperationException("The screw has no record.");

    public IScrewAnimationController AnimationController => Controller;

    public ScrewAnimationController Controller =>
        _screwAnimationController ?? throw new InvalidOperationException("The screw has no animation controller.");

    public IScrewCollision Collision => _screwCollision ?? throw new InvalidOperationException("The screw has no cover trigger.");

    public List<IGimmick> Gimmicks => _gimmicks;

    public ISet? ItemSet => _itemSet;

    public SkeletonAnimation? Skeleton => _skeletonAnimation;

    /// <summary>The skeleton's own object, kept last among its siblings so gimmick views draw beneath it.</summary>
    public Node? SkeletonNode => _skeletonAnimation?.Node;

    public void Initialize(ISet itemSet, ScrewData screwData)
    {
        EnsureInitialized();
        _data = screwData;
        _itemSet = itemSet;
        Transform.LocalPosition = screwData.Position;
        if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.Skeleton.SetSkin(ScrewSkeletonFactory.GetScrewSkeletonSkinName(screwData.Type));
            _skeletonAnimation.SortingOrder = ZOrder;
        }
    }

    /// <summary>A tap: the move rules hear of it one frame later.</summary>
    public void TouchProcess() => AnnounceTouch().Forget(Log);

    public void DisableTouchTrigger()
    {
        IsAssigned = true;
        if (_touchTrigger is not null)
        {
            _touchTrigger.Enabled = false;
        }
    }

    /// <summary>Leaves the board: out of the board's list, and off the plate's hinges; a plate left on one screw is nudged.</summary>
    public void UnlikedRigidbody()
    {
        if (GameController.Instance?.Board is not { } board)
        {
            return;
        }
        board.StayScrews.Remove(this);
        if (!board.ScrewAcrylMap.TryGetValue(this, out var acryl))
        {
            return;
        }
        if (acryl.HingeJoints.Count == 0)
        {
            board.ScrewAcrylMap.Remove(this);
            return;
        }
        foreach (var joint in acryl.HingeJoints.ToArray())
        {
            if (joint.ConnectedBody == RBody)
            {
                acryl.HingeJoints.Remove(joint);
                joint.Destroy();
            }
        }
        if (acryl.HingeJoints.Count == 1)
        {
            ForceToAcryl(acryl);
        }
    }

    public void SetSortingOrigin(int order)
    {
        if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.SortingLayer = _originSortingLayerID;
            _skeletonAnimation.SortingOrder = order;
        }
    }

    public void SetSortingVfx()
    {
        if (_skeletonAnimation is null)
        {
            Log.Error("{Text:l}", "SetSortingVfx: _skeletonRenderer is null!");
            return;
        }
        _skeletonAnimation.SortingLayer = SortingLayers.Vfx;
    }

    public bool CanTouchable() => _gimmicks.TrueForAll(gimmick => gimmick.IsTouchable());

    /// <summary>Once seated in a box the skeleton stops following the object's physics.</summary>
    public void SetupPhysicsSkeletonAnimation()
    {
        if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.PhysicsPositionInheritanceFactor = Vector2.Zero;
            _skeletonAnimation.PhysicsRotationInheritanceFactor = 0f;
        }
    }

    public void SetupGimmicks()
    {
        foreach (var record in Data.Gimmicks ?? [])
        {
            if (GimmickFactory.Create(this, record) is { } gimmick)
            {
                _gimmicks.Add(gimmick);
            }
        }
    }

    public bool HasGimmick(GimmickType type) => _gimmicks.Exists(gimmick => gimmick.Type == type);

    public IGimmick? GetGimmick(GimmickType type) => _gimmicks.Find(gimmick => gimmick.Type == type);

    public void RemoveGimmick(IGimmick gimmick, bool afterProcess)
    {
        if (TakeOut(gimmick))
        {
            OnNotifyRemoveGimmick?.Invoke();
        }
        if (afterProcess)
        {
            RemoveGimmickInternalAfter();
        }
    }

    public void RemoveGimmick(GimmickType type, bool afterProcess)
    {
        foreach (var gimmick in _gimmicks.ToArray())
        {
            if (gimmick.Type == type && TakeOut(gimmick))
            {
                OnNotifyRemoveGimmick?.Invoke();
            }
        }
        if (afterProcess)
        {
            RemoveGimmickInternalAfter();
        }
    }

    /// <summary>
    /// Takes every gimmick but the star away without a removal notice; a screw that stays on the board uncovered
    /// then shows its free idle, so it never looks held by a gimmick it no longer has.
    /// </summary>
    public void RemoveGimmickAllWithoutStar()
    {
        foreach (var gimmick in _gimmicks.ToArray())
        {
            if (gimmick.Type != GimmickType.Star)
            {
                TakeOut(gimmick);
            }
        }
        RemoveGimmickInternalAfter();
    }

    public void PlaySfx() => Sfx.Play(SFXLibrarySounds.SFXInGameScrewTap);

    /// <summary>
    /// A refused tap is felt on a phone; on the desktop the head gives a short sideways shake instead, so the
    /// player sees the tap was heard. Only the drawing moves: the screw itself stays where it is.
    /// </summary>
    public void PlayRefused()
    {
        if (SkeletonNode is not { } head || head.IsDestroyed)
        {
            return;
        }
        _refusedShake?.Kill();
        head.Transform.LocalPosition = Vector3.Zero;
        _refusedShake = Scene.Tweens.Sequence(head)
            .Append(head.Transform.LocalMoveXTo(-RefusedShake, 0.05f).SetEase(Ease.OutQuad))
            .Append(head.Transform.LocalMoveXTo(RefusedShake, 0.08f).SetEase(Ease.InOutQuad))
            .Append(head.Transform.LocalMoveXTo(-RefusedShake / 2f, 0.07f).SetEase(Ease.InOutQuad))
            .Append(head.Transform.LocalMoveXTo(0f, 0.05f).SetEase(Ease.OutQuad));
    }

    /// <summary>The sideways push a plate gets when it is left on one screw.</summary>
    public const float NudgeImpulse = 0.1f;

    /// <summary>A small sideways push, away from the middle, so a plate left on one screw starts to swing.</summary>
    public static void ForceToAcryl(IAcryl acryl)
    {
        if (acryl.RBody is not { } body)
        {
            return;
        }
        var x = body.Transform.Position.X;
        var push = x < 0f ? -NudgeImpulse : x > 0f ? NudgeImpulse : GameRandom.Current.NextDouble() > 0.5 ? NudgeImpulse : -NudgeImpulse;
        body.AddImpulse(new Vector2(push, 0f));
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _screwAnimationController = GetComponent<ScrewAnimationController>();
        _screwCollision = Node.GetComponentInChildren<ScrewCollision>(includeInactive: true);
        _touchTrigger = GetComponent<Collider>();
        _skeletonAnimation = Node.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        _originSortingLayerID = _skeletonAnimation?.SortingLayer ?? SortingLayers.Board;
        if (AppServicesCore.Instance.Remote.IsScaleDown)
        {
            Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        }
    }

    protected override void OnEnable()
    {
        if (_screwAnimationController is not null)
        {
            _screwAnimationController.OnScrewAnimationPlaying += OnAnimationPlaying;
        }
    }

    protected override void OnDisable()
    {
        if (_screwAnimationController is not null)
        {
            _screwAnimationController.OnScrewAnimationPlaying -= OnAnimationPlaying;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var gimmick in _gimmicks)
        {
            gimmick.Dispose();
        }
    }

    private void OnAnimationPlaying(bool playing) => IsAnimationPlay = playing;

    private async Task AnnounceTouch()
    {
        await Frames.Next();
        if (_screwCollision is null)
        {
            Log.Error("{Text:l}", "Collision Is Null.");
            return;
        }
        GameEvents.OnScrewTouchProcess(this, _screwCollision.CanTouchable);
    }

    /// <summary>
    /// Takes the gimmick out of the list, then disposes it; false when it was not there. Out first, so a disposal
    /// that removes gimmicks in turn (a rope end taking its partner's end along, which takes this one) finds it
    /// gone and the removal cannot go round in a circle.
    /// </summary>
    private bool TakeOut(IGimmick gimmick)
    {
        if (!_gimmicks.Remove(gimmick))
        {
            return false;
        }
        gimmick.Dispose();
        return true;
    }

    private void RemoveGimmickInternalAfter()
    {
        if (_screwCollision is { CanTouchable: true } && CanTouchable() && GameController.Instance?.Board?.StayScrews.Contains(this) == true
            && Controller.State != ScrewAnimationState.IdleYes)
        {
            Controller.Play(ScrewAnimationState.IdleYes);
        }
    }
}
