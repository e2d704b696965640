/*
 * Runs a screw's moves: the flight from the board, the shorter move from stash to box, and a tug
 * that goes out and comes back. Initialize builds three helpers, for skeleton, movement and
 * callbacks, and the moves are refused until it has run. A board flight chains them: the pull's
 * skeleton event starts the movement, the movement starts the put, and the put's event seats the
 * screw. A tug uses the same two animations and events, so flags tell HandleSkeletonEvent which of
 * the two is under way.
 */
using Boltfall.Engine.Animation;
using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

/// <summary>
/// Plays a screw's skeleton states and flies it. Two clocks meet: the skeleton's trigger event marks the moment the
/// screw comes loose (end of the pull) and the moment it seats (in the put), and the tweened movement carries the
/// object between them. A flight reports its start and end through <see cref="OnScrewAnimationPlaying"/>.
/// </summary>
public sealed class ScrewAnimationController : Component, IScrewAnimationController
{
    /// <summary>The skeleton event at the end of the pull and at the seating of the put.</summary>
    public const string ActionTriggerEvent = "action";

    private ScrewModelView? _screwModelView;
    private SkeletonAnimation? _skeletonAnimation;
    private ScrewSkeletonAnimationHandler? _skeletonHandler;
    private ScrewTweenMovementHandler? _movementHandler;
    private ScrewAnimationCallbackHandler? _callbackHandler;
    private bool _isInitialized;
    private bool _eventsSubscribed;
    private Vector3 _tugOrigin;
    private ScrewAnimationState _tugState;
    private Action? _tugComplete;
    /// <summary>
    /// Set from the start of a tug until its pull event; _isTug then takes over until the screw is
    /// back at _tugOrigin. While either is set, Play stores the look in _tugState.
    /// </summary>
    private bool _tugPending;
    private bool _isTug;

    public ScrewAnimationController(ScrewAnimationDataSO animationData) => AnimationData = animationData;

    public event Action<bool> OnScrewAnimationPlaying = _ => { };

    public event Action OnAnimationInitialize = () => { };

    public ScrewAnimationDataSO AnimationData { get; }

    public Vector3 Destination { get; private set; }

    public ScrewAnimationState State => _skeletonHandler?.CurrentState ?? ScrewAnimationState.IdleYes;

    public bool IsStashToBoxAnimation { get; private set; }

    public bool IsInitialized => _isInitialized;

    public void Initialize()
    {
        // A second run would replace the helpers, and with them the callbacks armed for a flight
        // in progress.
        if (_isInitialized)
        {
            Log.Warning("{Text:l}", "ScrewAnimationController on " + Node.Name + " is already initialized!");
            return;
        }
        if (_screwModelView is null || _skeletonAnimation is null)
        {
            Log.Error("{Text:l}", "Cannot initialize ScrewAnimationController on " + Node.Name + " - missing required components");
            return;
        }
        try
        {
            var first = _screwModelView.Collision.IsHidden ? ScrewAnimationState.IdleNo : ScrewAnimationState.IdleYes;
            var hasStar = _screwModelView.Data.Gimmicks is not null && _screwModelView.HasGimmick(GimmickType.Star);
            if (hasStar)
            {
                _skeletonAnimation.Skeleton.SetAttachment(ScrewSkeletonFactory.HeadSlot, ScrewSkeletonFactory.StarHead);
            }
            _skeletonHandler = new ScrewSkeletonAnimationHandler(_skeletonAnimation, AnimationData, hasStar, text => Log.Error("{Text:l}", text));
            // The lambda looks up the event when it is called, so listeners added after Initialize
            // are heard too.
            _movementHandler = new ScrewTweenMovementHandler(Transform, playing => OnScrewAnimationPlaying(playing));
            _callbackHandler = new ScrewAnimationCallbackHandler(text => Log.Warning("{Text:l}", text));
            _skeletonHandler.PlayAnimation(first);
            SubscribeEvents();
            _isInitialized = true;
            // Raised last, with the flag already set, so a listener may call Play or start a
            // flight from here.
            OnAnimationInitialize();
        }
        catch (Exception exception)
        {
            Log.Error("{Text:l}", $"Failed to initialize ScrewAnimationController on {Node.Name}: {exception}");
            // _isInitialized is still false if building the helpers failed, so later flights are
            // refused by CanStart and complete at once.
            Enabled = false;
        }
    }

    /// <summary>
    /// Plays a look of the screw at rest. During a tug the look is kept for the tug's end instead: played now it would
    /// cut short the skeleton whose events bring the screw back down, leaving it raised, in play and refusing taps.
    /// </summary>
    public void Play(ScrewAnimationState state)
    {
        if (!_isInitialized)
        {
            Log.Warning("{Text:l}", "Attempting to play animation on uninitialized controller: " + Node.Name);
            return;
        }
        if (_tugPending || _isTug)
        {
            _tugState = state;
            return;
        }
        _skeletonHandler!.PlayAnimation(state);
    }

