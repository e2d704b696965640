using Boltfall.Engine.Geometry;
using Boltfall.Levels.Validation;
using Microsoft.Xna.Framework;

namespace Boltfall.Levels.Generation;

/// <summary>
/// How big and how hard one level is: its plates, screws, layers (the most plates stacked over one screw, its own
/// among them), screw colours, boxes and gimmick kinds, and what the solver met proving it: the taps of its solution,
/// the states searched, the dead ends and the tightest stash.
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
    public static LevelFigures Of(int number, LevelData level, SolveReport report, ShapeTable shapes)
    {
        var screws = level.ItemSet.SelectMany(set => set.Screws).ToList();
        var plates = level.ItemSet.Select(set => LevelUnderCheck.Place(set, shapes)).ToList();
        var stack = screws.Select(screw => plates.Count(plate => plate?.Contains(new Vector2(screw.Position.x, screw.Position.y)) == true)).DefaultIfEmpty(0).Max();
        return new LevelFigures(
            number,
            level.IsHard,
            level.ItemSet.Count,
            screws.Count,
            stack,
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
