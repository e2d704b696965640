using Serilog;

/// <summary>
/// The blocked-board check: when for <see cref="ValidateMaxTime"/> seconds, tested every <see cref="TickTime"/>, no
/// screw left on the board can be taken and ice or a shut shutter holds one of them, the level fails. A board held
/// only by gimmicks that have no fail type (a lock, a chain root) waits for them instead. The failure is announced
/// as soon as no screw is flying; a continue re-arms the check from zero. The tick never throws.
/// </summary>
public sealed class LogicPartsFailureCtr : IDisposable
{
    public const float ValidateMaxTime = 5f;
    public const float TickTime = 0.5f;

    private readonly GameBoard _gameBoard;
    private readonly ILogger? _log;
    private float _updateElapsedTime;
    private float _validateElapsedTime;
    private bool _isTicking;
    private bool _isAwaitingAnnouncement;

    public LogicPartsFailureCtr(GameBoard gameBoard, ILogger? log = null)
    {
        _gameBoard = gameBoard;
        _log = log;
        GameEvents.OnGameStarted += OnStartGameFailValidation;
        GameEvents.OnGameContinued += OnStartGameFailValidation;
    }

    /// <summary>The fail type a blocking gimmick kind stands for; none for kinds the continue flow cannot free.</summary>
    public static GameFailType? FailTypeOf(GimmickType type) => type switch
    {
        GimmickType.Shutter => GameFailType.Shutter,
        GimmickType.Ice => GameFailType.Ice,
        _ => null,
    };

    /// <summary>Starts (or, after a continue, restarts) the check with its counters at zero.</summary>
    public void OnStartGameFailValidation()
    {
        _updateElapsedTime = 0f;
        _validateElapsedTime = 0f;
        _isAwaitingAnnouncement = false;
        if (!_isTicking)
        {
            GameUpdater.OnUpdateAsync += OnGameFailValidationUpdate;
            _isTicking = true;
        }
    }

    public void OnGameFailValidationUpdate(float deltaTime)
    {
        try
        {
            Tick(deltaTime);
        }
        catch (Exception exception)
        {
            _log?.Error(exception, "The blocked-board check failed");
        }
    }

    /// <summary>
    /// True when no screw on the board can be taken and at least one is held by a gimmick; the kind is the last
    /// screw's first holding gimmick, preferring kinds that have a fail type.
    /// </summary>
    public bool IsAllScrewsUntouchable(out GimmickType? failedGimmickType)
    {
        failedGimmickType = null;
        foreach (var screw in _gameBoard.StayScrews)
        {
            // A screw already promised a hole is leaving: a move is under way, so the board is not stuck.
            if (screw is ScrewModelView { IsAssigned: true } || (screw.Collision.CanTouchable && screw.CanTouchable()))
            {
                return false;
            }
            if (screw.Gimmicks.Find(gimmick => !gimmick.IsTouchable()) is { } holding
                && (failedGimmickType is not { } found || FailTypeOf(found) is null || FailTypeOf(holding.Type) is not null))
            {
                failedGimmickType = holding.Type;
            }
        }
        return failedGimmickType is not null;
    }

    /// <summary>Sets the fail flag and the record; announces at once when nothing flies, else once the flights end.</summary>
    public void HandleGameFailure(GimmickType failedGimmickType)
    {
        if (FailTypeOf(failedGimmickType) is not { } failType || GameController.FailCtr?.IsGameFailed == true)
        {
            return;
        }
        var record = _gameBoard.RecordFailure(failType);
        record.FailedGimmickType = failedGimmickType;
        record.FailedType = failType;
        FailedScrewSetup(record, failedGimmickType);
        _isAwaitingAnnouncement = true;
        AnnounceWhenSettled();
    }

    /// <summary>Each uncovered screw once per holding gimmick of that kind on it: what the continue flow frees.</summary>
    public void FailedScrewSetup(FailedProvider record, GimmickType failedGimmickType)
    {
        foreach (var screw in _gameBoard.StayScrews)
        {
            if (!screw.Collision.CanTouchable)
            {
                continue;
            }
            foreach (var gimmick in screw.Gimmicks)
            {
                if (gimmick.Type == failedGimmickType && !gimmick.IsTouchable())
                {
                    record.Screws.Add(screw);
                }
            }
        }
    }

    /// <summary>No screw of the board, on it or in the stash, is animating.</summary>
    public bool CanInvokeGameFailed()
    {
        if (_gameBoard.ScrewAcrylMap.Keys.Any(screw => screw.IsAnimationPlay))
        {
            return false;
        }
        return _gameBoard.StashBoard is not StashBoard stash || !stash.Slots.Any(slot => slot.Screw is { IsAnimationPlay: true });
    }

    public void Dispose()
    {
        GameEvents.OnGameStarted -= OnStartGameFailValidation;
        GameEvents.OnGameContinued -= OnStartGameFailValidation;
        StopTicking();
    }

    private void Tick(float deltaTime)
    {
        if (_isAwaitingAnnouncement)
        {
            AnnounceWhenSettled();
            return;
        }
        _updateElapsedTime += deltaTime;
        if (_updateElapsedTime < TickTime || GameController.FailCtr?.IsGameFailed == true)
        {
            return;
        }
        // The half second restarts before the test, so a test that throws waits for the next one like any other.
        _updateElapsedTime = 0f;
        // A fixed half second per test, whatever time really passed, so slow frames cannot stretch the wait.
        if (IsAllScrewsUntouchable(out var kind) && kind is { } blocking && FailTypeOf(blocking) is not null)
        {
            _validateElapsedTime += TickTime;
            if (_validateElapsedTime >= ValidateMaxTime)
            {
                HandleGameFailure(blocking);
            }
        }
        else
        {
            _validateElapsedTime = 0f;
        }
    }

    private void AnnounceWhenSettled()
    {
        if (!CanInvokeGameFailed())
        {
            return;
        }
        _isAwaitingAnnouncement = false;
        StopTicking();
        _gameBoard.AnnounceFailed();
    }

    private void StopTicking()
    {
        if (_isTicking)
        {
            GameUpdater.OnUpdateAsync -= OnGameFailValidationUpdate;
            _isTicking = false;
        }
    }
}