    /// <summary>
    /// Flies the screw from the board to a box or stash hole. A refused flight runs onComplete at
    /// once and raises no playing signal, so a caller waiting for the landing is not left hanging.
    /// </summary>
    public void Play(Vector3 destination, Action onComplete, int sortingOrder, bool isDestinationStash)
    {
        if (!CanStart())
        {
            onComplete();
            return;
        }
        try
        {
            IsStashToBoxAnimation = false;
            OnScrewAnimationPlaying(true);
            Destination = destination;
            _skeletonHandler!.PlayAnimation(ScrewAnimationState.Pull);
            var screw = _screwModelView!;
            // Arms the put's event and the landing now, though both come after the pull;
            // sortingOrder is fixed here for the whole flight.
            _callbackHandler!.SetupPutCallback(isDestinationStash, () => screw.SetSortingOrigin(sortingOrder),
                () => _skeletonHandler.PlayAnimation(ScrewAnimationState.In), onComplete);
            // Destination is read when the pull's event fires, not now, so a retarget made during
            // the pull is followed without arming anything again.
            _callbackHandler.SetupPullCallback(() => _movementHandler!.MoveToBox(Destination, screw.UnlikedRigidbody,
                () => _skeletonHandler.PlayAnimation(ScrewAnimationState.Put), _callbackHandler.InvokeComplete));
        }
        catch (Exception exception)
        {
            Log.Error("{Text:l}", $"Error during Play animation on {Node.Name}: {exception}");
            // A failed start counts as a finished flight: the caller gets its completion and
            // listeners hear that playing has ended.
            onComplete();
            OnScrewAnimationPlaying(false);
        }
    }

    /// <summary>
    /// Tugs the screw to the destination and back, ending in the given state. No callbacks are
    /// armed in the handler; the tug fields carry the steps instead.
    /// </summary>
    public void PlayWithState(ScrewAnimationState state, Vector3 destination, Action? onComplete)
    {
        if (!CanStart())
        {
            onComplete?.Invoke();
            return;
        }
        OnScrewAnimationPlaying(true);
        Destination = destination;
        // Taken before anything moves, since TugBack returns the screw to this point.
        _tugOrigin = Transform.Position;
        _tugState = state;
        _tugComplete = onComplete;
        _tugPending = true;
        _skeletonHandler!.PlayAnimation(ScrewAnimationState.Pull);
    }

    public void PlayStashToBox(Vector3 destination, Action onComplete, int sortingOrder)
    {
        if (!CanStart())
        {
            onComplete();
            return;
        }
        try
        {
            IsStashToBoxAnimation = true;
            OnScrewAnimationPlaying(true);
            Destination = destination;
            // The handler runs the first action before the second, so listeners hear that playing
            // has ended before onComplete does its work.
            _callbackHandler!.SetupStashToBoxCallback(() => OnScrewAnimationPlaying(false), onComplete);
            // This move has no pull or put: the movement itself reports the landing, and no
            // skeleton event is needed.
            _movementHandler!.MoveToStash(destination, () => _screwModelView!.SetSortingOrigin(sortingOrder), _callbackHandler.InvokeStashComplete);
        }
        catch (Exception exception)
        {
            Log.Error("{Text:l}", $"Error during PlayStashToBox animation on {Node.Name}: {exception}");
            onComplete();
            OnScrewAnimationPlaying(false);
        }
    }

    /// <summary>
    /// Redirects a flight from the board to a hole that has moved. Before the movement has started (still in the
    /// pull) only the destination changes; the movement then starts toward it. The box hears of the landing once.
    /// </summary>
    public void RetargetToBoxAnimation(Vector3 newDestination, int sortingOrder)
    {
        if (!_isInitialized || _screwModelView is not { IsAnimationPlay: true } screw || IsStashToBoxAnimation)
        {
            return;
        }
        try
        {
            // NaN means that no movement has started yet. In both cases the pull's callback is
            // still to run and will read the new Destination.
            if (double.IsNaN(_movementHandler!.AnimationStartTime) || State == ScrewAnimationState.Pull)
            {
                Destination = newDestination;
                return;
            }
            _movementHandler.RetargetToBox(newDestination, screw.UnlikedRigidbody, () => _skeletonHandler!.PlayAnimation(ScrewAnimationState.Put),
                () =>
                {
                    // The put's armed action still holds the order given at the start. Started
                    // with 10 and redirected with 14, the screw may be set to 10 at the put's
                    // event and gets 14 here at landing.
                    screw.SetSortingOrigin(sortingOrder);
                    _callbackHandler!.InvokeComplete();
                });
            Destination = newDestination;
        }
        catch (Exception exception)
        {
            Log.Error("{Text:l}", $"Error during RetargetToBox animation on {Node.Name}: {exception}");
            OnScrewAnimationPlaying(false);
        }
    }

