using Boltfall.Testing;
namespace Boltfall.Tests.board;

/// <summary>
/// The first shipped levels, played headless from their saved level number by a winning order of taps (the solver's
/// for the generated ones, `boltfall-levels solve`).
/// </summary>
public sealed class ShippedLevelTests
{
    public static TheoryData<int, int[]> Solutions => new()
    {
        { 1, [1, 2, 3, 4, 5, 6] },
        { 2, [2, 5, 7, 6, 3, 9, 1, 8, 4] },
        { 3, [6, 7, 11, 3, 8, 10, 13, 14, 15, 1, 2, 4, 5, 9, 12] },
        { 4, [2, 3, 10, 6, 8, 11, 1, 4, 5, 7, 9, 12] },
        { 5, [2, 6, 8, 7, 13, 14, 10, 11, 12, 1, 3, 4, 5, 9, 15] },
        { 6, [5, 6, 12, 2, 3, 4, 1, 7, 9, 8, 10, 13, 11, 14, 15] },
        { 7, [3, 4, 9, 2, 5, 8, 6, 11, 13, 7, 12, 17, 1, 10, 14, 15, 16, 18] },
        { 8, [3, 4, 12, 6, 7, 10, 1, 2, 5, 8, 11, 15, 14, 16, 17, 9, 13, 18] },
        { 9, [2, 9, 11, 1, 4, 7, 3, 5, 6, 8, 10, 12] },
        { 10, [3, 4, 13, 1, 2, 5, 6, 7, 8, 9, 10, 12, 11, 14, 15] },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void A_shipped_level_played_in_a_winning_order_clears_and_saves_the_next_level(int level, int[] taps)
    {
        using var bed = new LevelBed(new Boltfall.Scenes.GameOptions(level));
        // Built, slid in and taking taps within two seconds of the scene's first frame.
        Assert.InRange(bed.RunUntilPlayable(), 1, 120);
        var ledger = new ScrewLedger(bed.Board);

        foreach (var guid in taps)
        {
            Assert.True(bed.Board.StayScrews.Contains(bed.Screw(guid)), $"screw {guid} of level {level} is not on the board");
            Assert.True(bed.Screw(guid).Collision.CanTouchable, $"screw {guid} of level {level} is covered when its turn comes");
            bed.TapScrew(guid);
            ledger.Check();
            bed.RunUntilSettled();
            if (guid != taps[^1])
            {
                // As a player waits for the board to come to rest: a plate left on one screw swings down, one with none falls clear.
                var still = 0;
                bed.Host.RunUntil(() => (still = BoardSettle.IsSettled(bed.Board) ? still + 1 : 0) >= BoardSettle.RestFrames, 3600, "the board to come to rest");
            }
            ledger.Check();
        }

        Assert.Equal(new LevelOutcome(true, null), bed.RunUntilEnded());
        bed.RunUntilScreen<UIGameClear>();
        Assert.Equal(level + 1, Data.Player!.Level.Value);
    }
}
