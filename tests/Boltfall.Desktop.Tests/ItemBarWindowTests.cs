using Boltfall.Testing;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// The item bar as the window draws it along the bottom of a level: grey tiles with padlocks before the items are
/// unlocked, sky-blue tiles with their icons and badges after, the toolbox's pair in the middle of the box row, and hammer mode.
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

    /// <summary>The pegboard's middle, where level 14's big blue plate lies.</summary>
    private static readonly SKRectI Board = SKRectI.Create(170, 330, 200, 200);

    [WindowFact]
    public void Hammer_mode_squeezes_the_other_buttons_away_and_a_smash_ends_it_with_the_plate_gone()
    {
        using var temp = new TempDirectory();
        var (on, smash) = (temp.File("on.txt"), temp.File("smash.txt"));
        File.WriteAllLines(on, ["at 100 use-item ItemHammer"]);
        File.WriteAllLines(smash, ["at 100 use-item ItemHammer 3"]);

        var rest = Shot(temp, level: 14, script: null);
        var mode = Shot(temp, level: 14, on);
        var smashed = Shot(temp, level: 14, smash);

        // In hammer mode the hammer's face and hint cover the whole bar: the stash and toolbox tiles change.
        Assert.True(Screenshots.ChangedPixels(rest, mode, Tile(0)) > 1500, "the stash's tile looks the same in hammer mode");
        Assert.True(Screenshots.ChangedPixels(rest, mode, Tile(3)) > 1500, "the toolbox's tile looks the same in hammer mode");
        Assert.True(Screenshots.ChangedPixels(rest, mode, Board) < 50, "entering hammer mode changed the board");
        // The smash took the plate away and put the bar back as it was.
        Assert.True(Screenshots.ChangedPixels(rest, smashed, Board) > 5000, "the smashed plate is still on the board");
        Assert.True(Screenshots.ChangedPixels(rest, smashed, Tile(3)) < 100, "the bar is not back at rest after the smash");
    }

    private static string Shot(TempDirectory temp, int level, string? script)
    {
        var name = $"level{level}{(script is null ? "" : "-" + Path.GetFileNameWithoutExtension(script))}";
        var shot = temp.File($"{name}.png");
        string[] arguments =
        [
            "--data-dir", temp.File($"data-{name}"), "--level", $"{level}", "--frames", "150", "--screenshot", shot,
            "--set", "Player.ItemStash=2", "--set", "Player.ItemMagnet=12", "--set", "Player.ItemToolbox=2", "--set", "Player.ItemHammer=2",
            .. script is null ? Array.Empty<string>() : ["--script", script],
        ];
        var run = GameExecutable.Run(arguments, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        return shot;
    }
}
