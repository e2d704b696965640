/*
 * Tests the hole counts of each box record by itself, yielding at most one problem per box, named
 * by its index.
 */
namespace Boltfall.Levels.Validation.Rules;

/// <summary>A box has at least one hole, and no more star holes than holes.</summary>
internal sealed class BoxHoleRule : ILevelRule
{
    public string Name => "box-holes";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        for (var b = 0; b < level.Records.Boxes.Count; b++)
        {
            var box = level.Records.Boxes[b];
            // The total is tested first, so HoleCount 0 with StarHoleCount 2 gives only the first
            // message.
            var message = box.HoleCount < 1 ? $"has HoleCount {box.HoleCount}; a box has at least one hole."
                : box.StarHoleCount < 0 || box.StarHoleCount > box.HoleCount ? $"has StarHoleCount {box.StarHoleCount} of its {box.HoleCount} holes."
                : null;
            if (message is not null)
            {
                yield return new LevelProblem($"Boxes[{b}]", Name, message);
            }
        }
    }
}