    public void RetargetStashToBoxAnimation(Vector3 newDestination, int sortingOrder)
    {
        if (!_isInitialized || _screwModelView is not { IsAnimationPlay: true } screw || !IsStashToBoxAnimation)
        {
            return;
        }
        try
        {
            // The completion armed by PlayStashToBox is still in place and is used again;
            // InvokeStashComplete clears it before running it, so it runs once.
            _movementHandler!.RetargetStash(newDestination, () => screw.SetSortingOrigin(sortingOrder), _callbackHandler!.InvokeStashComplete);
            Destination = newDestination;
        }
        catch (Exception exception)
        {
            Log.Error("{Text:l}", $"Error during RetargetStashToBox animation on {Node.Name}: {exception}");
            OnScrewAnimationPlaying(false);
        }
    }

    protected override void OnCreate()
    {
        _screwModelView = GetComponent<ScrewModelView>();
        _skeletonAnimation = Node.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (_screwModelView is null)
        {
            Log.Error("{Text:l}", "ScrewModelView is null on " + Node.Name);
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        // Before Initialize there is nothing to listen for, and Initialize subscribes by itself;
        // this restores the subscription after a disable.
        if (_isInitialized)
        {
            SubscribeEvents();
        }
    }

    protected override void OnDisable()
    {
        UnsubscribeEvents();
        // Drops the armed actions as well, so a pull or landing from before the disable cannot run
        // them after the screw is enabled again.
        _callbackHandler?.Clear();
    }

    protected override void OnDestroy()
    {
        UnsubscribeEvents();
        // Lets go of the listeners but leaves an empty action, so a late call from the movement
        // does not meet null.
        OnScrewAnimationPlaying = _ => { };
        OnAnimationInitialize = () => { };
        _callbackHandler?.Clear();
    }

    private bool CanStart() => _isInitialized && _screwModelView is { IsAnimationPlay: false };

    private void SubscribeEvents()
    {
        // The flag keeps the handler from being added twice; with two, one pull event would run
        // the pull step twice and log a warning the second time.
        if (!_eventsSubscribed && _skeletonAnimation is not null)
        {
            _skeletonAnimation.AnimationState.Event += HandleSkeletonEvent;
            _eventsSubscribed = true;
        }
    }

    private void UnsubscribeEvents()
    {
        if (_eventsSubscribed && _skeletonAnimation is not null)
        {
            _skeletonAnimation.AnimationState.Event -= HandleSkeletonEvent;
            _eventsSubscribed = false;
        }
    }

    /// <summary>
    /// The pull and the put send the same event name, so the current state decides what it means.
    /// </summary>
    private void HandleSkeletonEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (animationEvent.Data.Name != ActionTriggerEvent)
        {
            return;
        }
        try
        {
            switch (State)
            {
                // The guarded tug cases must stand before the plain ones. Otherwise a tug's pull
                // would go to InvokePullComplete, which has nothing armed for it, and the screw
                // would never move out.
                case ScrewAnimationState.Pull when _tugPending:
                    TugOut();
                    break;
                case ScrewAnimationState.Pull:
                    _skeletonHandler!.ResetPullTimeScale();
                    _screwModelView!.PlaySfx();
                    _callbackHandler!.InvokePullComplete();
                    break;
                case ScrewAnimationState.Put when _isTug:
                    TugBack();
                    break;
                case ScrewAnimationState.Put:
                    _skeletonHandler!.SetPhysicsInheritance(true);
                    _callbackHandler!.InvokePutAction();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error("{Text:l}", $"Error in the skeleton event of {Node.Name}: {exception}");
        }
    }

    private void TugOut()
    {
        // The flags change over before the movement starts, so the put event that follows is taken
        // as the tug's and leads to TugBack.
        _tugPending = false;
        _isTug = true;
        _movementHandler!.MoveWithState(Destination, () => _skeletonHandler!.PlayAnimation(ScrewAnimationState.Put, isControlTimeScale: true));
    }

    private void TugBack() => _movementHandler!.MoveBack(_tugOrigin, () =>
    {
        // Cleared first, so that a Play made from the listeners or the completion below takes
        // effect at once instead of being stored.
        _isTug = false;
        // Shows the look asked for at the start, or the latest one Play stored during the tug.
        _skeletonHandler!.PlayAnimation(_tugState);
        OnScrewAnimationPlaying(false);
        var complete = _tugComplete;
        // Emptied before the call: the completion may start another tug, whose own callback would
        // be wiped if this came after.
        _tugComplete = null;
        complete?.Invoke();
    });
}
