/*
 * Boots the whole shell on a ShellBed and checks where it ends: in the lobby, in a level, or on
 * the error panel with a reason. Save data is seeded before the boot, while scenes and the scene
 * table are swapped in the beforeBoot callback, since the boot reads them once it runs. Tests then
 * pump the Booting task to its end and look at the active scene, LoadProcessor.BootFailure and the
 * log. EmptyScene, BrokenScene and WatchedBoot stand in for shipped scenes to provoke a stall,
 * provoke a failure or record the progress bar.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Scenes;
using Serilog.Events;
using static GameSceneSO;

namespace Boltfall.Tests.shell;

public sealed class BootTests : IDisposable
{
    private readonly ShellBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Only a save with the flag false and level 1 goes straight into play. A higher level (5) or a
    /// true flag (even at level 1) leads to the lobby, and an explicitly requested level beats
    /// both.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, "Gameplay", GameStateType.InIdle)]
    [InlineData(false, 5, false, "Lobby", GameStateType.OutLobby)]
    [InlineData(true, 1, false, "Lobby", GameStateType.OutLobby)]
    [InlineData(true, 7, true, "Gameplay", GameStateType.InIdle)]
    public void The_first_scene_follows_the_save_unless_a_level_was_asked_for(bool firstSession, short level, bool askLevel, string scene, GameStateType state)
    {
        _bed.Seed((common, player) =>
        {
            common.IsFirstSession = firstSession;
            player.Level.Value = level;
        });

        _bed.Boot(askLevel ? new GameOptions(Level: level) : null);

        Assert.True(_bed.Booting.IsCompletedSuccessfully, _bed.Booting.Exception?.ToString());
        Assert.Equal(scene, _bed.ActiveScene);
        Assert.Equal(state, GameStateSystem.CurrentState);
        // The flag ends up true in the rows seeded with false too, and that is what sends the next
        // launch to the lobby.
        Assert.True(Data.Common!.IsFirstSession);
        // After a good boot the boot scene is gone and exactly one content scene is registered as
        // loaded.
        Assert.Null(_bed.Host.Loop.Scenes.Find(BootScene.SceneName));
        Assert.Equal([scene == "Lobby" ? GameSceneType.Lobby : GameSceneType.Gameplay], SceneControllerSO.Instance!.LoadedScenes.Keys);
    }

    [Fact]
    public void A_fresh_save_starts_in_level_one_and_the_next_launch_opens_the_lobby()
    {
        _bed.Boot();
        Assert.Equal("Gameplay", _bed.ActiveScene);
        // Quitting keeps the files, so the second boot reads what the first one saved. No level is
        // played in between; the changed outcome comes from the save of the first launch alone.
        _bed.Quit();

        _bed.Boot();

        Assert.Equal("Lobby", _bed.ActiveScene);
    }

    [Fact]
    public void The_bar_runs_to_one_without_going_back_and_shows_once_the_sdks_are_up()
    {
        var values = new List<float>();
        var shown = new List<bool>();
        // Registered under the boot scene's own name before the boot, so the boot builds the
        // watched version.
        _bed.Open(beforeBoot: loop => loop.Scenes.Register(new WatchedBoot(loop, values, shown)));
        _bed.Pump(_bed.Booting);

        Assert.All(shown, Assert.True);
        // Comparing with the sorted copy allows repeated values but no step back. The next check
        // wants at least one report from within the resource share, so a bar that jumps straight
        // past it fails.
        Assert.Equal(values.Order(), values);
        Assert.Contains(values, static v => v is > 0f and <= SystemSequence.ResourceWeight);
        Assert.Equal(1f, values[^1]);
    }

    [Theory]
    [InlineData(GameSceneType.Persistent, "the scene table has no Persistent entry")]
    [InlineData(GameSceneType.Gameplay, "the scene table has no Gameplay entry")]
    public void A_boot_that_cannot_finish_says_why_and_shows_its_error_panel(GameSceneType missing, string reason)
    {
        _bed.Open(beforeBoot: _ =>
        {
            var table = SceneDataContainerSO.Instance!;
            // OnEnable puts the reduced copy in place of the current table, so the boot looks up
            // the missing type and finds no entry.
            new SceneDataContainerSO { _gameScenes = [.. table._gameScenes.Where(e => e.Type != missing)] }.OnEnable();
        });
        _bed.Pump(_bed.Booting);

        Assert.True(_bed.Booting.IsFaulted);
        Assert.Equal(reason, LoadProcessor.BootFailure);
        Assert.Contains("The game could not start: " + reason, _bed.Log.Messages(LogEventLevel.Error));
        // The panel is part of the boot scene, so finding it also shows that a failed boot leaves
        // that scene loaded.
        Assert.True(ErrorPanel()!.ActiveInHierarchy);
        Assert.NotNull(ErrorPanel()!.Find("Panel/QuitButton"));
    }

    [Fact]
    public void A_start_up_that_never_ends_gives_up_after_30_seconds()
    {
        _bed.Open(beforeBoot: loop =>
        {
            // The hollow scene loads without trouble but contains nothing that could finish
            // start-up, so the boot gets past loading and then waits until its time limit.
            loop.Scenes.Register(new EmptyScene("Hollow"));
            var table = SceneDataContainerSO.Instance!;
            new SceneDataContainerSO
            {
                _gameScenes = [new PersistentSO { Type = GameSceneType.Persistent, SceneReference = "Hollow" }, .. table._gameScenes.Where(e => e.Type != GameSceneType.Persistent)],
            }.OnEnable();
        });
        // Frames are counted only from the moment the hollow scene exists, to keep loading time
        // out of the measurement.
        _bed.PumpUntil(() => _bed.Host.Loop.Scenes.Find("Hollow") is not null);
        var frames = _bed.Host.RunUntil(() => _bed.Booting.IsCompleted, 2000, "the boot to give up");

        Assert.Equal("start-up was not done after 30 seconds", LoadProcessor.BootFailure);
        // At 60 frames a second, 30 seconds are 1800 frames; the range leaves 10 below and 30
        // above for the frames around the start and end of the wait.
        Assert.InRange(frames, 1790, 1830);
        Assert.True(ErrorPanel()!.ActiveInHierarchy);
    }

    [Fact]
    public void A_level_scene_that_fails_to_load_ends_the_boot_with_its_error_line()
    {
        // Asking for level 1 makes the boot head for the level scene, whose registered definition
        // is replaced by one that throws.
        _bed.Open(new GameOptions(Level: 1), loop => loop.Scenes.Register(new BrokenScene(LevelScene.SceneName)));
        _bed.Pump(_bed.Booting);

        Assert.Contains("Scene load error from  : the level could not be built", _bed.Log.Messages(LogEventLevel.Error));
        Assert.StartsWith("the Gameplay scene could not be loaded", LoadProcessor.BootFailure, StringComparison.Ordinal);
        Assert.True(ErrorPanel()!.ActiveInHierarchy);
    }

    /// <summary>
    /// Gives null once the boot scene is unloaded. Single throws unless exactly one root is named
    /// "Boot Canvas".
    /// </summary>
    private Node? ErrorPanel() => _bed.Host.Loop.Scenes.Find(BootScene.SceneName)?.Roots.Single(r => r.Name == "Boot Canvas").FindChild("Error Panel");

    private sealed class EmptyScene(string name) : SceneDefinition
    {
        public override string Name => name;
    }

    private sealed class BrokenScene(string name) : SceneDefinition
    {
        public override string Name => name;

        public override Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation) =>
            throw new InvalidOperationException("the level could not be built");
    }

    /// <summary>The shipped boot scene, with each value of the bar noted and whether the bar showed then.</summary>
    private sealed class WatchedBoot(EngineLoop loop, List<float> values, List<bool> shown) : SceneDefinition
    {
        /// <summary>
        /// Looked up while this object is constructed, before it is registered under the same name.
        /// A later lookup would find this wrapper and BuildAsync would call itself.
        /// </summary>
        private readonly SceneDefinition _boot = FindBoot(loop);

        public override string Name => BootScene.SceneName;

        public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
        {
            // The loader exists only after the real build, so the handler is attached afterwards;
            // bar changes made during the build are not recorded.
            await _boot.BuildAsync(scene, progress, cancellation);
            var loader = scene.FindComponent<LoadProcessor>(includeInactive: true)!;
            loader._loadingProgress!.OnValueChanged += value =>
            {
                values.Add(value);
                shown.Add(loader._loadingCanvas!.ActiveSelf);
            };
        }

        private static SceneDefinition FindBoot(EngineLoop loop) => loop.Scenes.Definition(BootScene.SceneName);
    }
}
