/*
 * Starts the game executable with real command lines and checks what is left behind: exit codes,
 * messages, log files, saved records and screenshots. GameExecutable.Run serves runs that end by
 * themselves, while Start gives a handle for tests that signal, kill or click a live game; those
 * wait for 'is showing' before they act, directly or through StartHeadless. A test that needs
 * files works in its own temporary folder, which keeps saves, logs and the lock on the data folder
 * apart. Exit code 0 is a clean end, 1 a failed start, 2 refused options or script text, and 3 a
 * failed script step.
 */
using System.Globalization;
using Boltfall.Testing;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>The real executable, started the way a player or CI starts it.</summary>
public class SmokeTests
{
    [WindowFact]
    public void A_scripted_window_run_leaves_its_log_and_a_drawn_screenshot_under_the_data_dir_and_nothing_elsewhere()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("tap.txt"), ["# take a screw out", "at 100 tap-screw 1"]);
        // The game's own folders and the libraries' caches would land here if anything ignored --data-dir.
        var home = temp.File("home");
        // HOME and the XDG folders are where Linux programs and libraries put files by default, so
        // pointing them at an empty folder exposes a stray write.
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = Path.Combine(home, "share"),
            ["XDG_STATE_HOME"] = Path.Combine(home, "state"),
            ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
            ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"),
        };
        // Made beforehand, so a library that writes only into existing folders is still caught,
        // and so FilesUnder can walk home, which throws on a missing folder.
        foreach (var folder in environment.Values)
        {
            Directory.CreateDirectory(folder);
        }

        var run = GameExecutable.Run(
            ["--data-dir", temp.File("data"), "--script", temp.File("tap.txt"), "--frames", "60", "--screenshot", temp.File("shot.png")],
            window: true, environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The folder is new, so Single checks that one run writes exactly one log.
        var log = Assert.Single(Directory.GetFiles(temp.File("data/logs"), "boltfall-*.log"));
        Assert.Contains("Screenshot written", File.ReadAllText(log));
        Assert.True(!FilesUnder(home).Any(), $"Files were written outside --data-dir: {string.Join(", ", FilesUnder(home))}");
        AssertSaved(temp.File("data"));
        Screenshots.AssertDrawn(temp.File("shot.png"));
    }

    [WindowFact]
    public void Level_one_played_screw_by_screw_in_the_window_clears_and_its_last_frame_shows_the_board()
    {
        using var temp = new TempDirectory();
        // Screws 1 to 6 are tapped 30 frames apart from frame 100: i is 0 for guid 1 and 4 for
        // guid 5, which gives 100 + 30 * 4 = 220. The last tap falls on frame 250.
        File.WriteAllLines(temp.File("level1.txt"), [.. new[] { 1, 2, 3, 4, 5, 6 }.Select((guid, i) => $"at {100 + 30 * i} tap-screw {guid}")]);
        var board = temp.File("board.png");
        // The board is photographed in a run of its own, stopped at frame 90 without a tap,
        // because the other run ends with the level cleared. Its separate data folder keeps it
        // from handing a save to that run.
        Assert.True(GameExecutable.Run(["--data-dir", temp.File("data-board"), "--frames", "90", "--screenshot", board], window: true).ExitCode == 0);

        var run = GameExecutable.Run(["--data-dir", temp.File("data"), "--script", temp.File("level1.txt"), "--frames", "900"], window: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.EndsWith("outcome: clear frames=900", run.Output.Trim());
        Screenshots.AssertDrawn(board);
        Assert.True(Screenshots.Colourful(board, PlateArea) > 0.5, "the level's plates are not on the board");
    }

    /// <summary>
    /// Real X clicks whose press and release come together, as a touchpad tap sends them: both land between two
    /// frames, and the screw must still see a press and then a release. The board takes taps once it has slid in,
    /// so the clicks go on until the run ends; those on the emptied hole change nothing.
    /// </summary>
    [WindowFact(DrivesInput = true)]
    public void A_click_released_at_once_on_a_screw_takes_it_out()
    {
        using var temp = new TempDirectory();
        var untouched = temp.File("untouched.png");
        var clicked = temp.File("clicked.png");
        // The reference picture: same frame count and no clicks, with its own data folder so that
        // both games start from a fresh save.
        var still = GameExecutable.Run(["--data-dir", temp.File("data-untouched"), "--frames", "200", "--screenshot", untouched], window: true);
        Assert.True(still.ExitCode == 0, still.ToString());
        using var display = new VirtualDisplay();

        using var game = GameExecutable.Start(["--data-dir", temp.File("data"), "--frames", "200", "--screenshot", clicked], environment: display.Environment);
        // The window has to exist before xdotool can search for it by process id.
        game.WaitForOutput("is showing");
        var window = display.Xdotool("search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        while (!game.HasExited)
        {
            // The game can exit between the loop's check and this call, so a click that finds no
            // window must not end the test. mousedown and mouseup go in one xdotool call to keep
            // press and release together.
            display.TryXdotool("mousemove", "--window", window, FirstScrewInWindow.X, FirstScrewInWindow.Y, "mousedown", "1", "mouseup", "1");
            Thread.Sleep(100);
        }
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(Screenshots.Difference(untouched, clicked, FirstScrewArea) > 30, $"the quick clicks did not take the screw out (difference {Screenshots.Difference(untouched, clicked, FirstScrewArea):F1})");
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_in_one_line_while_the_first_runs_on()
    {
        using var temp = new TempDirectory();
        // StartHeadless returns once the scene shows, so the first game already holds the data
        // folder when the second starts.
        using var first = StartHeadless(temp.File("data"));

        var second = GameExecutable.Run(["--headless", "--frames", "1", "--data-dir", temp.File("data")]);

        Assert.True(second.ExitCode == 1, second.ToString());
        var line = Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"another Boltfall is running on the data folder {temp.File("data")}", line);
        Assert.Empty(second.Output);
        // The signal goes out only now, so a clean exit here also shows that the refused game left
        // the first one running.
        first.Signal(RunningGame.Sigterm);
        Assert.True(first.WaitForExit().ExitCode == 0);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_run_in_one_line()
    {
        using var temp = new TempDirectory();
        // A plain file under the folder's name makes creating the directory fail whatever rights
        // the user has, without touching permissions.
        File.WriteAllText(temp.File("data"), "a file where the folder should be");

        var run = GameExecutable.Run(["--headless", "--frames", "1", "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"cannot use the data folder {temp.File("data")}", line);
    }

    [Fact]
    public void A_game_that_was_killed_leaves_no_lock_behind()
    {
        using var temp = new TempDirectory();
        // SIGKILL can't be handled, so the game gets no chance to release anything itself. The
        // block waits for the exit before the next run, which could otherwise meet a game still
        // alive.
        using (var killed = StartHeadless(temp.File("data")))
        {
            killed.Signal(RunningGame.Sigkill);
            killed.WaitForExit();
        }

        var next = GameExecutable.Run(["--headless", "--frames", "1", "--data-dir", temp.File("data")]);

        Assert.True(next.ExitCode == 0, next.ToString());
    }

    [Theory]
    [InlineData(RunningGame.Sigterm, "SIGTERM")]
    [InlineData(RunningGame.Sigint, "SIGINT")]
    public void A_stop_signal_shuts_the_game_down_in_order_and_the_save_is_written(int signal, string name)
    {
        using var temp = new TempDirectory();
        using var game = StartHeadless(temp.File("data"));

        game.Signal(signal);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"{name} received; stopping", run.Output);
        Assert.Contains("Exiting", run.Output);
        AssertSaved(temp.File("data"));
    }

    [WindowFact]
    public void A_stop_signal_closes_the_window_in_order_and_the_save_is_written()
    {
        using var temp = new TempDirectory();
        using var display = new VirtualDisplay();
        using var game = GameExecutable.Start(["--data-dir", temp.File("data")], environment: display.Environment);
        game.WaitForOutput("is showing");

        game.Signal(RunningGame.Sigterm);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("SIGTERM received; stopping", run.Output);
        AssertSaved(temp.File("data"));
    }

    [Fact]
    public void A_script_step_after_the_last_frame_is_named_in_one_warning()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("script.txt"), ["at 5 tap 540 765", "# the run ends at frame 10", "at 11 tap 540 1645"]);

        var run = GameExecutable.Run(["--headless", "--frames", "10", "--script", temp.File("script.txt"), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var warning = Assert.Single(run.Output.Split('\n'), line => line.Contains("WRN", StringComparison.Ordinal));
        Assert.Contains($"{temp.File("script.txt")}:3: at 11 comes after the last frame (--frames 10)", warning);
    }

    [Fact]
    public void A_tap_on_a_screw_the_board_does_not_hold_stops_the_run_with_code_3_naming_the_line()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("taps.txt"), ["at 100 tap-screw 1", "at 130 tap-screw 99", "at 160 tap-screw 2"]);

        var run = GameExecutable.Run(["--headless", "--frames", "300", "--script", temp.File("taps.txt"), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains($"{temp.File("taps.txt")}:2: screw 99 is not on the board", run.Error);
        // The run stops soon after the failed step at frame 130 instead of reaching 300; the
        // pattern allows any frame from 130 to 139, and the tap at 160 is never reached.
        Assert.Matches(@"outcome: none frames=13\d$", run.Output.Trim());
    }

    [Fact]
    public void A_headless_run_exits_cleanly()
    {
        using var temp = new TempDirectory();

        var run = GameExecutable.Run(["--headless", "--frames", "30", "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(Directory.GetFiles(temp.File("data/logs"), "boltfall-*.log"));
    }

    [Fact]
    public void A_bad_script_line_stops_the_run_with_code_2_before_anything_starts()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("script.txt"), ["at 10 tap 100 100", "at ten tap 100 100"]);

        var run = GameExecutable.Run(["--script", temp.File("script.txt"), "--frames", "10", "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"{temp.File("script.txt")}:2: FRAME must be a whole number from 1, got 'ten'", run.Error);
        // The script is read before the data folder is created, so the folder's absence proves
        // that the run stopped early enough.
        Assert.False(Directory.Exists(temp.File("data")), "the run went on past the bad script");
    }

    /// <summary>
    /// '1' shows that a number is not taken as a language, and 'ko' that the game's own code Kr is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("1")]
    [InlineData("ko")]
    public void An_unknown_language_stops_the_run_with_code_2(string code)
    {
        using var temp = new TempDirectory();

        var run = GameExecutable.Run(["--headless", "--frames", "1", "--lang", code, "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"--lang takes one of En, Kr, Jp, Tw, Cn (any case), got '{code}'", run.Error);
    }

    [Theory]
    [InlineData("manifest.json")]
    [InlineData("fonts/Quicksand-Bold.ttf")]
    [InlineData("art/screw.svg")]
    public void A_missing_content_file_stops_start_up_with_one_line_naming_it(string missing)
    {
        using var temp = new TempDirectory();
        // Works on a copy, since the content beside the test assembly is shared with the other
        // tests.
        CopyDirectory(Path.Combine(AppContext.BaseDirectory, "content"), temp.File("content"));
        File.Delete(temp.File("content/" + missing));

        var run = GameExecutable.Run(["--headless", "--frames", "1", "--content-dir", temp.File("content"), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(temp.File("content/" + missing), line);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var run = GameExecutable.Run(["--help"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        string[] options = ["--data-dir", "--content-dir", "--headless", "--frames", "--screenshot", "--script", "--bench", "--bench-empty-window", "--window-size", "--level", "--level-file", "--lang",
            "--set", "--ads"];
        // Two spaces before and one after make the match exact: '--level' can't be satisfied by
        // '--level-file', nor '--bench' by '--bench-empty-window'.
        Assert.All(options, option => Assert.Contains($"  {option} ", run.Output));
        string[] commands = ["tap X Y", "tap-screw GUID", "tap-button NAME", "expect-screen UITYPE", "expect-text NAME TEXT", "expect-nodes NAME N", "wait-screen UITYPE", "quit"];
        // Help may wrap a command over two lines. The break becomes a space and each pair of
        // spaces becomes one, so 'tap', a break, one space and 'X Y' still read 'tap X Y'; a
        // deeper indentation would not match.
        Assert.All(commands, command => Assert.Contains(command, run.Output.ReplaceLineEndings(" ").Replace("  ", " ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("--headless --frames 5 --screenshot shot.png", "--screenshot needs a window")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--window-size 800", "--window-size takes WIDTHxHEIGHT")]
    [InlineData("--no-such-option", "--no-such-option")]
    public void Bad_options_stop_with_code_2_and_say_why(string arguments, string message)
    {
        using var temp = new TempDirectory();

        var run = GameExecutable.Run([.. arguments.Split(' '), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Error);
    }

    /// <summary>A headless game that runs until stopped, once its scene shows (and its save holder has loaded).</summary>
    private static RunningGame StartHeadless(string dataDirectory)
    {
        // Headless runs must have --frames, so a million serves as no limit in practice; the
        // caller has to stop the game.
        var game = GameExecutable.Start(["--headless", "--frames", "1000000", "--data-dir", dataDirectory]);
        game.WaitForOutput("is showing");
        return game;
    }

    /// <summary>The save holder wrote its five records at exit.</summary>
    private static void AssertSaved(string dataDirectory)
    {
        var keys = RawStoreFile.Keys(Path.Combine(dataDirectory, "prefs.db"));
        // The expected keys come first: the store may hold more keys, but none of these five may
        // be missing.
        Assert.Superset(SaveKeys, keys.ToHashSet());
    }

    private static readonly HashSet<string> SaveKeys =
        ["saveCommonData", "savePlayerData", "saveImportantTimeData", "savePlayerMetaData", "savePlayerContentData"];

    /// <summary>Where level 1's two plates lie in the 540×960 screenshot: x, y, width, height.</summary>
    private static readonly SKRectI PlateArea = SKRectI.Create(130, 420, 280, 120);

    /// <summary>Level 1's first screw (world -2.2, 0.6) in the 540×960 window, and the area of the screenshot around it.</summary>
    private static readonly (string X, string Y) FirstScrewInWindow = ("159", "449");
    /// <summary>
    /// 22 pixels square and centred on the click point: 148 + 11 = 159 and 438 + 11 = 449.
    /// </summary>
    private static readonly SKRectI FirstScrewArea = SKRectI.Create(148, 438, 22, 22);

    /// <summary>
    /// Recreates each file's relative path below the target. File.Copy does not overwrite here, so
    /// the target has to be free of these files, and a folder without files is not recreated.
    /// ShellRunTests uses it too.
    /// </summary>
    internal static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Walks the tree afresh each time it is enumerated; a missing folder throws.
    /// </summary>
    private static IEnumerable<string> FilesUnder(string directory) =>
        Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories);
}
