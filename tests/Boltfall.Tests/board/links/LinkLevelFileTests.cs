namespace Boltfall.Tests.board.links;

/// <summary>The rope, chain and key levels of tests/levels, played headless by their solutions to the clear.</summary>
public sealed class LinkLevelFileTests
{
    /// <summary>Plates fall and boxes change between taps: about a second of frames.</summary>
    private const int FramesBetweenTaps = 60;

    [Theory]
    // The four rope pairs go in one tap each.
    [InlineData("rope.json", new[] { 1, 2, 3, 5, 8, 12, 6, 9 })]
    // The purple root in the middle goes last, after its four chained screws.
    [InlineData("chain.json", new[] { 1, 3, 4, 2, 6, 11, 5, 7, 9, 8, 10, 12, 14, 15, 13 })]
    // Each key, then its plate's other screw, then the screw it unlocked.
    [InlineData("key.json", new[] { 4, 5, 1, 6, 7, 2, 8, 9, 3 })]
    // The key first (to the stash) so the rope's locked end is free by the time the rope is taken.
    [InlineData("mixed-links.json", new[] { 5, 2, 1, 3, 6, 7, 8, 9, 10, 11, 12 })]
    public void A_link_level_is_cleared_by_its_solution(string file, int[] taps)
    {
        using var bed = new LevelBed(new Boltfall.Scenes.GameOptions(1, LevelBed.TestLevelPath(file)));
        bed.RunUntilPlayable();

        foreach (var guid in taps)
        {
            Assert.True(bed.Outcome == LevelOutcome.None, $"the level ended before screw {guid}");
            bed.TapScrew(guid);
            bed.Host.RunFrames(FramesBetweenTaps);
            Assert.DoesNotContain(bed.Screw(guid), bed.Board.StayScrews);
        }

        Assert.Equal(new LevelOutcome(true, null), bed.RunUntilEnded());
    }
}
