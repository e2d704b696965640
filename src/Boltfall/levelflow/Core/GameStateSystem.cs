using System.Diagnostics.CodeAnalysis;
using Boltfall.Engine.Core;

/// <summary>The coarse state of the game, announced on every change; one instance for the whole run.</summary>
public sealed class GameStateSystem : Component
{
    private GameStateType _currentState = GameStateType.OutLoad;

    public static GameStateSystem? Instance => Current.Instance;

    public static GameStateType CurrentState => Instance?._currentState ?? GameStateType.OutLoad;

    [AllowNull]
    public static Action OnChangeGameStatePrev
    {
        get => Current.OnChangeGameStatePrev;
        set => Current.OnChangeGameStatePrev = value ?? (() => { });
    }

    [AllowNull]
    public static Action OnChangeGameState
    {
        get => Current.OnChangeGameState;
        set => Current.OnChangeGameState = value ?? (() => { });
    }

    [AllowNull]
    public static Action<GameStateType> OnChangeGameStateType
    {
        get => Current.OnChangeGameStateType;
        set => Current.OnChangeGameStateType = value ?? (_ => { });
    }

    /// <summary>True until the run's first lobby visit starts its popups.</summary>
    public bool IsSessionStarted { get; set; } = true;

    /// <summary>The lobby popups already revealed this run.</summary>
    public Dictionary<Norvale_UI.UIType, bool> IsPopupReveal { get; } = [];

    private static Slot Current => GameStatics.Slot<Slot>();

    /// <summary>Stores the state between the "before" and "after" announcements; the same state again announces again.</summary>
    public static void ChangeGameState(GameStateType gameState)
    {
        var instance = Instance ?? throw new InvalidOperationException("There is no game state system yet.");
        OnChangeGameStatePrev();
        instance._currentState = gameState;
        OnChangeGameState();
        OnChangeGameStateType(gameState);
    }

    protected override void OnCreate() => Current.Instance = this;

    protected override void OnEnable() => SceneControllerSO.OnSceneStateChanged += FollowScene;

    protected override void OnDisable() => SceneControllerSO.OnSceneStateChanged -= FollowScene;

    protected override void OnDestroy()
    {
        if (Current.Instance == this)
        {
            Current.Instance = null;
        }
    }

    /// <summary>A lobby made active means the lobby state, a level scene made active the idle one.</summary>
    private static void FollowScene(GameSceneSO.GameSceneType type, bool isActive)
    {
        if (!isActive)
        {
            return;
        }
        switch (type)
        {
            case GameSceneSO.GameSceneType.Lobby:
                ChangeGameState(GameStateType.OutLobby);
                break;
            case GameSceneSO.GameSceneType.Gameplay:
                ChangeGameState(GameStateType.InIdle);
                break;
        }
    }

    private sealed class Slot
    {
        public GameStateSystem? Instance;
        public Action OnChangeGameStatePrev = () => { };
        public Action OnChangeGameState = () => { };
        public Action<GameStateType> OnChangeGameStateType = _ => { };
    }
}
