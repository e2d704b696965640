/*
 * Plays script lines against the settings and message screens on a headless host, frame by frame,
 * and checks the failure text, the log or the frames at which commands ran. The constructor builds
 * the screens, a button that opens the settings and the UI_Controller, then runs one frame. Most
 * tests go through Play, which parses the lines and steps script and game together until a failure
 * or a frame limit. The malformed lines and the restart arguments are checked without running a
 * frame.
 */
using Boltfall.Desktop.Scripting;
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Desktop.Tests;

/// <summary>The script's button, screen and text commands on the framework's screens, built without pictures over the shipped tables.</summary>
public sealed class ScreenScriptTests
{
    private readonly HeadlessHost _host;
    private readonly LogCapture _log = new();

    /// <summary>
    /// The order matters: the run begins before its services are attached, the string table is
    /// awaited before the screens that show its texts are built, and the controller joins the
    /// canvas after them. The last frame run here means that the game's frame count is ahead of a
    /// script's, which starts at 1.
    /// </summary>
    public ScreenScriptTests()
    {
        GameStatics.BeginRun();
        _host = new HeadlessHost(_log.Logger);
        GameServices.Attach(new RunServices { Log = _log.Logger, Loop = _host.Loop });
        var scene = _host.Loop.Scenes.Persistent;
        var table = scene.CreateNode("StringTable").AddComponent(StringTable.FromFolder(ShippedContent.File("strings"), _log.Logger));
        _host.Await(table.Create);
        var canvas = Ui.Root(scene, "Canvas").Node;
        MessageModalScreen.Build(canvas, ScreenArt.None);
        var settings = SettingModalScreen.Build(canvas, ScreenArt.None, new SupportLinks { SocialURLs = ["a", "b", "c"], SubjectNames = ["", "", "", ""] });
        // The name is what the scripts tap, and the component opens the settings screen built just
        // above.
        Ui.Panel(canvas, "openSetting_Modal").Size(200f, 120f).Position(0f, -800f).Image(null, Color.White).Node
            .AddComponent(new UIOpenBtn { openUI = settings });
        canvas.CreateChild("UI Controller", ui: true).AddComponent<UI_Controller>();
        _host.RunFrames(1);
    }

    /// <summary>Runs the lines, and long enough for every wait to reach its limit; gives the failure, if one line did not hold.</summary>
    private string? Play(params string[] lines)
    {
        // Needs at least one step, as Max throws on an empty sequence.
        var script = ScriptParser.CreateDefault().Parse("script.txt", lines);
        // A single wait at frame 5 gives 5 + 2 + 1800 = 1807 frames, enough for it to run out and
        // report its failure.
        var last = script.Steps.Max(static s => s.Frame) + 2 + ScriptWait.LimitFrames;
        for (var frame = 1; frame <= last && script.Failure is null; frame++)
        {
            // Steps act before the frame they are due in, so a tap at frame 2 is already seen by
            // the game's next frame.
            script.BeforeFrame(_host.Loop);
            _host.RunFrames(1);
        }
        return script.Failure;
    }

    [Fact]
    public void A_button_tapped_by_name_opens_its_screen_whose_texts_can_be_read()
    {
        // The gaps of about 60 frames leave the screen time to open and to close. The wide gap
        // after Row_VIBE exercises the split between NAME and TEXT.
        var failure = Play(
            "at 1 expect-screen None",
            "at 2 tap-button openSetting_Modal",
            "at 60 expect-screen Setting_Modal",
            "at 60 expect-text Row_VIBE   Vibration",
            "at 60 expect-text LanguageDropBox English",
            "at 61 tap-button CloseBtn",
            "at 120 expect-screen None");

        Assert.Null(failure);
    }

