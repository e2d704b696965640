using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Rings of like plates with four-, five- or six-fold symmetry round a centre, each ring a layer of its own.</summary>
internal sealed class Mandala : IMotif
{
    private static readonly (AcrylType Shape, float Scale)[] Small =
    [
        (circle_2x2, 0.8f), (heart_2x1, 1.3f), (diamond_1x2, 1.15f), (I_1x2, 1f), (teardrop_1x2, 1.2f), (tulip_2x2, 0.95f),
        (triangle_2x2, 0.85f), (pentagon_2x2, 0.85f), (star_2x2, 0.9f),
    ];

    private static readonly (AcrylType Shape, float Scale)[] Large =
    [
        (egg_2x3, 0.75f), (ellipse_1x3, 0.95f), (diamond2_2x3, 0.8f), (l_1x4, 0.75f), (arrow_3x4, 0.6f), (dome_3x2, 0.75f), (trapezoid_3x3, 0.6f),
    ];

    private static readonly (AcrylType Shape, float Scale)[] Centres = [(hexagon_3x3, 0.7f), (circle_2x2, 1.05f), (star_3x3, 0.75f), (flower_3x3, 0.72f), (square_3x3, 0.6f)];

    public string Name => "mandala";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var fold = random.Pick<int>(plates >= 15 ? [5, 6] : [4, 5, 6]);
        var rings = Math.Clamp((plates - 1 + fold / 2) / fold, 1, 3);
        var radii = rings switch
        {
            1 => new[] { 1.7f },
            2 => [1.2f, 2.35f],
            _ => [0.95f, 1.75f, 2.55f],
        };
        for (var r = 0; r < rings; r++)
        {
            var (shape, scale) = r == rings - 1 && rings > 1 ? random.Pick(Large) : random.Pick(Small);
            var start = 90f + (r % 2 == 1 ? 180f / fold : 0f);
            // Outer rings lie under the inner ones, so the picture is taken apart from the middle outwards.
            book.Ring(shape, fold, radii[r], Vector2.Zero, 2 * (rings - 1 - r), palette[r], scale * (rings == 3 && r == 0 ? 0.85f : 1f), start, 0f, alternate: true);
        }
        var (centre, size) = random.Pick(Centres);
        book.Add(centre, 0f, 0f, 2 * rings, palette[3], 0f, size);
    }
}
