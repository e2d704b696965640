using Boltfall.Engine.Tasks;

/// <summary>
/// Follows the level's start, continue, failure and clear: moves the game state, clears the fail flags at each start,
/// and on a clear raises the player's level, saves it and, a moment later, brings the next level's board in. The
/// end screens come with the level outcome.
/// </summary>
public sealed class GameEventHandler : IDisposable
{
    /// <summary>How long a cleared board stays before the next level slides in.</summary>
    public const float NextLevelDelay = 1f;

    private readonly GameController _controller;
    private readonly GameFailController _failController;

    public GameEventHandler(GameController controller, GameFailController failController)
    {
        _controller = controller;
        _failController = failController;
        GameEvents.OnGameStarted += OnGameStarted;
        GameEvents.OnGameContinued += OnGameContinued;
        GameEvents.OnGameFailed += OnGameFailed;
        GameEvents.OnGameClear += OnGameClear;
    }

    /// <summary>How the last level that ended, ended; none while no level has.</summary>
    public LevelOutcome Outcome
    {
        get => LevelReport.Outcome;
        private set => LevelReport.Record(value);
    }

    public void Dispose()
    {
        GameEvents.OnGameStarted -= OnGameStarted;
        GameEvents.OnGameContinued -= OnGameContinued;
        GameEvents.OnGameFailed -= OnGameFailed;
        GameEvents.OnGameClear -= OnGameClear;
    }

    private void OnGameStarted()
    {
        _failController.ResetFailFlags();
        GameStateSystem.ChangeGameState(GameStateType.InPlaying);
    }

    private void OnGameContinued()
    {
        _failController.ResetFailFlags();
        GameStateSystem.ChangeGameState(GameStateType.InPlaying);
    }

    private void OnGameFailed()
    {
        Outcome = new LevelOutcome(false, _failController.CurrentFailType);
        GameStateSystem.ChangeGameState(GameStateType.InFail);
    }

    private void OnGameClear()
    {
        Outcome = new LevelOutcome(true, null);
        GameStateSystem.ChangeGameState(GameStateType.InClear);
        if (Data.Player is { } player)
        {
            player.Level.Value++;
            Data.Instance?.SaveAllData();
        }
        NextLevel().Forget(_controller.Log);
    }

    private async Task NextLevel()
    {
        await _controller.Frames.Delay(NextLevelDelay);
        // Past the last level the all-clear screen takes over; it comes with the end screens.
        var level = Data.Player?.Level.Value ?? 1;
        if (_controller.Node.IsDestroyed || StageController.Instance is not { } stage || level > stage.MaxLevel)
        {
            return;
        }
        stage.SetupLevelData(level);
        _controller.RequestNewGameSequence();
    }
}
