/*
 * Runs the game executable as a child process and checks how it boots, moves between lobby and
 * level, saves and reports failure. A test writes its files into a temporary folder, starts one or
 * more runs with --data-dir pointing there, and judges them by exit code, output and, for window
 * runs, screenshots. Runs that share a data folder also share the save, so their order matters: a
 * short first run on an empty folder is what makes the next one open in the lobby. The picture
 * checks use fixed rectangles of a 540x960 window.
 */
using Boltfall.Testing;

namespace Boltfall.Desktop.Tests;

/// <summary>The boot, the lobby and the switch into a level, in the real executable.</summary>
public class ShellRunTests
{
    /// <summary>
    /// Sorted by key, the order in which --print-save lists them, so index 0 is saveCommonData and
    /// index 3 is savePlayerData.
    /// </summary>
    private static readonly string[] RecordKeys =
        ["saveCommonData", "saveImportantTimeData", "savePlayerContentData", "savePlayerData", "savePlayerMetaData"];

    [Fact]
    public void A_fresh_save_boots_into_level_one_the_next_run_into_the_lobby_and_play_opens_one_level_scene()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("first.txt"), ["at 1 expect-scene Gameplay"]);
        File.WriteAllLines(temp.File("lobby.txt"),
        [
            "at 1 expect-scene Lobby",
            "at 2 expect-text levelValue 1",
            "at 5 tap-button ButtonGamePlay",
            "at 6 tap-button ButtonGamePlay",
            // Headless frames do not wait for the level's files, read on other threads: leave them time on a busy machine.
            "at 1800 expect-scene Gameplay",
        ]);
        string[] data = ["--headless", "--data-dir", temp.File("data")];

        var first = GameExecutable.Run([.. data, "--frames", "3", "--script", temp.File("first.txt")]);
        // 1810 frames leave room for the step at 1800; a step past the last frame would only be
        // warned about and would prove nothing.
        var second = GameExecutable.Run([.. data, "--frames", "1810", "--script", temp.File("lobby.txt")]);

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(second.ExitCode == 0, second.ToString());
        // The taps at frames 5 and 6 ask for the level twice. The second request must be turned
        // down while the first switch is running, so the message appears exactly once.
        Assert.Single(second.Output.Split('\n'), line => line.Contains("A scene switch is already running; this request is ignored.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("+3d", 3)]
    [InlineData("-1d", -1)]
    public void Print_save_lists_the_five_records_in_key_order_after_the_last_save_and_before_the_outcome(string shift, int days)
    {
        using var temp = new TempDirectory();
        // Moving the clock at frame 1 shifts the time stamped at exit, which is read back below
        // from LastExitTime.
        File.WriteAllLines(temp.File("clock.txt"), [$"at 1 set-clock {shift}"]);

        var run = GameExecutable.Run(["--headless", "--level", "2", "--frames", "2", "--print-save", "--script", temp.File("clock.txt"), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Each record is printed as 'save KEY JSON', so the second word is the key and the rest of
        // the line is the JSON.
        var saves = lines.Where(static l => l.StartsWith("save ", StringComparison.Ordinal)).ToList();
        Assert.Equal(RecordKeys, saves.Select(static l => l.Split(' ')[1]));
        Assert.Contains("\"Level\":{\"Value\":2}", saves[3]);
        Assert.StartsWith("outcome: ", lines[^1]);
        Assert.True(Array.IndexOf(lines, saves[^1]) < lines.Length - 1);
        var exit = System.Text.Json.JsonDocument.Parse(saves[0][("save saveCommonData ".Length)..]).RootElement.GetProperty("LastExitTime").GetDateTime();
        // Five minutes either way cover the time the run takes; with +3d the stamp must lie
        // between 2 days 23:55 and 3 days 0:05 from now.
        Assert.InRange(exit - DateTime.UtcNow, TimeSpan.FromDays(days) - TimeSpan.FromMinutes(5), TimeSpan.FromDays(days) + TimeSpan.FromMinutes(5));
    }

    [Theory]
    [InlineData("at 1 expect-scene Lobby", 3, "expected scene Lobby, but Gameplay is showing")]
    [InlineData("at 1 expect-scene Boot", 2, "expect-scene takes Lobby or Gameplay, got 'Boot'")]
    [InlineData("at 1 set-clock 2w", 2, "set-clock's unit is s, m, h or d, got 'w' in '2w'")]
    [InlineData("at 1 set-clock soon", 2, "set-clock takes ±DURATION such as +30m, -2h or 1d, got 'soon'")]
    public void Scene_and_clock_lines_that_cannot_hold_or_be_read_stop_the_run(string line, int exitCode, string message)
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("script.txt"), [line]);

        var run = GameExecutable.Run(["--headless", "--level", "1", "--frames", "5", "--script", temp.File("script.txt"), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains($"{temp.File("script.txt")}:1: {message}", run.Error);
    }

    [Fact]
    public void A_boot_that_cannot_finish_exits_1_headless_and_says_why()
    {
        using var temp = new TempDirectory();
        SmokeTests.CopyDirectory(Path.Combine(AppContext.BaseDirectory, "content"), temp.File("content"));
        var table = temp.File("content/settings/SceneDataContainerSO.json");
        // This relies on the table holding the Gameplay type on a line whose removal leaves
        // readable JSON. ReadAllLines loads the whole file and closes it before WriteAllLines
        // opens it again; a lazy read would still hold it.
        File.WriteAllLines(table, File.ReadAllLines(table).Where(static l => !l.Contains("\"Type\": \"Gameplay\"", StringComparison.Ordinal)));

        var run = GameExecutable.Run(["--headless", "--frames", "5", "--content-dir", temp.File("content"), "--data-dir", temp.File("data")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("The game could not start: the scene table has no Gameplay entry", run.Error);
    }

    [WindowFact]
    public void In_the_window_the_lobby_shows_its_play_button_and_play_opens_the_level()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("seed.txt"), ["at 1 expect-scene Gameplay"]);
        File.WriteAllLines(temp.File("play.txt"), ["at 1 expect-scene Lobby", "at 20 tap-button ButtonGamePlay", "at 140 expect-scene Gameplay"]);
        string[] data = ["--data-dir", temp.File("data")];
        // A headless run creates the save first, so the window runs below open in the lobby
        // instead of level one.
        Assert.True(GameExecutable.Run([.. data, "--headless", "--frames", "2", "--script", temp.File("seed.txt")]).ExitCode == 0);

        var lobby = GameExecutable.Run([.. data, "--frames", "15", "--screenshot", temp.File("lobby.png")], window: true);
        // The tap at frame 20 and the check at 140 leave 120 frames for the switch, and the run
        // goes on for ten more after the check.
        var played = GameExecutable.Run([.. data, "--frames", "150", "--script", temp.File("play.txt"), "--screenshot", temp.File("level.png")], window: true);

        Assert.True(lobby.ExitCode == 0, lobby.ToString());
        Assert.True(played.ExitCode == 0, played.ToString());
        Screenshots.AssertDrawn(temp.File("lobby.png"));
        Assert.True(Screenshots.Colourful(temp.File("lobby.png"), PlayButton) > 0.5, "the play button is not drawn");
        Assert.True(Screenshots.Colourful(temp.File("level.png"), PlateArea) > 0.3, "the level's plates are not on the board");
    }

    /// <summary>
    /// The settings screen in Japanese, against the same screen in English: its Japanese texts show, every glyph is
    /// found in the fonts (a missing one would be a gap, which the game names in its log), the texts have ink where
    /// they stand, and the frame around the panel is the English one pixel for pixel, so nothing runs out of it.
    /// </summary>
    [WindowFact]
    public void In_the_window_the_settings_screen_in_japanese_draws_every_text_inside_its_panel()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("seed.txt"), ["at 1 expect-scene Gameplay"]);
        // Both languages use the same opening steps, and the tap comes 75 frames ahead of the
        // check, which gives the modal time to open.
        string[] open = ["at 1 expect-scene Lobby", "at 5 tap-button openSetting_Modal", "at 80 expect-screen Setting_Modal"];
        File.WriteAllLines(temp.File("en.txt"), open);
        File.WriteAllLines(temp.File("jp.txt"),
        [
            .. open,
            "at 80 expect-text Setting_Modal 設定",
            "at 80 expect-text Row_SFX 効果音",
            "at 80 expect-text Row_VIBE バイブレーション",
            "at 80 expect-text LanguageDropBox 日本語",
            "at 80 expect-text Policy_Private プライバシーポリシー",
            "at 80 expect-text Follow ボルトフォール公式SNS",
        ]);
        string[] data = ["--data-dir", temp.File("data")];
        Assert.True(GameExecutable.Run([.. data, "--headless", "--frames", "2", "--script", temp.File("seed.txt")]).ExitCode == 0);

        // Both runs use the same data folder, opening steps and frame count, so that the language
        // is what differs between the pictures; the border comparison below depends on it.
        var english = GameExecutable.Run([.. data, "--lang", "En", "--frames", "90", "--script", temp.File("en.txt"), "--screenshot", temp.File("en.png")], window: true);
        var japanese = GameExecutable.Run([.. data, "--lang", "Jp", "--frames", "90", "--script", temp.File("jp.txt"), "--screenshot", temp.File("jp.png")], window: true);

        Assert.True(english.ExitCode == 0, english.ToString());
        Assert.True(japanese.ExitCode == 0, japanese.ToString());
        Assert.DoesNotContain("has no glyph", japanese.Output);
        Screenshots.AssertDrawn(temp.File("jp.png"));
        // Each text's box must be more than 8% ink, so a missing label is named in the failure
        // instead of passing unseen.
        foreach (var (name, area) in JapaneseLabels)
        {
            var ink = Screenshots.InkShare(temp.File("jp.png"), area);
            Assert.True(ink > 0.08, $"{name}: only {ink:P0} of its box is ink");
        }
        // The four strips are 36 pixels deep at the top and sides and 74 at the bottom, and they
        // meet without overlap (36 + 850 = 886, 886 + 74 = 960). A single changed pixel fails, so
        // a longer Japanese text spilling past the panel is caught.
        foreach (var area in AroundTheSettingsPanel)
        {
            Assert.Equal(0, Screenshots.ChangedPixels(temp.File("en.png"), temp.File("jp.png"), area));
        }
    }

    /// <summary>Where the settings screen's texts stand in the 540×960 window.</summary>
    private static readonly (string Name, SkiaSharp.SKRectI Area)[] JapaneseLabels =
    [
        ("title", SkiaSharp.SKRectI.Create(230, 60, 80, 35)),
        ("sound row", SkiaSharp.SKRectI.Create(140, 275, 70, 35)),
        ("vibration row", SkiaSharp.SKRectI.Create(140, 350, 160, 35)),
        ("language row", SkiaSharp.SKRectI.Create(140, 425, 50, 35)),
        ("contact button", SkiaSharp.SKRectI.Create(200, 512, 140, 35)),
        ("privacy button", SkiaSharp.SKRectI.Create(85, 590, 170, 35)),
        ("terms button", SkiaSharp.SKRectI.Create(330, 590, 80, 35)),
        ("follow caption", SkiaSharp.SKRectI.Create(160, 660, 220, 40)),
    ];

    /// <summary>The window's edges outside the settings panel and its ribbon: only the dimmed lobby shows there.</summary>
    private static readonly SkiaSharp.SKRectI[] AroundTheSettingsPanel =
    [
        SkiaSharp.SKRectI.Create(0, 0, 540, 36),
        SkiaSharp.SKRectI.Create(0, 36, 36, 850),
        SkiaSharp.SKRectI.Create(504, 36, 36, 850),
        SkiaSharp.SKRectI.Create(0, 886, 540, 74),
    ];

    /// <summary>The middle of the play button, in the 540×960 window.</summary>
    private static readonly SkiaSharp.SKRectI PlayButton = SkiaSharp.SKRectI.Create(200, 770, 140, 30);

    /// <summary>Level 1's two plates, in the 540×960 window.</summary>
    private static readonly SkiaSharp.SKRectI PlateArea = SkiaSharp.SKRectI.Create(130, 420, 280, 120);
}
