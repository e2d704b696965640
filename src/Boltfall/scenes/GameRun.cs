using Boltfall.Engine.Assets;
using Boltfall.Engine.Audio;
using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Ads;
using Boltfall.Scenes.Screens;
using Boltfall.Platform.Analytics;
using Boltfall.Platform.Device;
using Boltfall.Platform.Sdk;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;
using Serilog;

namespace Boltfall.Scenes;

/// <summary>
/// One run of the game on a loop: the player's store, the platform stand-ins, the content catalogue, the templates
/// and the four scenes, of which the boot comes first. Disposing it closes the store; shut the loop down first so
/// the save holder can write.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly PreferenceStore _store;
    private readonly AudioManager _audio;

    private GameRun(PreferenceStore store, AudioManager audio, AssetCatalogue assets, SceneDefinition firstScene, RestartRequest restart)
    {
        _store = store;
        _audio = audio;
        Assets = assets;
        FirstScene = firstScene;
        Restart = restart;
    }

    /// <summary>Set once the game asked to be started anew (a confirmed language change); the host carries it out.</summary>
    public RestartRequest Restart { get; }

    public AssetCatalogue Assets { get; }

    /// <summary>The scene the run starts with; it loads the others.</summary>
    public SceneDefinition FirstScene { get; }

    /// <summary>The run's calendar clock.</summary>
    public required WallClock Clock { get; init; }

    /// <summary>
    /// Sets the run's services up and registers its scenes; a missing or broken manifest or scene table stops here with
    /// the file named, a broken shape table the level scene's load. <paramref name="exit"/> is how the game asks its host to quit;
    /// <paramref name="artCache"/> keeps the rasterised art between runs, so later starts skip drawing it.
    /// </summary>
    public static GameRun Open(EngineLoop loop, string dataDirectory, string contentDirectory, ILogger log, GameOptions options,
        IAppExit? exit = null, TimeProvider? calendar = null, string? artCache = null)
    {
        var manifest = AssetManifest.Load(Path.Combine(contentDirectory, AssetManifest.FileName));
        var assets = new AssetCatalogue(contentDirectory, manifest, log, new SettingsTypes().Register<SupportLinks>(),
            artCache is null ? null : new RasterCache(artCache, log), loop.Background);
        // The plates' shapes take a while to work out and only the level scene needs them: they load behind the boot.
        var shapesPath = Path.Combine(contentDirectory, "shapes", "shapes.json");
        var shapes = loop.Background.Run(() => LoadShapes(shapesPath));
        var store = new PreferenceStore(Path.Combine(dataDirectory, "prefs.db"), log);
        var audio = new AudioManager(log);
        var clock = new WallClock(calendar ?? TimeProvider.System);
        var addressables = new EngineAddressableCatalogue(loop, assets, new TemplateCatalogue());
        var restart = new RestartRequest(log);
        GameServices.Attach(new RunServices
        {
            Log = log,
            Store = store,
            Haptics = new LogHaptics(log),
            AppAnalytics = new JsonLinesAnalytics(Path.Combine(dataDirectory, "analytics", "app-analytics.jsonl"), log, clock),
            Attribution = new JsonLinesAnalytics(Path.Combine(dataDirectory, "analytics", "attribution.jsonl"), log, clock),
            GameStats = new JsonLinesAnalytics(Path.Combine(dataDirectory, "analytics", "game-analytics.jsonl"), log, clock),
            Ads = AdUnits.Local(loop, options.Ads, () => AdvertArt.Style(assets), log),
            Seeds = new SaveSeeds(options.Seeds),
            Loop = loop,
            Content = assets.Root,
            Addressables = addressables,
            Audio = audio,
            Clock = clock,
            Sdks = SdkSet.Local(loop.Scheduler, log),
            Exit = exit,
            UrlOpener = new XdgUrlOpener(log),
            AppRestart = restart,
        });
        LanguageDropBox.RunLanguage = options.Lang;
        Sfx.Manager = audio;
        Sfx.ApplyStoredMutes();
        Sfx.Library = new SoundLibrary(assets.Root, audio, log);
        var art = new BoardArt(assets);
        BoardTemplates.Register(addressables, art, new Lazy<ScrewSkeletonFactory>(() => new ScrewSkeletonFactory(art)));
        BoardTemplates.RegisterCountingGimmicks(addressables, new GimmickArt(assets));
        var levels = LevelDataSO.FromFolder(Path.Combine(contentDirectory, "levels"));
        var sceneTable = SceneDataContainerSO.Load() ?? throw new ContentLoadException(
            Path.Combine(contentDirectory, SceneDataContainerSO.ResourcePath + ".json"), "the scene table is missing or cannot be read (the log says why).");
        sceneTable.OnEnable();
        new SceneControllerSO().OnEnable();
        HeartConfigSO.Load().OnEnable();
        var shell = new ShellArt(assets);
        var openLevel = options.Level is not null || options.LevelFile is not null;
        var boot = new BootScene(assets, shell, openLevel, () => PersistentParts.ApplyOptions(levels, options));
        loop.Scenes.Register(boot);
        loop.Scenes.Register(new PersistentScene(shell, () => StringTable.FromFolder(Path.Combine(contentDirectory, "strings"), log)));
        loop.Scenes.Register(new LobbyScene(assets, shell));
        loop.Scenes.Register(new LevelScene(assets, levels, art, shapes));
        return new GameRun(store, audio, assets, boot, restart) { Clock = clock };
    }

    /// <summary>
    /// Boots the run from the loop: loads the boot scene and completes once the first scene shows, or fails with the
    /// reason the boot stopped (a content file that could not be read, as its own error naming the file).
    /// </summary>
    public Task Boot(EngineLoop loop)
    {
        var booted = new TaskCompletionSource();
        LoadProcessor.OnLoadSequenceRequestCompleted += () => booted.TrySetResult();
        LoadProcessor.OnBootFailed += (reason, error) => booted.TrySetException(
            (Exception?)ContentError(error) ?? new InvalidOperationException("The game could not start: " + reason, error));
        loop.Scenes.LoadAsync(FirstScene.Name).ContinueWith(
            load => booted.TrySetException(ContentError(load.Exception) ?? load.Exception!.GetBaseException()),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return booted.Task;
    }

    /// <summary>The content file behind an error, when one could not be read.</summary>
    private static ContentLoadException? ContentError(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is ContentLoadException content)
            {
                return content;
            }
        }
        return null;
    }

    /// <summary>The save's five records as stored, in key order; read it after the loop's shutdown has saved.</summary>
    public IReadOnlyList<(string Key, string? Json)> ReadSave() => Database.ReadRecords();

    public void Dispose()
    {
        _audio.Dispose();
        _store.Dispose();
    }

    /// <summary>The plate shape table; a missing or broken file is a <see cref="ContentLoadException"/> naming it.</summary>
    public static ShapeTable LoadShapes(string path)
    {
        try
        {
            return ShapeTable.Parse(File.ReadAllText(path), path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(path, error.Message, error);
        }
    }
}
