using FsCheck;
using FsCheck.Xunit;

namespace Boltfall.Tests.board;

/// <summary>
/// Random taps, headless: every screw is always in exactly one place (on the board, or promised to one hole or one
/// slot) until its box has left, and no box hole is ever given two screws.
/// </summary>
public sealed class ScrewConservationProperties
{
    // Small levels drawn from the seed, two written here, then the shipped ones.
    private static readonly Func<int, LevelBed>[] Levels =
    [
        seed => LevelBed.Playing(LevelFixture.Random(seed).Text, seed),
        seed => LevelBed.Playing(LevelFixture.Random(seed + 1).Text, seed),
        seed => LevelBed.Playing(LevelFixture.TwoColours().Text, seed),
        seed => LevelBed.Playing(BoardPlayTests.Covered().Text, seed),
        .. Enumerable.Range(1, 10).Select(level => (Func<int, LevelBed>)(seed => new LevelBed(new Boltfall.Scenes.GameOptions(level), seed))),
    ];

    [Property(MaxTest = 30)]
    public void Random_taps_never_lose_or_duplicate_a_screw(NonEmptyArray<NonNegativeInt> taps, PositiveInt level)
    {
        using var bed = Levels[level.Get % Levels.Length](level.Get);
        bed.RunUntilPlayable();
        var ledger = new ScrewLedger(bed.Board);
        foreach (var tap in taps.Get.Take(24))
        {
            if (bed.Outcome != LevelOutcome.None || bed.Board.StayScrews.Count == 0)
            {
                break;
            }
            bed.TapScrew(bed.Board.StayScrews[tap.Get % bed.Board.StayScrews.Count].Data.Guid);
            ledger.Check();
            for (var frame = 0; frame < 20; frame++)
            {
                bed.Host.RunFrames(1);
                ledger.Check();
            }
        }
    }
}
