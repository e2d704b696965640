/*
 * Sketches one tree, or two smaller ones side by side from 14 plates up. The budget is split
 * evenly and each tree is built in its own coordinates, then scaled and moved into place; both
 * share one leaf shape and fruit colour.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>One tree, or a row of them, each a trunk under a crown of round leaves with fruit on top.</summary>
internal sealed class Trees : IMotif
{
    private static readonly AcrylType[] Leaves = [circle_2x2, bush_2x2, flower_3x3, hexagon_3x3];

    public string Name => "trees";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var count = plates >= 14 ? 2 : 1;
        var scale = count == 1 ? 1f : 0.62f;
        var leaf = random.Pick(Leaves);
        var leafScale = leaf is circle_2x2 or bush_2x2 ? 1.1f : 0.72f;
        var fruit = random.Pick<CommonType>([CommonType.Red, CommonType.Orange, CommonType.Pink, CommonType.Yellow]);
        // Whole division drops an odd plate: 15 gives two trees of 7.
        var perTree = plates / count;
        for (var t = 0; t < count; t++)
        {
            var root = new Vector2(count == 1 ? 0f : (t == 0 ? -1.6f : 1.6f), count == 1 ? 0f : -0.2f);
            // Scales about the tree's own origin before moving it, so the crown point (1.15, 1.25)
            // of the left tree lands near (-0.89, 0.58).
            Vector2 At(float x, float y) => root + scale * new Vector2(x, y);
            book.Add(l_1x5, At(0f, -1.6f), 0, CommonType.Orange, 0f, new Vector2(scale));
            Vector2[] crown = perTree >= 7
                ? [new(0f, 2.05f), new(-1.15f, 1.25f), new(1.15f, 1.25f), new(-0.6f, 0.25f), new(0.6f, 0.25f)]
                : [new(0f, 1.8f), new(-0.95f, 0.6f), new(0.95f, 0.6f)];
            for (var i = 0; i < crown.Length; i++)
            {
                book.Add(leaf, At(crown[i].X, crown[i].Y), 1 + i % 2, CommonType.Green, 0f, new Vector2(leafScale * scale));
            }
            // A tree takes at most 1 + 5 + 3 = 9 plates; budget beyond that is not drawn.
            var fruits = Math.Clamp(perTree - 1 - crown.Length, 0, 3);
            Vector2[] spots = [new(-0.6f, 1.4f), new(0.65f, 1.3f), new(0f, 0.55f)];
            for (var f = 0; f < fruits; f++)
            {
                // The floor of 0.9 keeps fruit on the small trees at 1.35 instead of shrinking to
                // 0.93.
                book.Add(Circle_1x1, At(spots[f].X, spots[f].Y), 3, fruit, 0f, new Vector2(1.5f * MathF.Max(scale, 0.9f)));
            }
        }
    }
}
