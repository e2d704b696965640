/*
 * Plays a small level until it takes taps, puts holding gimmicks on chosen screws, and lets the
 * periodic blocked test run until the level fails or is shown not to. Most tests drive it with
 * whole frames; two call the check directly to control the elapsed time or to fit ten tests into
 * one moment. The outcome is read in three places: the fail controller's flag, the OnGameFailed
 * event and the board's FailedProvider record. The flag can be set before the event is raised, so
 * the two are asserted separately.
 */
using Boltfall.Testing;
namespace Boltfall.Tests.board.gimmicks;

/// <summary>The blocked-board check on the real level scene: ten blocked half-second tests in a row fail the level.</summary>
public sealed class BlockedBoardTests
{
    /// <summary>
    /// Half a second at 60 frames a second; the frame counts below are multiples of it, so they
    /// read as numbers of tests.
    /// </summary>
    private const int FramesPerTest = 30;

    [Theory]
    [InlineData(GimmickType.Ice, GameFailType.Ice)]
    [InlineData(GimmickType.Shutter, GameFailType.Shutter)]
    public void A_board_held_by_a_gimmick_fails_at_the_tenth_blocked_test_and_records_the_held_screws(GimmickType kind, GameFailType failType)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();
        HoldingGimmick.Hold(bed, kind, 1, 2, 3, 4, 5, 6);

        bed.Host.RunFrames(9 * FramesPerTest);
        Assert.False(GameController.FailCtr!.IsGameFailed);

