using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>The real executable, started the way a player or CI starts it.</summary>
public class SmokeTests
{
    [WindowFact]
    public void A_scripted_window_run_leaves_its_log_and_a_drawn_screenshot_under_the_data_dir_and_nothing_elsewhere()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp["tap.txt"], ["# tap the middle of the frame", "at 30 tap 540 960"]);
        // The game's own folders and the libraries' caches would land here if anything ignored --data-dir.
        var home = temp["home"];
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = Path.Combine(home, "share"),
            ["XDG_STATE_HOME"] = Path.Combine(home, "state"),
            ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
            ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"),
        };
        foreach (var folder in environment.Values)
        {
            Directory.CreateDirectory(folder);
        }

        var run = GameProcess.Run(
            ["--data-dir", temp["data"], "--script", temp["tap.txt"], "--frames", "120", "--screenshot", temp["shot.png"]],
            window: true, environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = Assert.Single(Directory.GetFiles(temp["data/logs"], "boltfall-*.log"));
        Assert.Contains("Screenshot written", File.ReadAllText(log));
        Assert.True(!FilesUnder(home).Any(), $"Files were written outside --data-dir: {string.Join(", ", FilesUnder(home))}");
        AssertDrawn(temp["shot.png"]);
    }

    [Fact]
    public void A_headless_run_exits_cleanly()
    {
        using var temp = new TempDirectory();

        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(Directory.GetFiles(temp["data/logs"], "boltfall-*.log"));
    }

    [Fact]
    public void A_bad_script_line_stops_the_run_with_code_2_before_anything_starts()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp["script.txt"], ["at 10 tap 100 100", "at ten tap 100 100"]);

        var run = GameProcess.Run(["--script", temp["script.txt"], "--frames", "10", "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"{temp["script.txt"]}:2: FRAME must be a whole number from 1, got 'ten'", run.Error);
        Assert.False(Directory.Exists(temp["data"]), "the run went on past the bad script");
    }

    [Fact]
    public void A_missing_content_file_stops_start_up_with_one_line_naming_it()
    {
        using var temp = new TempDirectory();
        Directory.CreateDirectory(temp["content/fonts"]);

        var run = GameProcess.Run(["--headless", "--frames", "1", "--content-dir", temp["content"], "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"Missing content file {temp["content/fonts"]}/", line);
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

        var run = GameProcess.Run([.. arguments.Split(' '), "--data-dir", temp["data"]]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Error);
    }

    /// <summary>
    /// A drawn frame has many colours (gradients, antialiased edges, text), and its middle is not just the
    /// colour of its corner.
    /// </summary>
    private static void AssertDrawn(string screenshot)
    {
        using var bitmap = SKBitmap.Decode(screenshot);
        Assert.NotNull(bitmap);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var colors = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                colors.Add(bitmap.GetPixel(x, y));
            }
        }
        Assert.True(colors.Count >= 200, $"only {colors.Count} distinct colours");
        var corner = bitmap.GetPixel(2, 2);
        var differing = 0;
        var total = 0;
        for (var y = bitmap.Height / 3; y < bitmap.Height * 2 / 3; y += 4)
        {
            for (var x = bitmap.Width / 3; x < bitmap.Width * 2 / 3; x += 4)
            {
                total++;
                var pixel = bitmap.GetPixel(x, y);
                if (Math.Abs(pixel.Red - corner.Red) + Math.Abs(pixel.Green - corner.Green) + Math.Abs(pixel.Blue - corner.Blue) > 24)
                {
                    differing++;
                }
            }
        }
        Assert.True(differing > total / 2, $"only {differing} of {total} pixels in the middle differ from the corner {corner}");
    }

    private static IEnumerable<string> FilesUnder(string directory) =>
        Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories);
}
