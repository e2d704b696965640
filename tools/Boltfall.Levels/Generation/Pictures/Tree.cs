/*
 * Sketches a single tree, its trunk and crown always drawn and the rest of the budget spent on
 * fruit, then bushes, then the sun.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A tree: a trunk under a crown of round leaves with fruit on top; bushes and the sun to spare.</summary>
internal sealed class Tree : IMotif
{
    private static readonly AcrylType[] Leaves = [circle_2x2, bush_2x2, flower_3x3, hexagon_3x3];

    public string Name => "tree";

    public int Most => 12;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var leaf = random.Pick(Leaves);
        // Evens out the leaf sizes: a circle about 1.9 across comes to 2.09, a flower about 2.8
        // across to 2.02.
        var leafScale = leaf is circle_2x2 or bush_2x2 ? 1.1f : 0.72f;
        var fruit = random.Pick<CommonType>([CommonType.Red, CommonType.Orange, CommonType.Pink, CommonType.Yellow]);
        book.Add(l_1x5, 0f, -1.45f, 0, CommonType.Orange, 0f, 0.9f);
        Vector2[] crown = plates >= 7
            ? [new(0f, 2.05f), new(-1.15f, 1.25f), new(1.15f, 1.25f), new(-0.6f, 0.25f), new(0.6f, 0.25f)]
            : [new(0f, 1.8f), new(-0.95f, 0.6f), new(0.95f, 0.6f)];
        for (var i = 0; i < crown.Length; i++)
        {
            // Alternating tiers 1 and 2 weaves the leaves over each other, above the trunk at 0
            // and below the fruit at 3.
            book.Add(leaf, crown[i], 1 + i % 2, CommonType.Green, 0f, new Vector2(leafScale));
        }
        // What trunk and crown leave over: 7 plates give 1 fruit, 6 plates with the smaller crown
        // give 2. The upper limit must not pass the number of spots.
        var fruits = Math.Clamp(plates - 1 - crown.Length, 0, 3);
        Vector2[] spots = [new(-0.6f, 1.4f), new(0.65f, 1.3f), new(0f, 0.55f)];
        for (var f = 0; f < fruits; f++)
        {
            book.Add(Circle_1x1, spots[f], 3, fruit, 0f, new Vector2(1.65f));
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(bush_3x2, 1.55f, -3.1f, 1, CommonType.Green, 0f, 0.7f);
        }
        if (book.Count < plates)
        {
            book.Add(circle_2x2, 2.35f, 3.0f, 0, CommonType.Yellow, 0f, 0.8f);
        }
    }
}
