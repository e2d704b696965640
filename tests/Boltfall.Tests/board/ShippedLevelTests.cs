namespace Boltfall.Tests.board;

/// <summary>Every shipped level, played headless from its saved level number by a known winning order of taps.</summary>
public sealed class ShippedLevelTests
{
    public static TheoryData<int, int[]> Solutions => new()
    {
        { 1, [1, 2, 3, 4, 5, 6] },
        { 2, [2, 3, 5, 6, 7, 8, 9, 1, 4] },
        { 3, [3, 4, 6, 7, 8, 9, 10, 1, 11, 12, 2, 5] },
        { 4, [2, 3, 5, 6, 8, 9, 12, 11, 13, 14, 15, 7, 10, 1, 4] },
        { 5, [2, 3, 5, 6, 8, 9, 11, 13, 14, 1, 4, 7, 12, 10, 15] },
        { 6, [3, 4, 5, 6, 7, 13, 14, 8, 12, 9, 15, 10, 16, 17, 11, 1, 2] },
        { 7, [2, 4, 10, 11, 12, 14, 15, 6, 8, 9, 5, 7, 13, 1, 3] },
        { 8, [4, 8, 9, 10, 12, 13, 14, 18, 20, 16, 1, 2, 17, 19, 5, 6, 15, 3, 7, 11] },
        { 9, [1, 2, 4, 5, 9, 3, 14, 6, 15, 16, 7, 8, 10, 11, 12, 13] },
        { 10, [1, 7, 8, 9, 10, 15, 17, 11, 13, 14, 3, 16, 18, 19, 5, 12, 2, 4, 6] },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void A_shipped_level_played_in_a_winning_order_clears_and_saves_the_next_level(int level, int[] taps)
    {
        using var bed = new LevelBed(new Boltfall.Scenes.GameOptions(level));
        bed.RunUntilPlayable();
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
