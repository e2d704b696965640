using Boltfall.Testing;
namespace Boltfall.Tests.board.links;

/// <summary>
/// A board that only a lock or a chain root holds has no fail type: it is not failed, it waits (an item can still
/// free it). The level tool is the one to refuse levels that can come to this.
/// </summary>
public sealed class BlockedByLinkTests
{
    [Theory]
    [InlineData(GimmickType.Lock)]
    [InlineData(GimmickType.ChainRoot)]
    public void A_board_held_only_by_a_lock_or_a_root_over_its_own_key_or_victim_is_never_failed(GimmickType kind)
    {
        // Screw 1 lies under the plate of screw 2, and only 1 could free 2.
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.White, 0f, 0f, 0, (-0.7f, -0.7f, CommonType.Red, false))
            .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 1, (0.7f, 0.7f, CommonType.Red, false))
            .Box(CommonType.Red, 2);
        level = kind == GimmickType.Lock
            ? level.Gimmick(1, LinkLevels.Key(2)).Gimmick(2, LinkLevels.Lock())
            : level.Gimmick(1, LinkLevels.Victim(2)).Gimmick(2, LinkLevels.Root());
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        bed.TapScrew(1);
        bed.TapScrew(2);

        bed.Host.RunFrames(12 * 60);

        Assert.True(bed.Screw(1).Collision.IsHidden);
        Assert.False(bed.Screw(2).CanTouchable());
        Assert.Equal(LevelOutcome.None, bed.Outcome);
        Assert.False(GameController.FailCtr!.IsGameFailed);
        Assert.Equal(["board", "board"], new[] { 1, 2 }.Select(guid => RopeTests.Place(bed, guid)));
    }
}
