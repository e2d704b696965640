using Boltfall.Testing;
using FsCheck;
using FsCheck.Xunit;

namespace Boltfall.Tests.board.gimmicks;

/// <summary>
/// Random taps on gimmick levels, headless, checked after every frame: no screw is lost or doubled and no hole
/// filled twice, the two screws of a rope pair leave the board in the same frame, and a gimmick whose screw stays
/// covered does not change.
/// </summary>
public sealed class GimmickLevelProperties
{
    private static readonly PlayedLevel Drawn = PlayedLevel.Written("a random gimmick level", seed => LevelFixture.RandomWithGimmicks(seed).Text);

    private static readonly PlayedLevel[] Files =
        [.. new[] { "ice", "shutter", "bomb", "mixed-counting", "rope", "chain", "key", "mixed-links" }.Select(name => PlayedLevel.TestFile(name + ".json"))];

    // Half the cases play a level drawn from the seed, the others the gimmick level files in turn.
    [Property(MaxTest = 40)]
    public void Random_taps_keep_screws_rope_pairs_and_covered_gimmicks(NonEmptyArray<NonNegativeInt> taps, NonNegativeInt level, int seed) =>
        RandomTaps.Play(level.Get % 2 == 0 ? Drawn : Files[level.Get / 2 % Files.Length], seed, taps.Get.Select(tap => tap.Get), bed =>
        {
            var ledger = new ScrewLedger(bed.Board);
            var watch = new GimmickWatch(bed.Board);
            return () =>
            {
                ledger.Check();
                watch.Check();
            };
        });
}
