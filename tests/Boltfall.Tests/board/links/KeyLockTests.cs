/*
 * Follows a key from its own screw to the lock it names: a tap moves the key's screw, frames run
 * until the lock gimmick is gone, and the freed screw can then be taken. One test measures how
 * long that takes over different distances, one keeps a second lock shut, and one removes the
 * locked screw first so that the key has nowhere to go.
 */
using Boltfall.Testing;
namespace Boltfall.Tests.board.links;

/// <summary>A key's screw, once moved, sends the key to its lock; the lock lets go once the key has turned and it has opened.</summary>
public sealed class KeyLockTests
{
    private const int FramesPerSecond = 60;

    /// <summary>The frames from the key screw's tap until <paramref name="lockScrew"/> has no lock left.</summary>
    internal static int FramesUntilUnlocked(LevelBed bed, int keyScrew, int lockScrew)
    {
        // Read before the tap, so that any frame the tap itself runs is counted too.
        var start = bed.Host.Loop.Time.FrameCount;
        bed.TapScrew(keyScrew);
        // The wait allows 600 frames, twice the 300 that the timing test accepts, so a slow unlock
        // can still be measured.
        bed.Host.RunUntil(() => !bed.Screw(lockScrew).HasGimmick(GimmickType.Lock), 10 * FramesPerSecond, "the lock to open");
        return (int)(bed.Host.Loop.Time.FrameCount - start);
    }

    [Theory]
    // Key and lock side by side, and the far corners of the board.
    [InlineData(-0.7f, -1.7f, 0.7f, -1.7f)]
    [InlineData(-2.3f, 1.7f, 0f, -3.1f)]
    [InlineData(-3.6f, 4.2f, 3.6f, -4.8f)]
    public void The_key_flies_turns_and_opens_its_lock_within_five_seconds_of_its_screws_move(float keyX, float keyY, float lockX, float lockY)
    {
        var level = new LevelFixture()
            .Plate(AcrylType.Circle_1x1, CommonType.White, keyX, keyY, 0, (keyX, keyY, CommonType.Red, false))
            .Plate(AcrylType.Circle_1x1, CommonType.White, lockX, lockY, 0, (lockX, lockY, CommonType.Red, false))
            .Box(CommonType.Red, 2)
            .Gimmick(1, LinkLevels.Key(2)).Gimmick(2, LinkLevels.Lock());
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        // Both views are fetched up front, since the lock cannot be looked up on screw 2 once it
        // has opened.
        var key = (GimmickKeyBehavior)bed.Screw(1).GetGimmick(GimmickType.Key)!.Behavior!;
        var lockView = bed.Screw(2).GetGimmick(GimmickType.Lock)!.Behavior!;
        bed.TapScrew(2);
        Assert.Equal("board", RopeTests.Place(bed, 2));

        var frames = FramesUntilUnlocked(bed, 1, 2);

        // A count of 0 would mean that the lock opened without a single frame for the key's
        // flight.
        Assert.InRange(frames, 1, 5 * FramesPerSecond);
        Assert.Same(lockView.Node, key.Node.Parent);
        Assert.True(lockView.IsClean);
        bed.TapScrew(2);
        Assert.Equal(new LevelOutcome(true, null), bed.RunUntilEnded());
    }

    [Fact]
    public void Only_the_lock_the_key_names_opens()
    {
        var level = LinkLevels.ThreePlates().Gimmick(1, LinkLevels.Key(9)).Gimmick(9, LinkLevels.Lock()).Gimmick(6, LinkLevels.Lock());
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();

        FramesUntilUnlocked(bed, 1, 9);
        // One more second, in which the lock on screw 6 must still not react.
        bed.Host.RunFrames(FramesPerSecond);

        Assert.True(bed.Screw(6).HasGimmick(GimmickType.Lock));
        Assert.False(bed.Screw(6).CanTouchable());
        Assert.True(bed.Screw(9).CanTouchable());
    }

    [Fact]
    public void A_key_whose_lock_screw_has_gone_stays_with_its_own_screw()
    {
        var level = LinkLevels.ThreePlates().Gimmick(1, LinkLevels.Key(9)).Gimmick(9, LinkLevels.Lock());
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        var key = bed.Screw(1).GetGimmick(GimmickType.Key)!.Behavior!;
        // The magnet takes screw 9 while it is still locked, so the key has no lock to fly to when
        // screw 1 is tapped.
        bed.Host.Loop.Enter(() =>
        {
            bed.Board.Logic.ScrewProcessCtr.ProcessScrewMagnet(bed.Screw(9));
            return 0;
        });
        bed.RunUntilSettled();

        bed.TapScrew(1);
        bed.RunUntilSettled();

        Assert.Same(bed.Screw(1).Transform.Node, key.Node.Parent);
    }
}
