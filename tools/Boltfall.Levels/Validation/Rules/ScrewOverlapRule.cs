/*
 * Compares the centres of all screw pairs across the whole level, so the work grows with the
 * square of the screw count.
 */
using Boltfall.Scenes;

namespace Boltfall.Levels.Validation.Rules;

/// <summary>No two screws of a level overlap, whatever their layers: once the plate above goes, both show.</summary>
internal sealed class ScrewOverlapRule : ILevelRule
{
    public string Name => "screw-overlap";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        var screws = level.Screws;
        for (var j = 1; j < screws.Count; j++)
        {
            // Pairs each screw with earlier ones only, so a pair is reported once, under the later
            // screw; three on one spot give three problems.
            for (var i = 0; i < j; i++)
            {
                var apart = Microsoft.Xna.Framework.Vector2.Distance(screws[i].Centre, screws[j].Centre);
                // The small margin lets touching screws pass despite float rounding.
                if (apart < BoardTemplates.ScrewDiameter - 1e-4f)
                {
                    yield return new LevelProblem(screws[j].Name, Name,
                        $"overlaps {screws[i].Name}: their centres are {apart:0.###} apart, and a screw is {BoardTemplates.ScrewDiameter} across.");
                }
            }
        }
    }
}
