/*
 * Measures each plate's bounding box against limits centred on the origin and yields a problem for
 * a plate that passes them.
 */
using Boltfall.Scenes;

namespace Boltfall.Levels.Validation.Rules;

/// <summary>Every plate lies within the board, around the level's root; its screws lie on it by their own rule.</summary>
internal sealed class BoardAreaRule : ILevelRule
{
    public string Name => "board-area";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        var area = LevelScene.BoardArea;
        for (var s = 0; s < level.Records.ItemSet.Count; s++)
        {
            // An unknown shape or an empty plate has no bounds to measure; PlateShapeRule reports
            // both.
            if (level.Plate(s) is not { IsEmpty: false } plate)
            {
                continue;
            }
            var bounds = plate.Bounds;
            // Largest overshoot on either axis, negative inside: with area.X 5, a span of -6 to 4
            // gives 6 - 5 = 1.
            var reach = Math.Max(Math.Max(-bounds.X, bounds.Right) - area.X, Math.Max(-bounds.Y, bounds.Top) - area.Y);
            if (reach > 1e-4f)
            {
                yield return new LevelProblem(level.PlateName(s), Name,
                    $"spans x {bounds.X:0.##} to {bounds.Right:0.##}, y {bounds.Y:0.##} to {bounds.Top:0.##}, {reach:0.##} beyond the board (|x| ≤ {area.X}, |y| ≤ {area.Y}).");
            }
        }
    }
}
