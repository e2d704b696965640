using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Analytics;
using Boltfall.Platform.Device;
using NorvFramework.Standalone.AddressableSystem;
using Serilog;

namespace Boltfall.Scenes;

/// <summary>
/// One run of the game on a loop: the player's store and its save holder, the platform stand-ins, the
/// content catalogue and the first scene. Disposing it closes the store; shut the loop down first so the save holder can write.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly PreferenceStore _store;

    private GameRun(PreferenceStore store, AssetCatalogue assets, SceneDefinition firstScene)
    {
        _store = store;
        Assets = assets;
        FirstScene = firstScene;
    }

    public AssetCatalogue Assets { get; }

    public SceneDefinition FirstScene { get; }

    /// <summary>Sets the run's services up; a missing or broken manifest stops here with the file named.</summary>
    public static GameRun Open(EngineLoop loop, string dataDirectory, string contentDirectory, ILogger log)
    {
        var manifest = AssetManifest.Load(Path.Combine(contentDirectory, AssetManifest.FileName));
        var assets = new AssetCatalogue(contentDirectory, manifest, log);
        var store = new PreferenceStore(Path.Combine(dataDirectory, "prefs.db"), log);
        var appAnalytics = new JsonLinesAnalytics(Path.Combine(dataDirectory, "analytics", "app-analytics.jsonl"), log);
        GameServices.Attach(store, log, new LogHaptics(log), appAnalytics);
        var services = GameServices.Current;
        services.Loop = loop;
        services.Content = assets.Root;
        services.Addressables = new EngineAddressableCatalogue(loop, assets, new TemplateCatalogue());
        // The save holder reads the save now, and writes it when the game is paused and as the run shuts down.
        loop.Scenes.Persistent.CreateNode(nameof(Data)).AddComponent(new Data());
        return new GameRun(store, assets, new StackProofScene(assets));
    }

    public void Dispose() => _store.Dispose();
}
