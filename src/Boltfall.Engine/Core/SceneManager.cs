namespace Boltfall.Engine.Core;

/// <summary>Registers scene definitions by name, loads them additively, tracks the active scene and unloads.</summary>
public sealed class SceneManager
{
    private readonly EngineLoop _loop;
    private readonly Dictionary<string, SceneDefinition> _definitions = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    internal SceneManager(EngineLoop loop)
    {
        _loop = loop;
        Persistent = new Scene(loop, "Persistent (kept across loads)", persistent: true);
        Persistent.GoLive();
    }

    /// <summary>Holds the nodes that outlive every scene.</summary>
    public Scene Persistent { get; }

    /// <summary>Loaded scenes in load order, without the persistent one.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Every scene whose nodes run this frame: the persistent one, then the loaded ones.</summary>
    public IEnumerable<Scene> All
    {
        get
        {
            yield return Persistent;
            foreach (var scene in _loaded)
            {
                yield return scene;
            }
        }
    }

    /// <summary>Puts <see cref="All"/> into a list the caller reuses, so a pass over the scenes each frame allocates nothing.</summary>
    internal void CopyAll(List<Scene> into)
    {
        into.Clear();
        into.Add(Persistent);
        into.AddRange(_loaded);
    }

    public void Register(SceneDefinition definition) => _definitions[definition.Name] = definition;

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>The definition registered under the name.</summary>
    public SceneDefinition Definition(string name) =>
        _definitions.TryGetValue(name, out var definition) ? definition : throw new KeyNotFoundException($"Scene {name} is not registered.");

    public Scene? Find(string name) => _loaded.Find(s => s.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            throw new InvalidOperationException($"Scene {scene.Name} is not loaded.");
        }
        ActiveScene = scene;
    }

    /// <summary>
    /// Loads a registered scene beside the loaded ones. The build starts on the next frame; progress
    /// reaches 0.9 when the build ends and 1 once the nodes are awake. The first scene loaded becomes active.
    /// </summary>
    public async Task<Scene> LoadAsync(string name, IProgress<float>? progress = null, CancellationToken cancellation = default)
    {
        if (!_definitions.TryGetValue(name, out var definition))
        {
            throw new KeyNotFoundException($"Scene {name} is not registered.");
        }
        if (Find(name) is not null || !_loading.Add(name))
        {
            throw new InvalidOperationException($"Scene {name} is already loaded.");
        }
        try
        {
            await _loop.Scheduler.Next(cancellation);
            var scene = new Scene(_loop, name);
            var buildProgress = new Progress(p => progress?.Report(0.9f * Math.Clamp(p, 0f, 1f)));
            await definition.BuildAsync(scene, buildProgress, cancellation);
            _loaded.Add(scene);
            ActiveScene ??= scene;
            scene.GoLive();
            progress?.Report(1f);
            return scene;
        }
        finally
        {
            _loading.Remove(name);
        }
    }

    /// <summary>Destroys every node of the scene, kills its tweens and drops its physics at the end of this frame.</summary>
    public async Task UnloadAsync(Scene scene, CancellationToken cancellation = default)
    {
        if (!_loaded.Remove(scene))
        {
            throw new InvalidOperationException($"Scene {scene.Name} is not loaded.");
        }
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : null;
        }
        scene.TearDown();
        await _loop.Scheduler.EndOfFrame(cancellation);
        scene.DisposePhysics();
    }

    /// <summary>Moves a node to the persistent scene so that it survives every unload.</summary>
    public void MakePersistent(Node node)
    {
        if (node.Parent is not null)
        {
            node.SetParent(null);
        }
        node.MoveToScene(Persistent);
    }

    private sealed class Progress(Action<float> report) : IProgress<float>
    {
        public void Report(float value) => report(value);
    }
}