    [Fact]
    public void The_language_rows_are_tapped_by_name_and_the_prompt_is_the_topmost_screen()
    {
        // Picking Option_1 brings up a prompt whose btns1 is labelled in Korean with the word for
        // cancel. Tapping it returns to the settings with the language still English.
        var failure = Play(
            "at 2 tap-button openSetting_Modal",
            "at 60 tap-button LanguageDropBox",
            "at 63 tap-button Option_1",
            "at 120 expect-screen MessageModal",
            "at 120 expect-text btns1 취소",
            "at 121 tap-button btns1",
            "at 180 expect-screen Setting_Modal",
            "at 180 expect-text LanguageDropBox English");

        Assert.Null(failure);
    }

    /// <summary>
    /// Each row gets a fresh host, since xUnit constructs the class anew for each case. The 1 after
    /// the file name is the line's number, counted from one, and the wait row fails only once its
    /// 1800 frames have passed.
    /// </summary>
    [Theory]
    [InlineData("at 5 expect-screen Setting_Modal", "script.txt:1: expect-screen Setting_Modal: the top screen is None")]
    [InlineData("at 5 tap-button Nowhere", "script.txt:1: tap-button Nowhere: no such button is shown (top screen: None)")]
    [InlineData("at 5 expect-text openSetting_Modal Play", "script.txt:1: expect-text openSetting_Modal: 'Play' is not shown; openSetting_Modal shows no text")]
    [InlineData("at 5 wait-screen MessageModal", "script.txt:1: wait-screen MessageModal: the top screen is None after 1800 frames")]
    public void A_miss_names_its_line_and_what_was_there(string line, string failure)
    {
        Assert.Equal(failure, Play(line));
    }

    [Fact]
    public void A_wait_holds_the_scripts_frames_until_its_screen_is_on_top_while_the_game_goes_on()
    {
        var parser = ScriptParser.CreateDefault();
        var ran = new List<(string Line, long Frame)>();
        // A command known to this parser alone; it records into the list the test compares at the
        // end.
        parser.Register("mark", arguments => new MarkCommand(arguments[0], ran));
        var script = parser.Parse("script.txt",
        [
            "at 2 tap-button openSetting_Modal",
            "at 3 wait-screen MessageModal",
            "at 3 mark after-wait",
            "at 4 mark next-frame",
            "at 4 expect-screen MessageModal",
        ]);

        var opened = 0L;
        // 400 frames leave room after the opening at 300, which itself comes well before the wait
        // from frame 3 would run out.
        for (var frame = 1; frame <= 400 && script.Failure is null; frame++)
        {
            // Opened ahead of BeforeFrame in the same pass, so the wait is met at once and the
            // mark behind it runs before this very frame.
            if (frame == 300)
            {
                _host.Loop.Enter(static () => UI_Controller.Instance!.Open(UIType.MessageModal));
                // Computed as in MarkCommand: the number of the game frame about to run.
                opened = _host.Loop.Time.FrameCount + 1;
            }
            script.BeforeFrame(_host.Loop);
            _host.RunFrames(1);
        }

        Assert.Null(script.Failure);
        // The step at script frame 4 lands one game frame after the wait ended, not some 300
        // frames late in a burst, which shows that the script's own count stood still.
        Assert.Equal([("after-wait", opened), ("next-frame", opened + 1)], ran);
    }

    [Fact]
    public void A_wait_that_holds_at_once_costs_no_frame()
    {
        // Both waits are met when reached, so the steps after them go on. One frame after the tap
        // on CloseBtn the screen is still on top, as closing takes longer than that.
        Assert.Null(Play("at 2 tap-button openSetting_Modal", "at 60 wait-screen Setting_Modal", "at 60 wait-screen Setting_Modal", "at 61 tap-button CloseBtn", "at 62 expect-screen Setting_Modal"));
    }

