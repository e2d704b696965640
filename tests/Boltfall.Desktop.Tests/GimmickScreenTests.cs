using System.Text.RegularExpressions;
using Boltfall.Testing;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// Gimmicks as the window draws them: each shot is held against a run of the same level with its gimmick records
/// taken out, so what differs is what the gimmicks draw.
/// </summary>
public sealed class GimmickScreenTests
{
    // The every-gimmick level: ice, shutter, bomb, lock, key and the chains' root, on or beside their screws.
    [WindowFact]
    public void Every_gimmick_is_drawn_on_its_screw()
    {
        using var temp = new TempDirectory();
        var (with, without) = ShotsWithAndWithoutGimmicks(temp, "every-gimmick.json", frames: 200, script: null);

        foreach (var (name, x, y, size) in new[] { ("ice", -0.45f, 0.3f, 16), ("shutter", -0.8f, -2.7f, 16), ("bomb", 0.8f, -2.7f, 16), ("lock", 1.0f, 2.45f, 16), ("key", 2.6f, 2.55f, 16), ("chain root's collar", 0f, -1.3f, 40) })
        {
            var difference = Screenshots.Difference(with, without, Screenshots.Around(x, y, size));
            Assert.True(difference > 15, $"the {name} at ({x}, {y}) is not drawn (difference {difference:F1})");
        }
        Screenshots.AssertDrawn(with);
    }

    // Three red taps crack the three ices of ice.json; a few frames later their pieces are flying, and a second
    // on they have faded and the board looks as if there had been no ice.
    [WindowFact]
    public void Cracked_ice_bursts_into_fragments_that_fade_away()
    {
        using var temp = new TempDirectory();
        var script = temp.File("taps.txt");
        File.WriteAllLines(script, ["at 150 tap-screw 1", "at 160 tap-screw 2", "at 170 tap-screw 5"]);
        // The board right of the falling left plate, whose swing differs a little from run to run.
        var board = Screenshots.Around(1.0f, 0f, 220);

        var (burst, burstPlain) = ShotsWithAndWithoutGimmicks(temp, "ice.json", frames: 173, script);
        var (after, afterPlain) = ShotsWithAndWithoutGimmicks(temp, "ice.json", frames: 260, script);

        var flying = Screenshots.ChangedPixels(burst, burstPlain, board);
        var left = Screenshots.ChangedPixels(after, afterPlain, board);
        Assert.True(flying > 100 && left < 20, $"{flying} pixels changed mid-burst, {left} once faded");
    }

    private static (string With, string Without) ShotsWithAndWithoutGimmicks(TempDirectory temp, string level, int frames, string? script)
    {
        var plain = temp.File($"plain-{level}");
        File.WriteAllText(plain, Regex.Replace(File.ReadAllText(ShippedContent.TestLevel(level)), "\"Gimmicks\":\\s*\\[[^\\]]*\\]", "\"Gimmicks\": null"));
        return (Shot(temp, ShippedContent.TestLevel(level), frames, script), Shot(temp, plain, frames, script));
    }

    private static string Shot(TempDirectory temp, string level, int frames, string? script)
    {
        var name = $"{Path.GetFileNameWithoutExtension(level)}-{frames}";
        var shot = temp.File($"{name}.png");
        string[] arguments = ["--data-dir", temp.File($"data-{name}"), "--level-file", level, "--frames", $"{frames}", "--screenshot", shot, .. script is null ? Array.Empty<string>() : ["--script", script]];
        var run = GameExecutable.Run(arguments, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        return shot;
    }
}
