using Boltfall.Testing;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// The item bar as the window draws it along the bottom of a level: grey tiles with padlocks before the items are
/// unlocked, sky-blue tiles with their icons and badges after, and the toolbox's pair in the middle of the box row.
/// </summary>
public sealed class ItemBarWindowTests
{
    /// <summary>Each button's tile in the 540×960 screenshot: the bar is 500 wide, centred 880 down, four tiles apart by 10.</summary>
    private static SKRectI Tile(int index) => SKRectI.Create(30 + index * 128, 840, 96, 80);

    /// <summary>The box row above the stash, across the whole width.</summary>
    private static readonly SKRectI BoxRow = SKRectI.Create(0, 100, 540, 80);

    [WindowFact]
    public void The_bar_shows_locked_tiles_before_the_items_come_and_coloured_ones_after()
    {
        using var temp = new TempDirectory();
        var locked = Shot(temp, level: 2, script: null);
        var unlocked = Shot(temp, level: 14, script: null);

        for (var tile = 0; tile < 4; tile++)
        {
            var (grey, blue) = (Screenshots.Colourful(locked, Tile(tile)), Screenshots.Colourful(unlocked, Tile(tile)));
            Assert.True(grey < 0.3 && blue > 0.5, $"tile {tile}: {grey:P0} strong colour locked, {blue:P0} unlocked");
        }
        Screenshots.AssertDrawn(locked);
        Screenshots.AssertDrawn(unlocked);
    }

    [WindowFact]
    public void The_toolbox_brings_the_two_front_boxes_together_in_the_middle()
    {
        using var temp = new TempDirectory();
        var script = temp.File("toolbox.txt");
        File.WriteAllLines(script, ["at 100 use-item ItemToolbox"]);

        var before = Shot(temp, level: 14, script: null);
        var after = Shot(temp, level: 14, script);

        Assert.True(Screenshots.ChangedPixels(before, after, BoxRow) > 2000, "the box row looks the same after the toolbox");
        // The toolbox's count badge went from 2 to 1.
        Assert.True(Screenshots.ChangedPixels(before, after, SKRectI.Create(470, 820, 50, 40)) > 20, "the toolbox's badge did not change");
    }

    private static string Shot(TempDirectory temp, int level, string? script)
    {
        var name = $"level{level}{(script is null ? "" : "-" + Path.GetFileNameWithoutExtension(script))}";
        var shot = temp.File($"{name}.png");
        string[] arguments =
        [
            "--data-dir", temp.File($"data-{name}"), "--level", $"{level}", "--frames", "150", "--screenshot", shot,
            "--set", "Player.ItemStash=2", "--set", "Player.ItemMagnet=12", "--set", "Player.ItemToolbox=2",
            .. script is null ? Array.Empty<string>() : ["--script", script],
        ];
        var run = GameProcess.Run(arguments, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        return shot;
    }
}
