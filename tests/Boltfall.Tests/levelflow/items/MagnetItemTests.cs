using Boltfall.Tests.board;
using Boltfall.Tests.board.links;

namespace Boltfall.Tests.levelflow.items;

/// <summary>
/// The magnet item: which screw it pulls for the box being filled, where that screw goes, and that a pull that finds
/// nothing it can take spends nothing.
/// </summary>
public sealed class MagnetItemTests
{
    private static (float X, float Y, CommonType Color, bool Star) Red(float x, float y, bool star = false) => (x, y, CommonType.Red, star);

    /// <summary>Small boards for the pick, each with its red box in front.</summary>
    private static LevelFixture Board(string name) => name switch
    {
        // One star hole free: star screws only, though a plain one lies higher.
        "star hole" => new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.White, -1.6f, 0f, 0, Red(-2.3f, 0.7f, star: true), Red(-0.9f, 0.7f))
            .Plate(AcrylType.square_3x3, CommonType.Sky, 1.6f, 0f, 1, Red(1.6f, 0.7f))
            .Box(CommonType.Red, 3, 1),
        // Plain holes only: the plain screw, though the star one lies higher.
        "plain holes" => new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.White, -1.6f, 0f, 0, Red(-2.3f, 0.7f), Red(-0.9f, 0.7f))
            .Plate(AcrylType.square_3x3, CommonType.Sky, 1.6f, 0f, 1, Red(1.6f, 0.7f, star: true))
            .Box(CommonType.Red),
        // Plain holes only and no plain screw left: the star screw comes second, and no hole takes it.
        "second candidate" => new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.White, -1.6f, 0f, 0, Red(-2.3f, 0.7f, star: true), (-0.9f, 0.7f, CommonType.Blue, false))
            .Box(CommonType.Red).Box(CommonType.Blue, 1),
        // The red screw under the orange plate wins over the free one on the orange plate itself.
        "covered lower" => new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, -1.6f, 0f, 0, Red(-2.3f, 0.7f), Red(-0.9f, 0.7f))
            .Plate(AcrylType.square_3x3, CommonType.Orange, -1.6f, 0f, 1, Red(-1.6f, -0.7f))
            .Box(CommonType.Red),
        // Every red screw free: the one on the highest plate.
        "all free" => new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.White, -1.6f, 0f, 0, Red(-2.3f, 0.7f))
            .Plate(AcrylType.square_3x3, CommonType.Sky, 1.6f, 0f, 1, Red(0.9f, 0.7f), Red(2.3f, 0.7f))
            .Box(CommonType.Red),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("star hole", 1, "box")]
    [InlineData("plain holes", 1, "box")]
    [InlineData("second candidate", 1, "stash 0")]
    [InlineData("covered lower", 1, "box")]
    [InlineData("all free", 2, "box")]
    public void The_magnet_pulls_the_screw_its_rules_pick_and_the_move_rules_place_it(string board, int picked, string place)
    {
        using var bed = ItemBed.Playing(Board(board));
        Assert.Equal(picked, ItemMagnet.GetTargetScrew(bed.Board)!.Data.Guid);

        bed.Press(ItemType.ItemMagnet);
        bed.Bed.RunUntilSettled();

        Assert.Equal(place, bed.Place(picked));
        Assert.Equal(2, bed.Count(ItemType.ItemMagnet));
        Assert.Equal(2, bed.Bed.StoredPlayer().ItemMagnet.Value);
        Assert.Equal(["magnet:14_a"], bed.Bed.GameAnalyticsEvents().Where(name => name.StartsWith("magnet", StringComparison.Ordinal)));
    }

    [Fact]
    public void Once_the_front_box_is_full_the_box_behind_it_is_the_one_filled_and_the_button_waits_for_the_row()
    {
        using var bed = ItemBed.Playing(LinkLevels.ThreePlates());

        foreach (var guid in new[] { 1, 2, 3 })
        {
            bed.Bed.TapScrew(guid);
        }

        Assert.True(bed.Row.Peek!.IsFullBox());
        Assert.Equal(4, ItemMagnet.GetTargetScrew(bed.Board)!.Data.Guid);
        Assert.False(bed.IsOn(ItemType.ItemMagnet));
        bed.Bed.RunUntilSettled();
        Assert.True(bed.IsOn(ItemType.ItemMagnet));
    }

    [Fact]
    public void With_no_screw_of_the_box_s_colour_left_standing_or_no_slot_free_nothing_is_spent_moved_or_reported()
    {
        // Two red screws for a box of three: once both are on their way, the magnet has nothing to pull.
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.White, -1.6f, 0f, 0, Red(-2.3f, 0.7f), Red(-0.9f, 0.7f))
            .Plate(AcrylType.square_3x3, CommonType.Sky, 1.6f, 0f, 0,
                (0.9f, 0.7f, CommonType.Blue, false), (2.3f, 0.7f, CommonType.Blue, false), (1.6f, -0.7f, CommonType.Blue, false),
                (0.9f, -0.2f, CommonType.Green, false), (2.3f, -0.2f, CommonType.Green, false), (1.6f, 0.2f, CommonType.Green, false))
            .Box(CommonType.Red).Box(CommonType.Blue).Box(CommonType.Green);
        using var bed = ItemBed.Playing(level);
        bed.Bed.TapScrew(1);
        bed.Bed.TapScrew(2);
        var standing = bed.Board.StayScrews.Count(bed.Board.IsStanding);

        bed.Press(ItemType.ItemMagnet);
        bed.Bed.RunUntilSettled();

        Assert.Null(ItemMagnet.GetTargetScrew(bed.Board));
        Assert.Equal((3, standing), (bed.Count(ItemType.ItemMagnet), bed.Board.StayScrews.Count(bed.Board.IsStanding)));

        Assert.DoesNotContain(bed.Bed.GameAnalyticsEvents(), name => name.StartsWith("magnet", StringComparison.Ordinal));
    }

    [Fact]
    public void With_every_slot_taken_the_screw_it_would_pick_cannot_leave_and_nothing_is_spent()
    {
        using var bed = ItemBed.Playing(BoardPlayTests.Covered());
        foreach (var guid in new[] { 7, 8, 9, 4, 5 })
        {
            bed.Bed.TapScrew(guid);
        }
        bed.Bed.RunUntilSettled();
        Assert.True(bed.Board.StashBoard!.IsFullStash());
        Assert.NotNull(ItemMagnet.GetTargetScrew(bed.Board));

        // The fail flag has switched the button off; a press reaches it all the same.
        bed.Click(ItemType.ItemMagnet);

        Assert.Equal(3, bed.Count(ItemType.ItemMagnet));
        Assert.Equal(4, bed.Board.StayScrews.Count(bed.Board.IsStanding));
        Assert.DoesNotContain(bed.Bed.GameAnalyticsEvents(), name => name.StartsWith("magnet", StringComparison.Ordinal));
    }

    public enum Tie
    {
        ChainVictim,
        Key,
        Lock,
        Rope,
    }

    [Theory]
    [InlineData(Tie.ChainVictim)]
    [InlineData(Tie.Key)]
    [InlineData(Tie.Lock)]
    [InlineData(Tie.Rope)]
    public void A_pulled_screw_lets_go_of_its_ties_and_whatever_it_held_is_freed(Tie tie)
    {
        var level = tie switch
        {
            Tie.ChainVictim => LinkLevels.ThreePlates().Gimmick(9, LinkLevels.Root()).Gimmick(1, LinkLevels.Victim(9)),
            Tie.Key => LinkLevels.ThreePlates().Gimmick(1, LinkLevels.Key(9)).Gimmick(9, LinkLevels.Lock()),
            Tie.Lock => LinkLevels.ThreePlates().Gimmick(4, LinkLevels.Key(2)).Gimmick(2, LinkLevels.Lock()),
            _ => LinkLevels.ThreePlates().Tie(1, 5),
        };
        using var bed = ItemBed.Playing(level);
        // The lock is the one red screw a tap cannot take, so the magnet goes for it; otherwise the first red screw.
        var picked = tie == Tie.Lock ? 2 : 1;
        Assert.Equal(picked, ItemMagnet.GetTargetScrew(bed.Board)!.Data.Guid);

        bed.Press(ItemType.ItemMagnet);
        bed.Bed.RunUntilSettled();

        Assert.Equal("box", bed.Place(picked));
        Assert.Empty(bed.Bed.Screw(picked).Gimmicks);
        switch (tie)
        {
            case Tie.ChainVictim:
                Assert.True(bed.Board.Logic.GimmickRelationController.IsChainRootTouchable(9));
                break;
            case Tie.Key:
                bed.Bed.Host.RunUntil(() => !bed.Bed.Screw(9).HasGimmick(GimmickType.Lock), 5 * 60, "the lock to open");
                break;
            case Tie.Lock:
                Assert.True(bed.Bed.Screw(4).HasGimmick(GimmickType.Key));
                break;
            default:
                Assert.False(bed.Bed.Screw(5).HasGimmick(GimmickType.Rope));
                Assert.Equal("board", bed.Place(5));
                break;
        }
    }

    [Fact]
    public void While_the_toolbox_holds_two_boxes_a_box_filling_up_leaves_the_magnet_on()
    {
        using var bed = ItemBed.Playing(BoardPlayTests.Covered());
        bed.Press(ItemType.ItemToolbox);
        bed.Bed.Host.RunUntil(() => bed.Row.IsActivateToolbox, 60, "the pair to join");

        bed.Enter(() => GameEvents.OnBoxFullEvent());

        Assert.True(bed.IsOn(ItemType.ItemMagnet));
    }
}
