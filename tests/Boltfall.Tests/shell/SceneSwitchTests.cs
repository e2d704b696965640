/*
 * Boots the whole game headless into its lobby and checks the switches SceneChangeUtil makes to
 * the level scene and back. xUnit builds a new instance for each case, so each has its own
 * temporary folder, seeded save and boot. A test starts a switch with the loop's Enter, which
 * hands back a task, then advances frames itself: a fixed number to look at a moment midway, or
 * Pump to reach the end. Results are read from game-wide statics such as Data, GameStateSystem and
 * ControlUI, which exist once the constructor has booted the game.
 */
using Boltfall.Engine.Core;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.shell;

/// <summary>The switches between the lobby and the level scene, in the whole game booted into its lobby.</summary>
public sealed class SceneSwitchTests : IDisposable
{
    private readonly ShellBed _bed = new();

    public SceneSwitchTests()
    {
        // The save must be written before Boot, which opens a run on the same folder. Level 3 is
        // the number the play button test later expects as its label.
        _bed.Seed(static (common, player) =>
        {
            common.IsFirstSession = true;
            player.Level.Value = 3;
        });
        _bed.Boot();
        Assert.Equal("Lobby", _bed.ActiveScene);
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Play_covers_the_screen_swaps_to_the_level_scene_and_uncovers_it_again()
    {
        var completed = 0;
        SceneChangeUtil.OnTransitionCompleteToGame += () => completed++;
        var cover = ControlUI.Ctrl!._imgTransition!.Transform;

        var play = _bed.Host.Loop.Enter(SceneChangeUtil.OutLobbyToInPlay);
        // Nineteen frames in, the cover should have grown to MaxScale, compared to two decimals,
        // while the switch still has to be pumped to its end.
        _bed.Host.RunFrames(19);
        Assert.Equal(ControlUI.MaxScale, cover.LocalScale.X, 2);
        _bed.Pump(play);

        Assert.Equal("Gameplay", _bed.ActiveScene);
        Assert.Null(_bed.Host.Loop.Scenes.Find("Lobby"));
        Assert.Equal(1, completed);
        Assert.Equal(0f, cover.LocalScale.X);
        Assert.Equal(GameStateType.InIdle, GameStateSystem.CurrentState);
    }

    [Fact]
    public void A_second_request_while_one_runs_is_ignored_with_a_warning_and_one_level_scene_loads()
    {
        var first = _bed.Host.Loop.Enter(SceneChangeUtil.OutLobbyToInPlay);
        // One frame passes first, so the second request arrives while the first switch is under
        // way.
        _bed.Host.RunFrames(1);
        var second = _bed.Host.Loop.Enter(SceneChangeUtil.OutLobbyToInPlay);
        _bed.Pump(first);

        // An ignored request ends as a normal completion, not as a fault; the warning is its one
        // trace.
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal(["A scene switch is already running; this request is ignored."], _bed.Log.Messages(LogEventLevel.Warning));
        Assert.Single(_bed.Host.Loop.Scenes.Loaded, static s => s.Name == "Gameplay");
    }

    /// <summary>
    /// The flag picks the screen: false opens UIHeartRefilOnce and turns the flag true, while true
    /// opens UIHeartCharge and leaves it true.
    /// </summary>
    [Theory]
    [InlineData(false, UIType.UIHeartRefilOnce)]
    [InlineData(true, UIType.UIHeartCharge)]
    public void Without_hearts_play_opens_a_heart_screen_and_stays_in_the_lobby(bool consumedBefore, UIType opened)
    {
        AddHeartScreens();
        Data.Player!.Heart.Value = 0;
        Data.Player.IsFirstHeartConsume = consumedBefore;

        var play = _bed.Host.Loop.Enter(SceneChangeUtil.OutLobbyToInPlay);
        // The count is fixed because nothing is expected to change: thirty frames is beyond the
        // nineteen after which a real switch has covered the screen.
        _bed.Host.RunFrames(30);

        Assert.True(play.IsCompletedSuccessfully);
        Assert.Equal("Lobby", _bed.ActiveScene);
        Assert.Equal([opened], UI_Controller.Instance!.OrderViewList.Select(UI_Controller.Instance.GetUIType));
        Assert.True(Data.Player.IsFirstHeartConsume);
    }

    /// <summary>
    /// Asked to subtract, 3 hearts become 2 and 0 stays 0 instead of reaching -1; not asked, 3
    /// stays 3.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 2)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 3, 3)]
    public void Back_to_the_lobby_takes_a_heart_only_when_asked_and_never_below_zero(bool subtract, short hearts, short left)
    {
        _bed.Pump(_bed.Host.Loop.Enter(SceneChangeUtil.OutLobbyToInPlay));
        // Set only after arriving in the level, because play with 0 hearts is refused and the row
        // with 0 would never leave the lobby.
        Data.Player!.Heart.Value = hearts;
        var arrived = 0;
        SceneChangeUtil.OnTransitionCompleteToLobby += () => arrived++;

        _bed.Pump(_bed.Host.Loop.Enter(() => SceneChangeUtil.InPlayToOutLobby(subtract)));

        Assert.Equal(left, Data.Player.Heart.Value);
        Assert.Equal("Lobby", _bed.ActiveScene);
        Assert.Equal((1, GameStateType.OutLobby), (arrived, GameStateSystem.CurrentState));
    }

    [Fact]
    public void A_failure_inside_the_switch_reaches_its_error_line_and_uncovers_the_screen()
    {
        // The listener runs as part of the switch, so its exception travels the same way as a
        // failure of the switch itself.
        SceneChangeUtil.OnTransitionCompleteToGame += static () => throw new InvalidOperationException("listener broke");

        var play = _bed.Host.Loop.Enter(SceneChangeUtil.OutLobbyToInPlay);
        // Pump waits for IsCompleted, which a faulted task also meets, so the fault is left for
        // the assertions to read.
        _bed.Pump(play);

        Assert.True(play.IsFaulted);
        Assert.Contains("Scene Change To InGame Error : listener broke", _bed.Log.Messages(LogEventLevel.Error));
        Assert.Equal(0f, ControlUI.Ctrl!._imgTransition!.Transform.LocalScale.X);
        Assert.False(SceneChangeUtil.IsSwitching);
    }

    [Fact]
    public void The_play_button_shows_the_level_and_its_tap_switches()
    {
        var button = _bed.Host.Loop.Scenes.Find("Lobby")!.FindComponent<ButtonGamePlay>()!;
        Assert.Equal("3", button._levelText!.Value);

        _bed.Host.PressOn(button.Node);
        // A tap hands back no task, so the wait is on state; the active scene alone would not show
        // that the switch has ended.
        _bed.PumpUntil(() => _bed.ActiveScene == "Gameplay" && !SceneChangeUtil.IsSwitching);
    }

    /// <summary>The heart screens come with the heart service; stand-ins let the refusal open them.</summary>
    private static void AddHeartScreens()
    {
        var canvas = UI_Controller.Instance!.Node.Parent!;
        foreach (var screen in new UI_Base[] { new UIHeartRefilOnce(), new UIHeartCharge() })
        {
            var node = Boltfall.Engine.UI.Ui.Screen(canvas, screen.GetType().Name, 0).Node;
            // The screens start hidden, so one found in the open list was opened by the refusal.
            node.SetActive(false);
            node.AddComponent(screen);
        }
        // Comes after the loop so that both screens are already under the canvas when the
        // controller collects its screens.
        UI_Controller.Instance.PopulateUIDatabase();
    }
}
