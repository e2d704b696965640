/*
 * Gives SystemSequence what it needs to run without the rest of the game: a temporary folder with
 * a store and settings, a headless loop, a fake catalogue and a set of SDKs. The constructor
 * attaches these as services, Start builds the nodes, and RunUntilInitialized advances frames
 * until start-up is done. State changes, SDK starts, the SDK-complete event and the pre-warm
 * loaders write to one shared Journal, so a test can compare the order across them.
 */
using Boltfall.Engine.Animation;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Sdk;
using Boltfall.Testing;
using Boltfall.Tests.framework.assets;

namespace Boltfall.Tests.shell;

/// <summary>
/// The start-up sequence on a headless loop with a journal of what it does: SDKs that write to the journal as they
/// start (local stand-ins unless a test swaps one), the persistent parts it needs, and a pre-warm list of loaders.
/// </summary>
internal sealed class StartupBed : IDisposable
{
    private readonly TempDirectory _dir = new();

    public StartupBed(float frameSeconds = 1f / 60f, Func<SdkSet, SdkSet>? sdks = null)
    {
        GameStatics.BeginRun();
        Host = new HeadlessHost(Log.Logger, frameSeconds);
        Store = new PreferenceStore(_dir.File("prefs.db"), Log.Logger);
        // The settings go into the folder that ContentRoot is given below, so they are on disk
        // before anything can ask for them.
        WriteSetting("AddressableSystemSettingConvert", """{ "exceptionHandleType": 0, "useDontLoadConfig": true }""");
        WriteSetting("AddressableCache", """{ "LabelStrings": [], "AssetKeysMap": {} }""");
        var local = SdkSet.Local(Host.Loop.Scheduler, Log.Logger);
        // The caller's function receives the set already wrapped, so an SDK it swaps in is not
        // journaled: a BrokenSdk for the mediation leaves no "start Ad mediation" line.
        Sdks = sdks?.Invoke(Journaled(local)) ?? Journaled(local);
        GameServices.Attach(new RunServices
        {
            Log = Log.Logger,
            Loop = Host.Loop,
            Store = Store,
            Content = new ContentRoot(_dir.Path),
            Addressables = new FakeCatalogue(),
            Sdks = Sdks,
        });
        GameStateSystem.OnChangeGameStateType += state => Journal.Add("state " + state);
        // Subscribed here, ahead of handlers a test adds, so "sdk ready" is noted even when a
        // later handler throws.
        SystemSequence.OnSdkInitializeComplete += () => Journal.Add("sdk ready");
    }

    public LogCapture Log { get; } = new();

    public HeadlessHost Host { get; }

    public PreferenceStore Store { get; }

    public SdkSet Sdks { get; }

    public List<string> Journal { get; } = [];

    /// <summary>
    /// Null until Start has built the panel.
    /// </summary>
    public Node? Panel { get; private set; }

    /// <summary>Builds the persistent parts and the sequence with the pre-warm loaders; the sequence starts with the next frame.</summary>
    public SystemSequence Start(params Func<SkeletonData?>[] prewarm)
    {
        // The sequence is added last, when the parts it works with are already in the persistent
        // scene.
        var scene = Host.Loop.Scenes.Persistent;
        scene.CreateNode("GameStateSystem").AddComponent<GameStateSystem>();
        scene.CreateNode("StringTable").AddComponent<Norvale_UI.StringTable>();
        var parts = scene.CreateNode("Scene Parts");
        parts.AddComponent<RequiredGameParts>();
        Panel = scene.CreateNode("PermissionPanel");
        Panel.AddComponent<PermissionPanel>();
        Panel.SetActive(false);
        // The loaders are set in the initializer, so the component already holds them when it
        // joins its node.
        return scene.CreateNode("SystemSequence").AddComponent(new SystemSequence
        {
            _skeletonDataAssets = prewarm,
        });
    }

    /// <summary>A pre-warm loader that notes itself in the journal.</summary>
    public Func<SkeletonData?> Prewarm(string name, Func<bool>? fails = null) => () =>
    {
        // Noted before the failure check, so a call that throws still leaves its line and repeated
        // runs can be counted.
        Journal.Add("prewarm " + name);
        return fails?.Invoke() == true ? throw new InvalidOperationException(name + " is broken") : null;
    };

    /// <summary>
    /// Returns the frames taken. The limit of 2000 is about 33 seconds at the default frame length,
    /// well past one ten-second SDK wait.
    /// </summary>
    public int RunUntilInitialized(int maxFrames = 2000) => Host.RunUntil(() => SystemSequence.IsInitialized, maxFrames, "start-up to finish");

    /// <summary>
    /// Arguments go by position, so their order must match SdkSet's constructor or an SDK would
    /// land in another's place.
    /// </summary>
    public SdkSet Journaled(SdkSet set) => new(
        new JournalSdk(set.Mediation, Journal), new JournalSdk(set.MobileAds, Journal), new JournalSdk(set.DisplayAds, Journal),
        new JournalSdk(set.GameAnalytics, Journal), new JournalSdk(set.AppServices, Journal), new JournalSdk(set.AudioAds, Journal),
        new JournalSdk(set.Attribution, Journal));

    public void Dispose()
    {
        // The store's file lies in the temporary folder, so it is closed before the folder goes.
        Store.Dispose();
        _dir.Dispose();
    }

    private void WriteSetting(string name, string json)
    {
        Directory.CreateDirectory(_dir.File("settings"));
        File.WriteAllText(_dir.File($"settings/{name}.json"), json);
    }

    /// <summary>
    /// Passes readiness straight through, so timing stays that of the wrapped SDK.
    /// </summary>
    private sealed class JournalSdk(ISdkService inner, List<string> journal) : ISdkService
    {
        public string Name => inner.Name;

        public bool IsReady => inner.IsReady;

        public void Start(Action onReady)
        {
            // Written before the inner start, so the line is there even if that start throws or
            // reports ready at once.
            journal.Add("start " + Name);
            inner.Start(onReady);
        }
    }
}

/// <summary>An SDK that never reports ready, or throws when started.</summary>
internal sealed class BrokenSdk(string name, bool throws) : ISdkService
{
    public string Name { get; } = name;

    public bool IsReady => false;

    public void Start(Action onReady)
    {
        // Without the throw, the call returns with onReady uncalled and IsReady false, which
        // leaves the waiting side to its time limit.
        if (throws)
        {
            throw new InvalidOperationException(Name + " refused to start");
        }
    }
}
