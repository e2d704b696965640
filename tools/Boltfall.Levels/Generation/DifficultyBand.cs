/*
 * Groups level figures into bands of consecutive level numbers and reduces each band to one
 * summary row, with the bands in ascending order and empty ones absent.
 */
namespace Boltfall.Levels.Generation;

/// <summary>The levels of one band of the ramp (such as 11 to 20) summed up: their means, the hard levels and the gimmicks among them.</summary>
internal sealed record DifficultyBand(
    int First,
    int Last,
    int Hard,
    double Plates,
    double Screws,
    double Layers,
    double Colours,
    double Boxes,
    IReadOnlyList<string> Gimmicks,
    double States,
    double DeadEnds,
    int TightestStash)
{
    /// <summary>
    /// Subtracting one puts the last multiple in its own band: with size 10, levels 11 to 20 all
    /// give 1, while 10 gives 0. First and Last come from the levels present, so a partly filled
    /// band shows a shorter range. A size of zero throws.
    /// </summary>
    public static IReadOnlyList<DifficultyBand> Of(IReadOnlyList<LevelFigures> levels, int size) =>
    [
        .. levels.GroupBy(level => (level.Level - 1) / size).OrderBy(band => band.Key).Select(band => new DifficultyBand(
            band.Min(level => level.Level),
            band.Max(level => level.Level),
            band.Count(level => level.Hard),
            band.Average(level => level.Plates),
            band.Average(level => level.Screws),
            band.Average(level => level.Layers),
            band.Average(level => level.Colours),
            band.Average(level => level.Boxes),
            [.. band.SelectMany(level => level.Gimmicks).Distinct().Order(StringComparer.Ordinal)],
            band.Average(level => level.States),
            band.Average(level => level.DeadEnds),
            band.Max(level => level.TightestStash))),
    ];
}
