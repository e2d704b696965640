/*
 * Tracks loaded scenes by type in a table on the instance, while the current instance and the
 * event handlers sit in a Registration slot of GameStatics, so handlers stay subscribed when
 * another instance takes over. A load finds its entry through SceneDataContainerSO, awaits the
 * loop's loader, records the scene, makes it active if asked and then raises Loaded before
 * StateChanged. An unload works from the table alone and raises only Unloaded. Until OnEnable has
 * run, Instance logs an error and gives null.
 */
using System.Globalization;
using Boltfall.Engine.Core;
using static GameSceneSO;

/// <summary>
/// Loads and unloads the lobby and the level scene by type, keeps the table of what it loaded and announces loads
/// and unloads. Every failure is logged and swallowed: callers that need to know read the events.
/// </summary>
public sealed class SceneControllerSO
{
    /// <summary>
    /// A type is listed from a finished load or SetupActiveScene until its unload succeeds; this
    /// table alone decides whether a load or unload request is turned away.
    /// </summary>
    private readonly Dictionary<GameSceneType, Scene> _loadedScenes = [];

    public static SceneControllerSO? Instance
    {
        get
        {
            var registration = GameStatics.Slot<Registration>();
            lock (registration.LockObject)
            {
                // A missing instance is only logged: the null still goes back, so callers have to
                // check for it.
                if (registration.Instance is null)
                {
                    GameServices.Log.Error("SceneController Instance is null.");
                }
                return registration.Instance;
            }
        }
    }

    /// <summary>
    /// Handlers attach to the slot and not to an instance, so subscribing works before OnEnable has
    /// run.
    /// </summary>
    public static event Action<GameSceneType>? OnSceneLoaded
    {
        add => GameStatics.Slot<Registration>().Loaded += value;
        remove => GameStatics.Slot<Registration>().Loaded -= value;
    }

    public static event Action<GameSceneType>? OnSceneUnloaded
    {
        add => GameStatics.Slot<Registration>().Unloaded += value;
        remove => GameStatics.Slot<Registration>().Unloaded -= value;
    }

    /// <summary>
    /// The bool repeats the setActive argument of the load. Unloading does not raise this event.
    /// </summary>
    public static event Action<GameSceneType, bool>? OnSceneStateChanged
    {
        add => GameStatics.Slot<Registration>().StateChanged += value;
        remove => GameStatics.Slot<Registration>().StateChanged -= value;
    }

    /// <summary>The scenes this service holds, by type.</summary>
    public IReadOnlyDictionary<GameSceneType, Scene> LoadedScenes => _loadedScenes;

    /// <summary>
    /// Throws without a loop, but both users read it inside their try blocks, so that ends as a
    /// logged failure.
    /// </summary>
    private static EngineLoop Loop => GameServices.Loop ?? throw new InvalidOperationException("No frame loop is attached to this run.");

    /// <summary>Registers this service as the run's (a later one replaces an earlier one).</summary>
    public void OnEnable()
    {
        var registration = GameStatics.Slot<Registration>();
        lock (registration.LockObject)
        {
            registration.Instance = this;
        }
    }

    /// <summary>Records a scene someone else loaded, without events and without making it active.</summary>
    public void SetupActiveScene(GameSceneType sceneType, Scene activeScene)
    {
        // TryAdd keeps the scene already held for the type; the new one is dropped with an error
        // in the log.
        if (!_loadedScenes.TryAdd(sceneType, activeScene))
        {
            GameServices.Log.Error("Can't added Active Scene " + sceneType);
        }
    }

    public async Task LoadSceneAsync(GameSceneType sceneType, bool setActive)
    {
        if (!SceneDataContainerSO.TryGetSceneData(sceneType, out var entry))
        {
            GameServices.Log.Error(Text("Scene data not found for type: {0}", sceneType));
            return;
        }
        if (_loadedScenes.ContainsKey(sceneType))
        {
            GameServices.Log.Warning(Text("Scene {0} is already loaded", sceneType));
            return;
        }
        // Covers the loop lookup, the loader and the event handlers alike: an exception from them
        // is logged and the returned task still completes normally.
        try
        {
            var scene = await Loop.Scenes.LoadAsync(entry!.SceneReference);
            // Recorded before the events are raised, so a handler already finds the scene in
            // LoadedScenes.
            _loadedScenes[sceneType] = scene;
            if (setActive)
            {
                Loop.Scenes.SetActiveScene(scene);
            }
            var registration = GameStatics.Slot<Registration>();
            registration.Loaded?.Invoke(sceneType);
            registration.StateChanged?.Invoke(sceneType, setActive);
        }
        catch (Exception error)
        {
            GameServices.Log.Error(Text("Failed to load scene {0}: {1}", sceneType, error.Message));
        }
    }

    public async Task UnloadSceneAsync(GameSceneType sceneType)
    {
        if (!_loadedScenes.TryGetValue(sceneType, out var scene))
        {
            GameServices.Log.Warning(Text("Scene {0} is not loaded", sceneType));
            return;
        }
        try
        {
            await Loop.Scenes.UnloadAsync(scene);
            // Removed only once the unload has finished: if it throws, the entry stays and the
            // unload can be asked for again.
            _loadedScenes.Remove(sceneType);
            GameStatics.Slot<Registration>().Unloaded?.Invoke(sceneType);
        }
        catch (Exception error)
        {
            GameServices.Log.Error(Text("Failed to unload scene {0}: {1}", sceneType, error.Message));
        }
    }

    private static string Text(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Being nested and private, this is a different type from the Registration in
    /// SceneDataContainerSO, so the two ask GameStatics for different slots.
    /// </summary>
    private sealed class Registration
    {
        public readonly Lock LockObject = new();
        public SceneControllerSO? Instance;
        public Action<GameSceneType>? Loaded;
        public Action<GameSceneType>? Unloaded;
        public Action<GameSceneType, bool>? StateChanged;
    }
}
