using Boltfall.Engine.Core;

/// <summary>The board's move rules: owns the board's move hub and the controllers that judge and send taps.</summary>
public sealed class GameLogic : Component
{
    private GameBoard? _gameBoard;
    private LogicEventHub? _logicEventHub;
    private LogicPartsScrewProcessCtr? _screwProcess;
    private LogicPartsFailureCtr? _failureCtr;

    public LogicPartsBoxValidateCtr BoxValidation { get; private set; } = new();

    /// <summary>The blocked-board check; null once the move rules have been switched off.</summary>
    public LogicPartsFailureCtr? FailureCtr => _failureCtr;

    /// <summary>What the board's gimmicks tie together: rope pairs, chains, keys and locks.</summary>
    public GimmickRelationCtr GimmickRelationController { get; private set; } = new();

    public LogicPartsScrewProcessCtr ScrewProcessCtr =>
        _screwProcess ?? throw new InvalidOperationException("The move rules are not set up.");

    protected override void OnCreate()
    {
        _logicEventHub = new LogicEventHub();
        _gameBoard = GetComponent<GameBoard>();
        GimmickRelationController = new GimmickRelationCtr(_gameBoard);
        BoxValidation = new LogicPartsBoxValidateCtr();
        if (_gameBoard is not null)
        {
            _screwProcess = new LogicPartsScrewProcessCtr(_gameBoard, BoxValidation);
            _failureCtr = new LogicPartsFailureCtr(_gameBoard, Log);
        }
    }

    protected override void OnEnable() => GameEvents.OnScrewTouchProcess += OnScrewTouchProcess;

    protected override void OnDisable()
    {
        GameEvents.OnScrewTouchProcess -= OnScrewTouchProcess;
        GimmickRelationController.Dispose();
        _screwProcess?.Dispose();
        _failureCtr?.Dispose();
        _failureCtr = null;
        _logicEventHub?.Dispose();
        _logicEventHub = null;
    }

    private void OnScrewTouchProcess(IScrew screw, bool canTouchHandle) => _screwProcess?.ProcessScrew(screw);
}
