using Boltfall.Engine.Animation;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;
using static GameSceneSO;

/// <summary>
/// The start-up sequence, in the persistent scene: when created it sets the device up and activates the asset system;
/// when started it runs one awaited chain (game state, SDKs, connectivity, store, scene parts, pre-warm) and marks
/// itself initialised, even after a failing step. It also answers the boot's request to load the first scene.
/// </summary>
public sealed class SystemSequence : Component
{
    public const float ResourceWeight = 0.8f;
    public const float SceneWeight = 0.2f;

    /// <summary>How long a wait for an SDK's readiness lasts before the SDK start counts as failed.</summary>
    public const float SdkWaitSeconds = 10f;

    /// <summary>How long the first scene waits for the app-open advert.</summary>
    public const float AppOpenWaitSeconds = 3f;

    /// <summary>Skeletal-animation data to warm up, one per frame; a loader that gives none is skipped quietly.</summary>
    public IReadOnlyList<Func<SkeletonData?>> _skeletonDataAssets = [];

    public static SystemSequence? Instance
    {
        get
        {
            var slot = Current;
            lock (slot.LockObject)
            {
                return slot.Instance;
            }
        }
    }

    public static bool IsInitialized => Current.IsInitialized;

    public static bool NetworkConnected => Current.NetworkConnected;

    /// <summary>Every SDK came up.</summary>
    public static event Action OnSdkInitializeComplete
    {
        add => Current.SdkInitializeComplete += value;
        remove => Current.SdkInitializeComplete -= value;
    }

    /// <summary>The first scene's asset labels have loaded; the scene itself comes next.</summary>
    public static event Action OnResourceLoadCompleted
    {
        add => Current.ResourceLoadCompleted += value;
        remove => Current.ResourceLoadCompleted -= value;
    }

    /// <summary>The first scene stands and the app-open advert has had its chance: the boot may end.</summary>
    public static event Action OnSequenceCompleted
    {
        add => Current.SequenceCompleted += value;
        remove => Current.SequenceCompleted -= value;
    }

    /// <summary>The first scene could not be loaded: why, and the error.</summary>
    public static event Action<string, Exception> OnSequenceFailed
    {
        add => Current.SequenceFailed += value;
        remove => Current.SequenceFailed -= value;
    }

    private static Slot Current => GameStatics.Slot<Slot>();

    protected override void OnCreate()
    {
        var slot = Current;
        lock (slot.LockObject)
        {
            slot.Instance = this;
        }
        SetupGameDevice();
        AddressableSystem.Activate();
    }

    protected override void OnEnable() => LoadProcessor.OnRequestFromSystem += LoadProcessResponse;

    protected override void OnDisable() => LoadProcessor.OnRequestFromSystem -= LoadProcessResponse;

    protected override void OnStart() => Begin().Forget(Log);

    /// <summary>
    /// The desktop window already runs at 60 frames a second without vertical sync and one pointer; a screen that
    /// never sleeps has no meaning there. Haptics take the player's switch.
    /// </summary>
    public void SetupGameDevice() => VibrationProvider.InitVibration();

    /// <summary>Builds the string tables and picks the language; a failure is logged and start-up goes on.</summary>
    public async Task<bool> SetupLocalize()
    {
        try
        {
            var table = StringTable.Instance ?? throw new InvalidOperationException("there is no string table.");
            var built = await table.Create();
            LanguageDropBox.CurrentLang();
            return built;
        }
        catch (Exception error)
        {
            Log.Error("Localization setup failed: " + error.Message);
            return false;
        }
    }

    /// <summary>The main chain; any step that throws hands over to the recovery, which still marks start-up done.</summary>
    public async Task<bool> SequenceProcessAsync()
    {
        try
        {
            GameStateSystem.ChangeGameState(GameStateType.OutLoad);
            await SequenceSdk();
            Current.NetworkConnected = await NetworkManager.RequestIsConnectedAsync(NetworkValidationType.All);
            await SetupToInAppPurchaseProcess();
            await SequenceGameContent();
            await SequenceCachingResource();
            Current.IsInitialized = true;
        }
        catch (Exception error)
        {
            await SequenceGameContent();
            await SequenceCachingResource();
            Log.Information("Error Sequence process: " + error.Message);
            Current.IsInitialized = true;
        }
        return IsInitialized;
    }

    public async Task SequenceSdk()
    {
        PermissionPanel.Instance?.InvokePanelActivate(true);
        if (await SetupToSdkProcess())
        {
            Current.SdkInitializeComplete?.Invoke();
            AnalyticsEvent.ValidationInitialize();
            PermissionPanel.Instance?.InvokePanelActivate(false);
        }
    }

