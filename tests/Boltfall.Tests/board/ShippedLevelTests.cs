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
        { 2, [2, 3, 5, 6, 7, 8, 9, 1, 4] },
        { 3, [1, 2, 5, 3, 8, 12, 6, 7, 11, 4, 9, 10] },
        { 4, [4, 7, 9, 3, 5, 6, 13, 17, 18, 11, 14, 16, 1, 2, 15, 10, 12, 8] },
        { 5, [9, 12, 1, 2, 3, 11, 10, 4, 5, 6, 7, 8] },
        { 6, [2, 4, 6, 1, 5, 9, 3, 7, 11, 8, 12, 10] },
        { 7, [10, 12, 15, 2, 4, 5, 1, 6, 7, 8, 3, 18, 9, 11, 17, 13, 14, 16] },
        { 8, [1, 4, 12, 2, 5, 9, 8, 10, 13, 3, 6, 11, 7, 14, 15] },
        { 9, [1, 3, 15, 4, 6, 9, 2, 5, 8, 10, 11, 13, 7, 12, 14] },
        { 10, [2, 6, 7, 1, 9, 10, 19, 8, 18, 5, 15, 20, 4, 12, 21, 3, 13, 14, 11, 16, 17] },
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
            bed.Host.RunFrames(40); // a plate that lost its last screw falls clear
            ledger.Check();
        }

        Assert.Equal(new LevelOutcome(true, null), bed.RunUntilEnded());
        Assert.Equal(level + 1, Data.Player!.Level.Value);
    }
}
