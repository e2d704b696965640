using Boltfall.Testing;

namespace Boltfall.Tests.board.gimmicks;

/// <summary>
/// The gimmick levels under tests/levels, the ones to play with --level-file, each played to its clear by a known
/// winning order with a second of frames after each tap, as a player would leave it.
/// </summary>
public sealed class GimmickLevelFileTests
{
    private const int FramesBetweenTaps = 60;

    public static TheoryData<string, int[]> Solutions => new()
    {
        // Red to the stash cracks all three ices at once; the blues then free each other.
        { "ice.json", [1, 8, 4, 3, 2, 5, 6, 7, 9] },
        // The open shutter first, then each shutter while the moves have it open.
        { "shutter.json", [2, 1, 4, 3, 5, 6, 7, 8, 9] },
        // Both bombs to the stash before four moves; the third one counts only once the bar over it has gone.
        { "bomb.json", [3, 6, 1, 2, 4, 8, 9, 7, 5] },
        // One move cracks the ice and opens the shutter; the blues leave before the bomb runs out.
        { "mixed-counting.json", [1, 6, 3, 8, 2, 4, 5, 7, 9] },
        // The four rope pairs go in one tap each.
        { "rope.json", [1, 2, 3, 5, 8, 12, 6, 9] },
        // The purple root in the middle goes last, after its four chained screws.
        { "chain.json", [1, 3, 4, 2, 6, 11, 5, 7, 9, 8, 10, 12, 14, 15, 13] },
        // Each key, then its plate's other screw, then the screw it unlocked.
        { "key.json", [4, 5, 1, 6, 7, 2, 8, 9, 3] },
        // The key first (to the stash) so the rope's locked end is free by the time the rope is taken.
        { "mixed-links.json", [5, 2, 1, 3, 6, 7, 8, 9, 10, 11, 12] },
        // The links' order; the ice thaws, the shutter is open and the bomb one move short by the time each is due.
        { "every-gimmick.json", [5, 2, 1, 3, 6, 7, 8, 9, 10, 11, 12] },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void A_gimmick_level_file_played_in_its_winning_order_clears(string file, int[] taps)
    {
        using var bed = new LevelBed(new Boltfall.Scenes.GameOptions(1, ShippedContent.TestLevel(file)));
        bed.RunUntilPlayable();
        var ledger = new ScrewLedger(bed.Board);

        foreach (var guid in taps)
        {
            var screw = bed.Screw(guid);
            Assert.True(screw.Collision.CanTouchable && screw.CanTouchable(), $"screw {guid} of {file} is held when its turn comes");
            bed.TapScrew(guid);
            Assert.True(((ScrewModelView)screw).IsAssigned, $"screw {guid} of {file} was refused");
            Assert.True(bed.Outcome == LevelOutcome.None, $"{file} ended at screw {guid}");
            bed.Host.RunFrames(FramesBetweenTaps);
            ledger.Check();
        }

        Assert.Equal(new LevelOutcome(true, null), bed.RunUntilEnded());
    }
}