    /// <summary>The SDKs in their fixed order, a frame apart; a wait that outlasts its limit fails the whole step.</summary>
    public async Task<bool> SetupToSdkProcess()
    {
        try
        {
            var sdks = GameServices.Sdks ?? throw new InvalidOperationException("there are no SDKs in this run.");
            MediationCore.Initialize();
            await WaitForSdk(static () => MediationCore.IsSdkInitialized, sdks.Mediation.Name);
            await Frames.Next();
            sdks.MobileAds.Start(() => sdks.DisplayAds.Start(static () => { }));
            await Frames.Next();
            sdks.GameAnalytics.Start(static () => { });
            await Frames.Next();
            AppServicesCore.Initialize();
            await Frames.Next();
            await WaitForSdk(static () => AppServicesCore.ServicesReady, sdks.AppServices.Name);
            AppServicesCore.Instance.Remote.Initialize().Forget(Log);
            AudioIconAds.Instance.Initialize();
            await Frames.Next();
            sdks.Attribution.Start(static () => { });
            await Frames.Next();
            return true;
        }
        catch (Exception error)
        {
            Log.Error("SDK Initialized Failed. " + error.Message);
            return false;
        }
    }

    public async Task<bool> SetupToInAppPurchaseProcess()
    {
        try
        {
            return await IAP_Controller.Initialize();
        }
        catch (Exception error)
        {
            Log.Error("In App Purchase Initialized Failed. " + error.Message);
            return false;
        }
    }

    public async Task SequenceGameContent()
    {
        RequiredGameParts.Initialize();
        await Frames.Next();
    }

    public Task SequenceCachingResource() => PrewarmSkeletonData();

    public async Task PrewarmSkeletonData()
    {
        foreach (var load in _skeletonDataAssets)
        {
            _ = load();
            await Frames.Next();
        }
    }

    /// <summary>Loads the first scene's labels and then the scene, feeding the boot's bar, and says when the boot may end.</summary>
    public void LoadProcessResponse(GameSceneSO loadToScene, Action<float> onProgress) => Respond(loadToScene, onProgress).Forget(Log);

    public async Task LoadToResourceResponse(GameSceneSO loadToScene, Action<float> onProgress)
    {
        await AddressableSystem.Instance.GetLoadProcessor().LoadAssetsAsync(loadToScene.RequiredResourceLabels, p => onProgress(ResourceWeight * p));
        await Frames.Next();
    }

    public async Task LoadToSceneResponse(GameSceneSO loadToScene, Action<float> onProgress)
    {
        try
        {
            var fraction = new LoadFraction();
            var load = Loop.Scenes.LoadAsync(loadToScene.SceneReference, fraction);
            while (!load.IsCompleted)
            {
                onProgress(ResourceWeight + SceneWeight * fraction.Value);
                await Frames.Next();
            }
            onProgress(ResourceWeight + SceneWeight);
            await Frames.Next();
            var scene = await load;
            (SceneControllerSO.Instance ?? throw new InvalidOperationException("there is no scene service.")).SetupActiveScene(loadToScene.Type, scene);
            switch (loadToScene.Type)
            {
                case GameSceneType.Gameplay:
                    GameStateSystem.ChangeGameState(GameStateType.InIdle);
                    break;
                case GameSceneType.Lobby:
                    GameStateSystem.ChangeGameState(GameStateType.OutLobby);
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Error("Scene load error from  : " + error.Message);
            throw;
        }
    }

    public static void RaiseResourceLoadCompleted() => Current.ResourceLoadCompleted?.Invoke();

    private async Task Begin()
    {
        try
        {
            await SetupLocalize();
            await SequenceProcessAsync();
        }
        catch (Exception error)
        {
            Log.Error("System Sequence Error: " + error.Message);
        }
    }

    private async Task Respond(GameSceneSO loadToScene, Action<float> onProgress)
    {
        try
        {
            await LoadToResourceResponse(loadToScene, onProgress);
            RaiseResourceLoadCompleted();
            await LoadToSceneResponse(loadToScene, onProgress);
            var appOpen = AppOpenAds.Instance;
            var deadline = Time.ScaledTime + AppOpenWaitSeconds;
            await Frames.WaitUntil(() => appOpen is null || appOpen.IsAdAvailable || appOpen.IsFullAttemptStarted || Time.ScaledTime >= deadline);
        }
        catch (Exception error)
        {
            Current.SequenceFailed?.Invoke($"the {loadToScene.Type} scene could not be loaded: {error.Message}", error);
            return;
        }
        Current.SequenceCompleted?.Invoke();
    }

    private async Task WaitForSdk(Func<bool> ready, string name)
    {
        var deadline = Time.UnscaledTime + SdkWaitSeconds;
        await Frames.WaitUntil(() => ready() || Time.UnscaledTime >= deadline);
        if (!ready())
        {
            throw new TimeoutException($"{name} did not report ready within {SdkWaitSeconds:0} seconds.");
        }
    }

    private sealed class LoadFraction : IProgress<float>
    {
        public float Value { get; private set; }

        public void Report(float value) => Value = Math.Clamp(value, 0f, 1f);
    }

    private sealed class Slot
    {
        public readonly Lock LockObject = new();
        public SystemSequence? Instance;
        public bool IsInitialized;
        public bool NetworkConnected;
        public Action? SdkInitializeComplete;
        public Action? ResourceLoadCompleted;
        public Action? SequenceCompleted;
        public Action<string, Exception>? SequenceFailed;
    }
}
