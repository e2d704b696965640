using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;
using Boltfall.Scenes;

namespace Boltfall.Levels.Validation.Rules;

/// <summary>
/// A screw's head lies wholly on its own plate, as the plate is drawn: not over its edge, and not in the opening
/// of a frame plate, where it would hold nothing.
/// </summary>
internal sealed class ScrewOnPlateRule : ILevelRule
{
    /// <summary>The part of a head that may stray past the plate: the curves' own approximation, nothing a player sees.</summary>
    private const float Tolerance = 0.005f;

    public string Name => "screw-on-plate";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        foreach (var screw in level.Screws)
        {
            if (level.Plate(screw.Set) is not { IsEmpty: false } plate)
            {
                continue; // the plate's own rule reports it
            }
            var head = Outline.Circle(screw.Centre, BoardTemplates.ScrewDiameter / 2f);
            var off = head.Difference(plate).Area / head.Area;
            if (off > Tolerance)
            {
                var where = InOpening(plate, screw) ? " in the plate's opening" : "";
                yield return new LevelProblem(screw.Name, Name,
                    $"{off * 100f:0} % of its head lies off its plate {level.PlateName(screw.Set)}{where}.");
            }
        }
    }

    /// <summary>Openings wind clockwise, so their signed area is negative.</summary>
    private static bool InOpening(Outline plate, PlacedScrew screw) =>
        !plate.Contains(screw.Centre)
        && plate.Paths.Any(path => Triangulator.SignedArea(path) < 0f && Outline.Polygon(path).Contains(screw.Centre));
}
