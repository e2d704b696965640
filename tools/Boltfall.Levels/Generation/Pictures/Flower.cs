using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Petals round a centre, woven over and under each other; a stem with leaves when there are plates to spare.</summary>
internal sealed class Flower : IMotif
{
    // Petal shapes with their upright axis along the petal, the scale that gives them room for two screws, and the ring radius.
    private static readonly (AcrylType Shape, float Scale, float Radius, float Spin)[] Petals =
    [
        (egg_2x3, 0.8f, 1.45f, 0f), (ellipse_1x3, 1f, 1.45f, 0f), (diamond2_2x3, 0.8f, 1.4f, 180f), (leaf_3x2, 0.85f, 1.5f, 90f),
        (lemon_3x2, 0.85f, 1.5f, 90f), (heart_2x1, 1.45f, 1.35f, 0f), (teardrop_3x3, 0.7f, 1.45f, 0f),
    ];

    private static readonly (AcrylType Shape, float Scale)[] Hearts = [(circle_2x2, 1.15f), (flower_3x3, 0.75f), (hexagon_3x3, 0.72f), (pentagon_2x2, 1.1f), (star_3x3, 0.72f)];

    public string Name => "flower";

    public int Most => 12;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        // Past a ring of eight petals, the rest of the plates go to the stem.
        var stem = plates >= 11 || plates >= 9 && random.Chance(0.6f);
        var centre = new Vector2(0f, stem ? 0.9f : 0f);
        var petal = random.Pick(Petals);
        var count = Math.Clamp(plates - 1 - (stem ? 3 : 0), 5, 8);
        if (stem)
        {
            book.Add(l_1x5, 0f, -1.75f, 0, CommonType.Green, 0f, 0.9f);
            book.Pair(leaf_3x2, 0.95f, -2.2f, 1, CommonType.Green, 25f, 0.8f);
        }
        book.Ring(petal.Shape, count, petal.Radius, centre, 1, palette.Main, petal.Scale, 90f, petal.Spin, alternate: count > 5);
        var (heart, scale) = random.Pick(Hearts);
        book.Add(heart, centre.X, centre.Y, 3, palette.Accent, 0f, scale);
    }
}
