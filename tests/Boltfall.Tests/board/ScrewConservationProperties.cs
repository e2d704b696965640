using Boltfall.Testing;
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
    private static readonly PlayedLevel[] Levels =
    [
        PlayedLevel.Written("a random level", seed => LevelFixture.Random(seed).Text),
        PlayedLevel.Written("the next random level", seed => LevelFixture.Random(seed + 1).Text),
        PlayedLevel.Written("two colours", _ => LevelFixture.TwoColours().Text),
        PlayedLevel.Written("covered", _ => BoardPlayTests.Covered().Text),
        .. Enumerable.Range(1, 10).Select(PlayedLevel.Shipped),
    ];

    [Property(MaxTest = 30)]
    public void Random_taps_never_lose_or_duplicate_a_screw(NonEmptyArray<NonNegativeInt> taps, PositiveInt level) =>
        RandomTaps.Play(Levels[level.Get % Levels.Length], level.Get, taps.Get.Select(tap => tap.Get), bed => new ScrewLedger(bed.Board).Check);
}
