/*
 * Drives the scene service over a headless loop and checks three things after each request: the
 * events it raised, what it logged, and its table of loaded scenes. The constructor registers the
 * scenes by name, enables a container that maps scene types to those names, and then enables the
 * service. A load or unload is asynchronous, so the tests pass it to the host's Await, which
 * returns once it is done.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Testing;
using Serilog.Events;
using static GameSceneSO;

namespace Boltfall.Tests.shell;

/// <summary>The scene service over two tiny scenes, "Lobby A" and "Lobby B" both entered as the lobby, and a level scene.</summary>
public sealed class SceneServiceTests
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host;
    private readonly SceneControllerSO _service = new();
    private readonly List<string> _events = [];

    public SceneServiceTests()
    {
        // Comes before the services are attached and the handlers added, since both go into static
        // state shared with other tests.
        GameStatics.BeginRun();
        _host = new HeadlessHost(_log.Logger);
        GameServices.Attach(new RunServices { Log = _log.Logger, Loop = _host.Loop });
        foreach (var name in new[] { "Lobby A", "Lobby B", "Level" })
        {
            _host.Loop.Scenes.Register(new Named(name));
        }
        // The container is not kept in a variable, so OnEnable itself has to make it available to
        // the service. Each SceneReference must equal a name registered above.
        new SceneDataContainerSO
        {
            _gameScenes =
            [
                new GameplaySO { Type = GameSceneType.Lobby, SceneReference = "Lobby A" },
                new GameplaySO { Type = GameSceneType.Lobby, SceneReference = "Lobby B" },
                new GameplaySO { Type = GameSceneType.Gameplay, SceneReference = "Level" },
            ],
        }.OnEnable();
        _service.OnEnable();
        // The three events write into one list, so a test can check their order relative to each
        // other as well as their content.
        SceneControllerSO.OnSceneLoaded += type => _events.Add("loaded " + type);
        SceneControllerSO.OnSceneUnloaded += type => _events.Add("unloaded " + type);
        SceneControllerSO.OnSceneStateChanged += (type, active) => _events.Add($"state {type} {active}");
    }

    /// <summary>
    /// Two entries have the type Lobby; the service takes the first in the table, "Lobby A".
    /// </summary>
    [Fact]
    public void The_first_entry_of_a_type_is_loaded_and_made_active_with_its_events()
    {
        _host.Await(() => _service.LoadSceneAsync(GameSceneType.Lobby, true));

        Assert.Equal("Lobby A", _service.LoadedScenes[GameSceneType.Lobby].Name);
        Assert.Equal("Lobby A", _host.Loop.Scenes.ActiveScene?.Name);
        Assert.Equal(["loaded Lobby", "state Lobby True"], _events);
    }

    [Fact]
    public void A_load_not_made_active_says_so_after_the_load()
    {
        _host.Await(() => _service.LoadSceneAsync(GameSceneType.Lobby, true));
        // The second scene is loaded beside the first: the lobby stays active, and the state event
        // carries False for the level.
        _host.Await(() => _service.LoadSceneAsync(GameSceneType.Gameplay, false));

        Assert.Equal(["loaded Lobby", "state Lobby True", "loaded Gameplay", "state Gameplay False"], _events);
        Assert.Equal("Lobby A", _host.Loop.Scenes.ActiveScene?.Name);
    }

    [Theory]
    [InlineData("load twice", LogEventLevel.Warning, "Scene Lobby is already loaded")]
    [InlineData("unload unloaded", LogEventLevel.Warning, "Scene Gameplay is not loaded")]
    [InlineData("unload persistent", LogEventLevel.Warning, "Scene Persistent is not loaded")]
    [InlineData("load persistent", LogEventLevel.Error, "Scene data not found for type: Persistent")]
    [InlineData("set up twice", LogEventLevel.Error, "Can't added Active Scene Lobby")]
    public void A_request_the_table_cannot_take_is_logged_and_changes_nothing(string request, LogEventLevel level, string message)
    {
        _host.Await(() => _service.LoadSceneAsync(GameSceneType.Lobby, true));
        var first = _service.LoadedScenes[GameSceneType.Lobby];
        // Drops the events of the preparing load, so an event found at the end can only come from
        // the request under test.
        _events.Clear();

        switch (request)
        {
            case "load twice":
                _host.Await(() => _service.LoadSceneAsync(GameSceneType.Lobby, true));
                break;
            case "unload unloaded":
                _host.Await(() => _service.UnloadSceneAsync(GameSceneType.Gameplay));
                break;
            // The loop does have a persistent scene, but the service's table does not list it, so
            // unloading it is just a warning. Loading it is an error, because the container has no
            // entry for that type.
            case "unload persistent":
                _host.Await(() => _service.UnloadSceneAsync(GameSceneType.Persistent));
                break;
            case "load persistent":
                _host.Await(() => _service.LoadSceneAsync(GameSceneType.Persistent, true));
                break;
            case "set up twice":
                _service.SetupActiveScene(GameSceneType.Lobby, _host.Loop.Scenes.Persistent);
                break;
        }

        Assert.Equal([message], _log.Messages(level));
        Assert.Empty(_events);
        Assert.Same(first, _service.LoadedScenes[GameSceneType.Lobby]);
        Assert.Single(_service.LoadedScenes);
    }

    [Fact]
    public void An_unload_takes_the_scene_out_of_the_table_and_the_loop()
    {
        _host.Await(() => _service.LoadSceneAsync(GameSceneType.Lobby, true));

        _host.Await(() => _service.UnloadSceneAsync(GameSceneType.Lobby));

        Assert.Empty(_service.LoadedScenes);
        // The loop's persistent scene is not counted in Loaded, so the list is empty here.
        Assert.Empty(_host.Loop.Scenes.Loaded);
        Assert.Equal("unloaded Lobby", _events[^1]);
    }

    [Fact]
    public void A_scene_that_fails_to_load_is_logged_and_swallowed()
    {
        // Registering under the name "Level" again replaces the plain scene from the constructor.
        _host.Loop.Scenes.Register(new Failing("Level"));

        // Await returns without throwing: the service catches the failure, logs it, and leaves no
        // entry in the table and no event behind.
        _host.Await(() => _service.LoadSceneAsync(GameSceneType.Gameplay, true));

        Assert.Equal(["Failed to load scene Gameplay: no level today"], _log.Messages(LogEventLevel.Error));
        Assert.Empty(_service.LoadedScenes);
        Assert.Empty(_events);
    }

    /// <summary>
    /// The reference is 1170 by 2532 with size 10, and the size grows with height over width. For
    /// 1080 by 2400 that is 10 × (2400/1080) / (2532/1170), about 10.2686. For 1080 by 1920 it
    /// would be about 8.2, so the least size of 9.5 applies.
    /// </summary>
    [Theory]
    [InlineData(1170f, 2532f, 10f)]
    [InlineData(1080f, 2400f, 10.2686f)]
    [InlineData(1179f, 2556f, 10.0177f)]
    [InlineData(1080f, 1920f, 9.5f)]
    [InlineData(1536f, 2048f, 9.5f)]
    public void The_camera_keeps_the_reference_width_on_narrower_screens_and_the_least_size_on_wider_ones(float width, float height, float size)
    {
        Assert.Equal(size, new CameraController().SizeFor(width, height), 3);
    }

    private sealed class Named(string name) : SceneDefinition
    {
        public override string Name => name;
    }

    private sealed class Failing(string name) : SceneDefinition
    {
        public override string Name => name;

        /// <summary>
        /// Throws at once instead of returning a failed task, so the service has to guard the call
        /// itself and not only the await.
        /// </summary>
        public override Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation) =>
            throw new InvalidOperationException("no level today");
    }
}
