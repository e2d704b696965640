using Boltfall.Engine.Assets;
using Boltfall.Engine.Audio;
using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Analytics;
using Boltfall.Platform.Device;
using NorvFramework.Standalone.AddressableSystem;
using Serilog;

namespace Boltfall.Scenes;

/// <summary>
/// One run of the game on a loop: the player's store, the platform stand-ins, the content catalogue, the templates
/// and the first scene. Disposing it closes the store; shut the loop down first so the save holder can write.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly PreferenceStore _store;
    private readonly AudioManager _audio;

    private GameRun(PreferenceStore store, AudioManager audio, AssetCatalogue assets, SceneDefinition firstScene)
    {
        _store = store;
        _audio = audio;
        Assets = assets;
        FirstScene = firstScene;
    }

    public AssetCatalogue Assets { get; }

    public SceneDefinition FirstScene { get; }

    /// <summary>Sets the run's services up; a missing or broken manifest or shape table stops here with the file named.</summary>
    public static GameRun Open(EngineLoop loop, string dataDirectory, string contentDirectory, ILogger log, GameOptions options)
    {
        var manifest = AssetManifest.Load(Path.Combine(contentDirectory, AssetManifest.FileName));
        var assets = new AssetCatalogue(contentDirectory, manifest, log);
        var shapes = LoadShapes(Path.Combine(contentDirectory, "shapes", "shapes.json"));
        var store = new PreferenceStore(Path.Combine(dataDirectory, "prefs.db"), log);
        var audio = new AudioManager(log);
        var addressables = new EngineAddressableCatalogue(loop, assets, new TemplateCatalogue());
        GameServices.Attach(new RunServices
        {
            Log = log,
            Store = store,
            Haptics = new LogHaptics(log),
            AppAnalytics = new JsonLinesAnalytics(Path.Combine(dataDirectory, "analytics", "app-analytics.jsonl"), log),
            Loop = loop,
            Content = assets.Root,
            Addressables = addressables,
            Audio = audio,
        });
        Sfx.Manager = audio;
        Sfx.ApplyStoredMutes();
        SoundLibrary.RegisterAll(assets.Root, audio, log);
        AcrylConfigFactory.Shapes = shapes;
        var art = new BoardArt(assets);
        BoardTemplates.Register(addressables, art, new Lazy<ScrewSkeletonFactory>(() => new ScrewSkeletonFactory(art)));
        BoardTemplates.RegisterCountingGimmicks(addressables, new GimmickArt(assets));
        var levels = LevelDataSO.FromFolder(Path.Combine(contentDirectory, "levels"));
        loop.Enter(() => PersistentParts.Build(loop.Scenes.Persistent, levels, options));
        return new GameRun(store, audio, assets, new LevelScene(assets, levels, art));
    }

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
