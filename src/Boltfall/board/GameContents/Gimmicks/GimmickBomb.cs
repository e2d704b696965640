/*
 * Moves and frames drive this code along two separate paths. Each move heard through the base
 * class is judged by CountingRules, which has the bomb removed, counted down or left alone. Each
 * count written goes out through OnChangeBombCount, from which the view draws its number. From the
 * game's start a per-frame update keeps the fuse in step with the screw's cover, until the bomb
 * explodes or is disposed.
 */
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// A bomb counts down with each move of another screw while its own screw is uncovered, at most once a frame; at
/// zero the level fails and, after the blast, the failure is announced. Moving its own screw defuses it.
/// </summary>
public sealed class GimmickBomb : Gimmick
{
    private readonly GimmickFrameGuard _guard = new();
    private GimmickBombBehavior? _bombBehavior;
    private GimmickDataBomb? _bombData;
    private int _bombCount;
    /// <summary>
    /// True while UpdateAsync is subscribed, so a repeated game start cannot add it twice.
    /// </summary>
    private bool _isTicking;

    /// <summary>Raised with the new count each time it is written.</summary>
    public event Action<int>? OnChangeBombCount;

    public override GimmickBehavior? Behavior => _bombBehavior;

    public int BombCount
    {
        get => _bombCount;
        set
        {
            _bombCount = value;
            OnChangeBombCount?.Invoke(value);
        }
    }

    /// <summary>The count ran out; an exploded bomb never counts again.</summary>
    public bool IsExploded { get; private set; }

    /// <summary>
    /// The bomb does not hold its own screw back, since taking that screw is what defuses it.
    /// </summary>
    public override bool IsTouchable() => true;

    public override void Dispose()
    {
        base.Dispose();
        StopTicking();
        GameEvents.OnGameStarted -= OnGameStartedAction;
        if (_bombBehavior is { IsDestroyed: false, IsClean: false })
        {
            _bombBehavior.FallingDownGimmickPhysics();
            // True means off. This must come before CleanUp, which marks the view clean and so
            // turns later fuse calls into no-ops.
            _bombBehavior.TurnOnOffBombFire(true);
            _bombBehavior.CleanUp(true);
        }
    }

    protected override void InitializeInternal()
    {
        // The view is made before the count is written, so that it can already be listening when
        // the starting number is raised.
        _bombBehavior = GimmickViews.Instantiate<GimmickBombBehavior>(AddrKey.Object_GimmickBomb_Template, Screw, this);
        if (Data is not GimmickDataBomb data)
        {
            Screw.Log.Error("{Text:l}", "Can't converted. Gimmick Bomb");
            return;
        }
        _bombData = data;
        BombCount = _bombData.Count;
        GameEvents.OnGameStarted += OnGameStartedAction;
    }

    protected override void ProcessFromTouchAndMovementComplete(ScrewModelView moved)
    {
        if (_bombBehavior is null)
        {
            return;
        }
        var reaction = CountingRules.React(Type, moved == Screw, Screw.Collision.CanTouchable, _guard.IsProcessed);
        if (reaction == CountingReaction.Remove)
        {
            Screw.RemoveGimmick(this, false);
            return;
        }
        if (reaction == CountingReaction.Count)
        {
            ProcessInternal();
        }
    }

    private void ProcessInternal()
    {
        if (!_guard.TryEnter())
        {
            return;
        }
        BombCount = CountingRules.BombAfterMove(_bombCount);
        if (CountingRules.BombExplodes(_bombCount))
        {
            // Leaving here skips the release below, so the guard stays taken after the blast.
            Explode();
            return;
        }
        if (_bombCount == 1)
        {
            IsAnimationCtrl = true;
            Screw.Controller.Play(ScrewAnimationState.BombImpend);
        }
        _bombBehavior?.CountDownEffective();
        _guard.ReleaseNextFrame(Screw);
    }

    private void Explode()
    {
        IsExploded = true;
        if (GameController.Instance?.Board is { } board)
        {
            // A failure already on record is kept, but this screw still joins the failed ones
            // below.
            if (GameController.FailCtr?.IsGameFailed != true)
            {
                var record = board.RecordFailure(GameFailType.Bomb);
                record.FailedGimmickType = GimmickType.Bomb;
                record.FailedType = GameFailType.Bomb;
            }
            board.FailedProvider?.Screws.Add(Screw);
        }
        // Ticking ends before the blast hides the spark, or a later frame could light it again.
        StopTicking();
        _bombBehavior?.TurnOnBombExplode();
        Screw.Controller.Play(ScrewAnimationState.IdleNo);
    }

    private void OnGameStartedAction()
    {
        if (_bombBehavior is not { IsDestroyed: false, IsClean: false } || IsExploded)
        {
            return;
        }
        _bombBehavior.TurnOnOffBombFire(false);
        if (!_isTicking)
        {
            GameUpdater.OnUpdateAsync += UpdateAsync;
            _isTicking = true;
        }
    }

    // The fuse follows the screw's cover every frame: it burns only while the bomb counts.
    private void UpdateAsync(float deltaTime)
    {
        if (_bombBehavior is { IsDestroyed: false, IsClean: false } && GameController.FailCtr?.IsGameFailed != true)
        {
            // False only permits burning: the view also needs a touchable screw, and returns early
            // when nothing changes, so the flicker is not restarted every frame.
            _bombBehavior.TurnOnOffBombFire(false);
        }
    }

    private void StopTicking()
    {
        if (_isTicking)
        {
            GameUpdater.OnUpdateAsync -= UpdateAsync;
            _isTicking = false;
        }
    }
}
