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
        { 3, [4, 5, 7, 3, 9, 12, 1, 2, 6, 8, 10, 11] },
        { 4, [1, 6, 8, 4, 18, 2, 7, 3, 5, 13, 14, 17, 11, 12, 16, 9, 10, 15] },
        { 5, [1, 2, 4, 5, 8, 11, 7, 10, 12, 3, 6, 9] },
        { 6, [1, 3, 7, 2, 4, 5, 8, 9, 12, 6, 10, 11] },
        { 7, [5, 7, 8, 1, 9, 12, 2, 3, 6, 11, 13, 14, 4, 10, 18, 15, 16, 17] },
        { 8, [1, 10, 12, 4, 5, 7, 2, 3, 13, 6, 8, 11, 9, 14, 15] },
        { 9, [2, 8, 9, 3, 4, 5, 1, 10, 11, 6, 7, 13, 12, 14, 15] },
        { 10, [2, 5, 7, 1, 3, 9, 8, 11, 12, 4, 6, 10, 19, 21, 22, 17, 20, 13, 14, 15, 18, 24, 16, 23] },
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