        // Nine tests have passed without failing. The tenth is due within the next 30 frames, and
        // the second 30 are slack because the hold need not start on a test boundary; they also
        // show that the failure is raised once.
        bed.Host.RunFrames(2 * FramesPerTest);
        Assert.Equal(1, failures);
        Assert.Equal(new LevelOutcome(false, failType), bed.Outcome);
        var record = bed.Board.FailedProvider!;
        Assert.Equal((kind, failType), (record.FailedGimmickType, record.FailedType));
        Assert.Equal([1, 2, 3, 4, 5, 6], record.Screws.Select(screw => screw.Data.Guid));
    }

    [Theory]
    [InlineData(GimmickType.Lock)]
    [InlineData(GimmickType.ChainRoot)]
    public void A_board_held_only_by_a_gimmick_without_a_fail_type_waits_for_it(GimmickType kind)
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();
        HoldingGimmick.Hold(bed, kind, 1, 2, 3, 4, 5, 6);

        // Fifteen tests' worth of frames, five more than would fail a board held by ice.
        bed.Host.RunFrames(15 * FramesPerTest);

        Assert.False(GameController.FailCtr!.IsGameFailed);
        Assert.Equal(LevelOutcome.None, bed.Outcome);
    }

    [Fact]
    public void A_mixed_hold_fails_with_the_kind_that_has_a_fail_type()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();
        HoldingGimmick.Hold(bed, GimmickType.Ice, 1, 2, 3);
        // The lock keeps screws 4 to 6 from being free moves, so the board is blocked, yet they
        // must stay out of the record of the ice failure.
        HoldingGimmick.Hold(bed, GimmickType.Lock, 4, 5, 6);

        bed.Host.RunFrames(11 * FramesPerTest);

        Assert.Equal(GimmickType.Ice, bed.Board.FailedProvider!.FailedGimmickType);
        Assert.Equal([1, 2, 3], bed.Board.FailedProvider.Screws.Select(screw => screw.Data.Guid));
    }

    [Fact]
    public void A_board_found_free_at_one_test_counts_its_blocked_tests_again_from_zero()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();
        var holds = HoldingGimmick.Hold(bed, GimmickType.Ice, 1, 2, 3, 4, 5, 6);

        bed.Host.RunFrames(8 * FramesPerTest);
        holds[0].Holds = false;
        // One released screw makes the board free. The window is two frames longer than a test
        // interval, so at least one test falls inside it. Without a reset, the 8 earlier tests and
        // the 9 later ones would add up to 17 and fail the level.
        bed.Host.RunFrames(FramesPerTest + 2);
        holds[0].Holds = true;
        bed.Host.RunFrames(9 * FramesPerTest);
        Assert.False(GameController.FailCtr!.IsGameFailed);

        bed.Host.RunFrames(2 * FramesPerTest);
        Assert.True(GameController.FailCtr.IsGameFailed);
    }

    [Fact]
    public void Ten_blocked_tests_fail_the_level_however_slow_the_frames_were()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();
        HoldingGimmick.Hold(bed, GimmickType.Shutter, 1, 2, 3, 4, 5, 6);
        var check = bed.Board.Logic.FailureCtr!;

        for (var test = 0; test < 9; test++)
        {
            // Three seconds pass in one call but count as one test. Counting by elapsed time would
            // reach ten half seconds on the second call, not the tenth.
            check.OnGameFailValidationUpdate(3f);
        }
        Assert.False(GameController.FailCtr!.IsGameFailed);

        check.OnGameFailValidationUpdate(3f);
        Assert.True(GameController.FailCtr.IsGameFailed);
    }

    [Fact]
    public void A_test_that_throws_is_logged_and_the_check_goes_on_testing()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();
        var holds = HoldingGimmick.Hold(bed, GimmickType.Ice, 1, 2, 3, 4, 5, 6);
        holds[0].FailuresLeft = 3;

        // Twelve tests run: the first three throw and the other nine find the board blocked, which
        // is one short of failing.
        bed.Host.RunFrames(12 * FramesPerTest);
        Assert.False(GameController.FailCtr!.IsGameFailed);
        Assert.Equal(3, bed.Log.At(Serilog.Events.LogEventLevel.Error).Count(e => e.Exception?.Message == "a gimmick that cannot tell"));

        bed.Host.RunFrames(2 * FramesPerTest);
        Assert.True(GameController.FailCtr.IsGameFailed);
    }

    [Fact]
    public void A_failure_found_while_a_screw_flies_is_announced_once_it_has_landed()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();
        // Screw 1 stays free so it can be tapped; once it has left its plate, the remaining five
        // are all held.
        HoldingGimmick.Hold(bed, GimmickType.Ice, 2, 3, 4, 5, 6);
        var flying = bed.Screw(1);
        bed.TapScrew(1);
        bed.Host.RunUntil(() => !bed.Board.StayScrews.Contains(flying), 120, "the screw to leave its plate");
        Assert.True(flying.IsAnimationPlay);

        var check = bed.Board.Logic.FailureCtr!;
        for (var test = 0; test < 10; test++)
        {
            // Ten full ticks are fed in without running a frame, so the failure is found while
            // screw 1 is still in the air.
            check.OnGameFailValidationUpdate(LogicPartsFailureCtr.TickTime);
        }
        Assert.True(GameController.FailCtr!.IsGameFailed);
        Assert.Equal(0, failures);

        bed.RunUntilSettled();
        bed.Host.RunFrames(2);
        Assert.Equal(1, failures);
    }

    [Fact]
    public void After_a_continue_the_check_starts_again_and_a_second_failure_gets_a_fresh_record()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        var failures = 0;
        GameEvents.OnGameFailed += () => failures++;
        bed.RunUntilPlayable();
        HoldingGimmick.Hold(bed, GimmickType.Ice, 1, 2, 3, 4, 5, 6);
        bed.Host.RunFrames(11 * FramesPerTest);
        var first = bed.Board.FailedProvider;

        GameEvents.OnGameContinued();
        // The ice still holds all six screws, so the board is blocked again at once; nine tests
        // without a second failure show the count restarted from zero.
        bed.Host.RunFrames(9 * FramesPerTest);
        Assert.Equal(1, failures);
        Assert.False(GameController.FailCtr!.IsGameFailed);

        bed.Host.RunFrames(2 * FramesPerTest);
        Assert.Equal(2, failures);
        Assert.NotSame(first, bed.Board.FailedProvider);
        Assert.Equal(6, bed.Board.FailedProvider!.Screws.Count);
    }

    [Fact]
    public void A_covered_screw_counts_as_blocked_but_only_the_uncovered_held_screws_are_recorded()
    {
        // Both plates share a centre, with the pink one on top. Screw 1 belongs to the sky plate
        // and is hidden by it, while screws 2 and 3 lie open on the pink one.
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (0.7f, 0.7f, CommonType.Red, false))
            .Plate(AcrylType.square_3x3, CommonType.Pink, 0f, 0f, 1, (-0.7f, -0.7f, CommonType.Blue, false), (0.7f, -0.7f, CommonType.Blue, false))
            .Box(CommonType.Red, 1).Box(CommonType.Blue, 2);
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        HoldingGimmick.Hold(bed, GimmickType.Ice, 1, 2, 3);

        bed.Host.RunFrames(11 * FramesPerTest);

        Assert.True(bed.Screw(1).Collision.IsHidden);
        Assert.Equal([2, 3], bed.Board.FailedProvider!.Screws.Select(screw => screw.Data.Guid));
    }
}
