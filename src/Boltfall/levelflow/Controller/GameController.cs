using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Microsoft.Xna.Framework;
using Norvale_UI;

/// <summary>
/// The level scene's hub: fail flags, the board sequence, the outcome handler and the touch input; it starts the
/// first board once the level systems stand, and holds the current board.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>Where every new board starts; its x is also the slide distance of the board transitions.</summary>
    public static readonly Vector3 ActivateInitPos = new(-20f, 0f, 0f);

    private GameFailController? _gameFailCtr;
    private GameSequenceController? _gameSequenceCtr;
    private GameEventHandler? _gameEventHandler;
    private IGamePartsProvider? _gamePartsProvider;
    private bool _isRegistered;
    private short _replayLevel = 11;

    /// <summary>The physics layers searched for tapped pieces.</summary>
    public uint TouchLayer { get; set; } = GameLayers.Mask(GameLayers.ScrewTouch) | GameLayers.Mask(GameLayers.Acryl);

    public static GameController? Instance => Current.Instance is { Node.IsDestroyed: false } live ? live : null;

    public static GameFailController? FailCtr => Instance?._gameFailCtr;

    public static GameEventHandler? EventHandler => Instance?._gameEventHandler;

    public static Action<short>? OnReplayLevelChanged
    {
        get => Current.OnReplayLevelChanged;
        set => Current.OnReplayLevelChanged = value;
    }

    public GameBoard? Board { get; set; }

    public bool IsReplaySession { get; set; }

    /// <summary>The level record played in replay mode; every level scene starts it at 11.</summary>
    public short ReplayLevel
    {
        get => _replayLevel;
        set
        {
            _replayLevel = value;
            OnReplayLevelChanged?.Invoke(value);
        }
    }

    public TouchController? TouchController { get; private set; }

    /// <summary>The force system on the controller's node, which blows shattered plates apart.</summary>
    public PhysicsForceSystem? ForceSystem { get; private set; }

    /// <summary>The number of screws of the current level: the cat coins a clear pays.</summary>
    public int totalCatCount;

    private static Slot Current => GameStatics.Slot<Slot>();

    public void SetupNewGameBoard(GameBoard gameBoard) => Board = gameBoard;

    /// <summary>A new board of the level record loaded now: the current one slides out and the new one in.</summary>
    public void RequestNewGameSequence() => _gameSequenceCtr?.StartNewGameSequence();

    /// <summary>False, with replay mode on and the all-clear screen open, once the player has passed the last level.</summary>
    public bool LevelDataValidateForMax()
    {
        var level = Data.Player?.Level.Value ?? 1;
        if (StageController.Instance is { } stage && level > stage.MaxLevel)
        {
            IsReplaySession = true;
            UI_Controller.Instance?.Open(UIType.UIGameAllClear);
            return false;
        }
        return true;
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Log.Error("{Text:l}", "Instance is not null. duplicated (GameController)");
            return;
        }
        Current.Instance = this;
        _isRegistered = true;
        _gamePartsProvider = RequiredGameParts.GetGamePartsProvider;
        _gameFailCtr = new GameFailController();
        _gameSequenceCtr = new GameSequenceController(this, _gamePartsProvider);
        _gameEventHandler = new GameEventHandler(this, _gameFailCtr);
        ForceSystem = GetComponent<PhysicsForceSystem>();
    }

    protected override void OnEnable()
    {
        if (_isRegistered)
        {
            GameProcess.OnGameLoadProcessComplete += StartLevel;
            _gameEventHandler?.EventRegistration(true);
        }
    }

    protected override void OnDisable()
    {
        if (!_isRegistered)
        {
            return;
        }
        GameProcess.OnGameLoadProcessComplete -= StartLevel;
        _gameEventHandler?.EventRegistration(false);
        TouchController?.Dispose();
        TouchController = null;
    }

    protected override void OnDestroy()
    {
        if (Current.Instance == this)
        {
            Current.Instance = null;
        }
    }

    private void StartLevel() => RequestCompleteGameProcess().Forget(Log);

    private async Task RequestCompleteGameProcess()
    {
        await Frames.Next();
        LevelReport.MarkPlayed();
        TouchController = TouchController.Activate(this, TouchLayer);
        TouchController.DisableTouch();
        if (!LevelDataValidateForMax())
        {
            return;
        }
        StageController.Instance?.SetupLevelData(Data.Player?.Level.Value ?? 1);
        var root = GameProcess.RequestProcess?.GameRoot ?? Transform;
        Board = GameBoard.Activate(ActivateInitPos, root);
        AwaitBoard();
        MediationAds.Show(AdsType.Banner);
    }

    /// <summary>The next board's ready handler: slide it in, then announce the start to whoever listens by then.</summary>
    internal void AwaitBoard() =>
        GameEvents.OnGameBoardGenerateComplete = board => _gameSequenceCtr?.ExecuteBoardTransition(board, GameEvents.OnGameStarted);

    private sealed class Slot
    {
        public GameController? Instance;
        public Action<short>? OnReplayLevelChanged;
    }
}
