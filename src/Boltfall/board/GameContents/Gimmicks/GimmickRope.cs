using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// One end of a rope: the two screws of a pair leave together or not at all. Each screw of the pair carries one;
/// a tap on a screw whose partner cannot come along tugs it against the rope instead.
/// </summary>
public sealed class GimmickRope : Gimmick
{
    private readonly List<IScrew> _cachedScrews = [];
    private GimmickRopeBehavior? _ropeBehavior;
    private GameBoard? _gameBoard;
    private LogicEventHub? _touchHub;

    public override GimmickBehavior? Behavior => _ropeBehavior;

    public IScrew? LinkedScrew { get; private set; }

    public IScrew Owner => Screw;

    /// <summary>The partner's rope view, the far end of the physical rope.</summary>
    public GimmickBehavior? LinkedBehavior => LinkedScrew?.GetGimmick(GimmickType.Rope)?.Behavior;

    public override bool IsTouchable() => true;

    /// <summary>True when the partner, if any, is uncovered and free of every other gimmick's hold.</summary>
    public bool CanMove() => LinkedScrew is not { } partner || (partner.Collision.CanTouchable && partner.CanTouchable());

    /// <summary>Sends both screws: each to the first current box that takes it, the others then to the stash.</summary>
    public void ProcessMovement()
    {
        var boxes = _gameBoard?.BoxController?.CurrentBoxes;
        var validate = _gameBoard?.Logic.BoxValidation;
        var toStash = new List<IScrew>();
        foreach (var screw in _cachedScrews)
        {
            // The rope flies with its screws, over the plates they pass.
            (screw.GetGimmick(GimmickType.Rope)?.Behavior as GimmickRopeBehavior)?.SetSortingVfx();
            if (validate is not null && validate.CanAddScrewToBox(boxes, screw, out var box))
            {
                screw.SetSortingVfx();
                box!.AddScrew(screw);
            }
            else
            {
                toStash.Add(screw);
            }
        }
        foreach (var screw in toStash)
        {
            MoveScrewToStash(screw);
        }
    }

    public void MoveScrewToStash(IScrew? screw)
    {
        if (screw is null)
        {
            Screw.Log.Error("{Text:l}", "MoveScrewToStash: screw is null.");
            return;
        }
        if (_gameBoard?.StashBoard is not { } stash)
        {
            Screw.Log.Error("{Text:l}", "MoveScrewToStash: _gameBoard or its StashBoard is null.");
            return;
        }
        screw.SetSortingVfx();
        stash.AddScrew(screw);
    }

    /// <summary>The rope has been taken off its screw; it no longer ties anything.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Leaves the taps and the moves. A rope taken off before its screw landed (an item strips it) falls from the
    /// board, and its partner is untied, so neither screw waits for the other any more.
    /// </summary>
    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        base.Dispose();
        _touchHub?.Unsubscribe<ScrewTouchedEvent>(OnScrewTouchedEvent);
        _touchHub = null;
        if (_ropeBehavior is { IsClean: false } view && !view.Node.IsDestroyed)
        {
            view.DropRope();
        }
        _gameBoard?.Logic.GimmickRelationController.RopeRelationRemoved(this);
    }

    protected override void InitializeInternal()
    {
        if (AddressableSystem.Instance.GetAssetProvider().Instantiate(AddrKey.Object_GimmickRope_Template, Screw.Transform) is { } node)
        {
            _ropeBehavior = node.GetComponent<GimmickRopeBehavior>();
            _ropeBehavior?.Initialize(Screw, this);
        }
        _gameBoard = GameController.Instance?.Board;
        if (Data is not GimmickDataRope rope)
        {
            Screw.Log.Error("{Text:l}", $"Can't converted. Gimmick Rope ({Data.GetType().Name} on screw {Screw.Data.Guid})");
            return;
        }
        LinkedScrew = _gameBoard?.GetScrewByGuid(rope.LinkedScrewGuid);
        _touchHub = LogicEventHub.Instance;
        _touchHub?.Subscribe<ScrewTouchedEvent>(OnScrewTouchedEvent);
        if (LinkedScrew is not null)
        {
            _cachedScrews.Add(LinkedScrew);
        }
        else
        {
            Screw.Log.Error("{Text:l}", "Linked Screw is null. LEVEL : " + global::Data.Player?.Level.Value);
        }
        _cachedScrews.Add(Screw);
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
    }

    private void OnScrewTouchedEvent(ScrewTouchedEvent touched)
    {
        if (touched.Screw != Screw || !Screw.Collision.CanTouchable || !Screw.CanTouchable() || Screw.IsAnimationPlay
            || LinkedScrew is null || CanMove() || _ropeBehavior is null)
        {
            return;
        }
        IsAnimationCtrl = true;
        _ropeBehavior.CantMovementTween(Screw, () =>
        {
            Screw.AnimationController.Play(Screw.Collision.CanTouchable ? ScrewAnimationState.IdleYes : ScrewAnimationState.IdleNo);
            IsAnimationCtrl = false;
        });
    }
}
