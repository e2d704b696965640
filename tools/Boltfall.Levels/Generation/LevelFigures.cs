namespace Boltfall.Levels.Generation;

/// <summary>
/// How big and how hard one level is: its plates, screws, layers, screw colours, boxes and gimmick kinds, and what
/// the solver met proving it: the taps of its solution, the states searched, the dead ends and the tightest stash.
/// </summary>
internal sealed record LevelFigures(
    int Level,
    bool Hard,
    int Plates,
    int Screws,
    int Layers,
    int Colours,
    int Boxes,
    IReadOnlyList<string> Gimmicks,
    bool Solved,
    int Taps,
    long States,
    long DeadEnds,
    int TightestStash)
{
    public static LevelFigures Of(int number, LevelData level, SolveReport report)
    {
        var screws = level.ItemSet.SelectMany(set => set.Screws).ToList();
        return new LevelFigures(
            number,
            level.IsHard,
            level.ItemSet.Count,
            screws.Count,
            level.ItemSet.Select(set => set.ZAxisOrder).Distinct().Count(),
            screws.Select(screw => screw.Type).Distinct().Count(),
            level.Boxes.Count,
            [.. GimmickDebuts.In(level).Order().Select(kind => kind.ToString().ToLowerInvariant())],
            report.Solved,
            report.Solution.Count,
            report.StatesSearched,
            report.DeadEnds,
            report.TightestStash);
    }
}
