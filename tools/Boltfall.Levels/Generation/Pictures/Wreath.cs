using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A ring of small plates, each overlapping the next, round a centre piece; an inner ring when there are plates to spare.</summary>
internal sealed class Wreath : IMotif
{
    private static readonly (AcrylType Shape, float Scale)[] Beads =
    [
        (circle_2x2, 0.9f), (hexagon_3x3, 0.62f), (pentagon_2x2, 0.95f), (star_2x2, 0.95f), (heart_2x1, 1.35f), (flower_3x3, 0.62f), (bush_2x2, 0.95f),
    ];

    private static readonly (AcrylType Shape, float Scale)[] Centres =
    [
        (star_4x4, 0.62f), (Dodecagram_5x5, 0.5f), (Hexagram_4x4, 0.62f), (flower_4x4, 0.62f), (circle_5x5, 0.5f), (shuriken_3x3, 0.85f),
    ];

    public string Name => "wreath";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var inner = plates >= 13 ? Math.Min(6, plates - 11) : 0;
        var outer = Math.Clamp(plates - 1 - inner, 6, 12);
        var bead = random.Pick(Beads);
        var radius = outer <= 8 ? 2.05f : 2.3f;
        book.Ring(bead.Shape, outer, radius, Vector2.Zero, 1, palette.Main, bead.Scale, 90f, 0f, alternate: true);
        if (inner > 0)
        {
            var second = random.Pick(Beads);
            book.Ring(second.Shape, inner, 1.05f, Vector2.Zero, 2, palette.Detail, second.Scale * 0.9f, 90f + 180f / inner, 0f);
        }
        var (centre, scale) = random.Pick(Centres);
        book.Add(centre, 0f, 0f, inner > 0 ? 0 : 2, palette.Accent, 0f, inner > 0 ? scale * 1.1f : scale * 0.85f);
    }
}
