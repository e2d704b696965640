using Boltfall.Tests.board;

namespace Boltfall.Tests.levelflow.items;

/// <summary>
/// One level played headless through the touch input and the item bar: lost by the same taps without help, and
/// cleared with the stash item, the magnet or the toolbox.
/// </summary>
public sealed class ItemRescueTests
{
    /// <summary>A tap on a screw, or a press on the button of the item named.</summary>
    private static void Play(ItemBed bed, string step)
    {
        if (int.TryParse(step, out var guid))
        {
            bed.Bed.TapScrew(guid);
            return;
        }
        bed.Press(Enum.Parse<ItemType>(step));
        bed.Bed.RunUntilSettled();
    }

    // Covered: green 7 to 9 on the top plate over red 1 to 3, blue 4 to 6 beside; the boxes come red, blue, green.
    [Theory]
    [InlineData("7 8 9 4 5", false)]
    [InlineData("7 8 9 4 ItemStashAdder 5 1 2 3 6", true)]
    [InlineData("7 8 9 ItemMagnet ItemMagnet ItemMagnet 4 5 6", true)]
    [InlineData("7 8 9 4 ItemToolbox 5 1 2 3 6", true)]
    public void The_level_is_lost_without_help_and_cleared_with_each_item(string steps, bool cleared)
    {
        using var bed = ItemBed.Playing(BoardPlayTests.Covered());

        foreach (var step in steps.Split(' '))
        {
            Play(bed, step);
        }

        Assert.Equal(cleared, bed.Bed.RunUntilEnded().IsClear);
        Assert.Equal(steps.Split(' ').Count(step => !int.TryParse(step, out _)), ItemBed.Items.Sum(item => 3 - bed.Count(item)));
    }
}
