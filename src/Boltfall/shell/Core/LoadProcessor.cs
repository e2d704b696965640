using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;
using static GameSceneSO;

/// <summary>
/// The boot scene's loader: loads the persistent scene, waits for start-up, picks the first scene and hands it to the
/// start-up sequence, then unloads the boot scene. Where the boot cannot go on it says why in the log and shows its
/// error panel instead of hanging on the splash.
/// </summary>
public sealed class LoadProcessor : Component
{
    /// <summary>How long start-up may take before the boot gives up on it.</summary>
    public const float StartUpLimitSeconds = 30f;

    private Scene? _currentScene;

    public Slider? _loadingProgress;

    /// <summary>Holds the bar; shown once the SDKs have come up.</summary>
    public Node? _loadingCanvas;

    /// <summary>Shown, with its quit button, when the boot cannot finish.</summary>
    public Node? _errorPanel;

    /// <summary>Start in the level scene whatever the save says (a level asked for on the command line).</summary>
    public bool openLevelScene;

    /// <summary>Runs once start-up is done, before the first scene is chosen.</summary>
    public Action? beforeFirstScene;

    public static event Action<GameSceneSO, Action<float>> OnRequestFromSystem
    {
        add => Current.RequestFromSystem += value;
        remove => Current.RequestFromSystem -= value;
    }

    public static event Action OnLoadSequenceRequestCompleted
    {
        add => Current.SequenceRequestCompleted += value;
        remove => Current.SequenceRequestCompleted -= value;
    }

    /// <summary>The boot stopped: why, and the error behind it when there was one.</summary>
    public static event Action<string, Exception?> OnBootFailed
    {
        add => Current.BootFailed += value;
        remove => Current.BootFailed -= value;
    }

    /// <summary>True once the boot has finished and the first scene shows.</summary>
    public static bool IsCompleted => Current.Completed;

    /// <summary>Why the boot could not finish, once it could not.</summary>
    public static string? BootFailure => Current.Failure;

    private static Slot Current => GameStatics.Slot<Slot>();

    protected override void OnEnable()
    {
        SystemSequence.OnSequenceCompleted += CompleteSequence;
        SystemSequence.OnSdkInitializeComplete += EnableCanvas;
        SystemSequence.OnSequenceFailed += FailOn;
    }

    protected override void OnDisable()
    {
        SystemSequence.OnSequenceCompleted -= CompleteSequence;
        SystemSequence.OnSdkInitializeComplete -= EnableCanvas;
        SystemSequence.OnSequenceFailed -= FailOn;
    }

    protected override void OnStart() => Begin().Forget(Log);

    public async Task LoadProcess()
    {
        var deadline = Time.UnscaledTime + StartUpLimitSeconds;
        await Frames.WaitUntil(() => SystemSequence.IsInitialized || Time.UnscaledTime >= deadline);
        if (!SystemSequence.IsInitialized)
        {
            Fail($"start-up was not done after {StartUpLimitSeconds:0} seconds");
            return;
        }
        beforeFirstScene?.Invoke();
        var common = Data.Common;
        var type = openLevelScene ? GameSceneType.Gameplay
            : common?.IsFirstSession == true ? GameSceneType.Lobby
            : Data.Player?.Level.Value > 1 ? GameSceneType.Lobby
            : GameSceneType.Gameplay;
        if (common is { IsFirstSession: false })
        {
            common.IsFirstSession = true;
        }
        if (!SceneDataContainerSO.TryGetSceneData(type, out var entry))
        {
            Fail($"the scene table has no {type} entry");
            return;
        }
        Current.RequestFromSystem?.Invoke(entry!, ProgressLoadingBar);
    }

    public void EnableCanvas() => _loadingCanvas?.SetActive(true);

    public void CompleteSequence()
    {
        Current.Completed = true;
        Current.SequenceRequestCompleted?.Invoke();
        if (_currentScene is { IsLive: true } boot)
        {
            Loop.Scenes.UnloadAsync(boot).Forget(Log);
        }
        AppOpenAds.Instance?.ShowAdIfStart();
    }

    public void ProgressLoadingBar(float progressValue)
    {
        if (_loadingProgress is not null)
        {
            _loadingProgress.Value = progressValue;
        }
    }

    private async Task Begin()
    {
        _currentScene = Loop.Scenes.ActiveScene;
        if (!SceneDataContainerSO.TryGetSceneData(GameSceneType.Persistent, out var persistent))
        {
            Fail("the scene table has no Persistent entry");
            return;
        }
        try
        {
            await Loop.Scenes.LoadAsync(persistent!.SceneReference);
        }
        catch (Exception error)
        {
            Log.Error("Scene load error from Persistent : " + error.Message);
            Fail("the persistent scene could not be loaded: " + error.Message, error, logged: true);
            return;
        }
        await LoadProcess();
    }

    /// <summary>The start-up sequence has logged its error line already.</summary>
    private void FailOn(string reason, Exception error) => Fail(reason, error, logged: true);

    /// <summary>
    /// The boot stops here: the reason goes to the log (unless the failing step's own error line said it), the player
    /// gets the error panel and a way out.
    /// </summary>
    private void Fail(string reason, Exception? error = null, bool logged = false)
    {
        if (Current.Failure is not null || Current.Completed)
        {
            return;
        }
        Current.Failure = reason;
        if (!logged)
        {
            Log.Error("The game could not start: " + reason);
        }
        _errorPanel?.SetActive(true);
        Current.BootFailed?.Invoke(reason, error);
    }

    private sealed class Slot
    {
        public Action<GameSceneSO, Action<float>>? RequestFromSystem;
        public Action? SequenceRequestCompleted;
        public Action<string, Exception?>? BootFailed;
        public bool Completed;
        public string? Failure;
    }
}
