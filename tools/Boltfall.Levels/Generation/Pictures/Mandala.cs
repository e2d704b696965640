using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>
/// A ring of small plates and a ring of large ones with four-, five- or six-fold symmetry round a centre, the large
/// ones in the gaps of the small ones and under them.
/// </summary>
internal sealed class Mandala : IMotif
{
    private static readonly (AcrylType Shape, float Scale)[] Small =
    [
        (circle_2x2, 0.82f), (heart_2x1, 1.1f), (tulip_2x2, 1.2f), (triangle_2x2, 0.95f), (pentagon_2x2, 0.88f), (flower_3x3, 0.66f),
    ];

    private static readonly (AcrylType Shape, float Scale)[] Large =
    [
        (egg_2x3, 0.62f), (diamond2_2x3, 0.78f), (dome_3x2, 0.8f), (trapezoid_3x3, 0.6f), (lemon_3x2, 0.75f), (leaf_3x2, 0.8f),
    ];

    private static readonly (AcrylType Shape, float Scale)[] Centres = [(hexagon_3x3, 0.62f), (circle_2x2, 0.9f), (star_3x3, 0.8f), (flower_3x3, 0.7f), (square_3x3, 0.55f)];

    public string Name => "mandala";

    public int Most => 13;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var fold = plates >= 13 ? 6 : plates >= 11 ? 5 : 4;
        var (small, smallScale) = random.Pick(Small);
        var (large, largeScale) = random.Pick(Large);
        var smallHalf = Sketchbook.HalfSize(small, smallScale).Y;
        var largeHalf = Sketchbook.HalfSize(large, largeScale).Y;
        // The small ring just clear of the centre piece; the large one just over it, as far out as the board allows.
        var inner = 0.75f + smallHalf;
        var outer = MathF.Min(3.05f - largeHalf, inner + smallHalf + largeHalf - 0.35f);
        book.Ring(large, fold, outer, Vector2.Zero, 0, palette.Main, largeScale, 90f + 180f / fold, 0f, alternate: fold % 2 == 0);
        book.Ring(small, fold, inner, Vector2.Zero, 2, palette.Accent, smallScale, 90f, 0f, alternate: fold % 2 == 0);
        var (centre, size) = random.Pick(Centres);
        book.Add(centre, 0f, 0f, 4, palette.Detail, 0f, size);
    }
}