    [Fact]
    public void A_button_under_a_screen_is_covered_and_says_by_what()
    {
        var failure = Play("at 2 tap-button openSetting_Modal", "at 60 tap-button openSetting_Modal");

        // Only the start is compared; what follows names the covering node. The 2 is the second
        // line, so the first tap went through.
        Assert.StartsWith("script.txt:2: tap-button openSetting_Modal: Canvas/openSetting_Modal is covered by ", failure);
    }

    [Fact]
    public void A_button_that_is_off_is_pressed_all_the_same_and_the_log_says_so()
    {
        var opener = _host.Loop.Scenes.Persistent.FindComponent<UIOpenBtn>()!;
        // Switches the button off before the script starts; the tap must still open the screen and
        // leave a note in the log.
        opener.Node.AddComponent<ButtonPress>().IsEnable = false;

        Assert.Null(Play("at 2 tap-button openSetting_Modal", "at 60 expect-screen Setting_Modal"));
        Assert.Contains("tap-button openSetting_Modal: the button is off; pressed all the same", _log.Messages(Serilog.Events.LogEventLevel.Information));
    }

    /// <summary>
    /// Screen types are matched by exact name: a number is refused, and so is a name in the wrong
    /// case. None is accepted by expect-screen but not by wait-screen.
    /// </summary>
    [Theory]
    [InlineData("at 1 tap-button", "tap-button takes one NAME, got ''")]
    [InlineData("at 1 tap-button a b", "tap-button takes one NAME, got 'a b'")]
    [InlineData("at 1 expect-screen Settings", "expect-screen takes a screen type or None, got 'Settings'")]
    [InlineData("at 1 expect-screen 2", "expect-screen takes a screen type or None, got '2'")]
    [InlineData("at 1 expect-text Title", "expect-text takes NAME TEXT, got 'Title'")]
    [InlineData("at 1 wait-screen", "wait-screen takes a screen type, got ''")]
    [InlineData("at 1 wait-screen None", "wait-screen takes a screen type, got 'None'")]
    [InlineData("at 1 wait-screen UIStore UIGameClear", "wait-screen takes a screen type, got 'UIStore UIGameClear'")]
    [InlineData("at 1 wait-screen uistore", "wait-screen takes a screen type, got 'uistore'")]
    [InlineData("at 1 wait-screen 30", "wait-screen takes a screen type, got '30'")]
    [InlineData("at 1 quit now", "quit takes nothing, got 'now'")]
    public void A_malformed_screen_line_is_bad_input(string line, string problem)
    {
        // The error comes from Parse itself, so a bad line stops the script before any step runs.
        var error = Assert.Throws<ScriptException>(() => ScriptParser.CreateDefault().Parse("script.txt", [line]));

        Assert.Equal($"script.txt:1: {problem}", error.Message);
    }

    /// <summary>
    /// Both spellings are dropped, the option with its value as the next argument and the one
    /// joined by an equals sign. In the last row --set Player.Gold=5 and --set=Player.Level=2 go,
    /// and --ads fail stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--lang", "Kr", "--frames", "5" }, new[] { "--frames", "5" })]
    [InlineData(new[] { "--level", "3", "--lang=jp" }, new[] { "--level", "3" })]
    [InlineData(new[] { "--data-dir", "d" }, new[] { "--data-dir", "d" })]
    [InlineData(new[] { "--set", "Player.Gold=5", "--ads", "fail", "--set=Player.Level=2" }, new[] { "--ads", "fail" })]
    public void A_restart_keeps_every_argument_but_the_language_and_the_save_seeds(string[] args, string[] kept)
    {
        Assert.Equal(kept, GameRestart.ForRestart(args));
    }

    /// <summary>Notes the frame (of the game, not of the script) it ran before.</summary>
    private sealed class MarkCommand(string line, List<(string Line, long Frame)> ran) : ScriptCommand
    {
        /// <summary>
        /// Commands run ahead of the frame, so the coming one is the count so far plus one.
        /// </summary>
        public override void Apply(EngineLoop loop) => ran.Add((line, loop.Time.FrameCount + 1));
    }
}
