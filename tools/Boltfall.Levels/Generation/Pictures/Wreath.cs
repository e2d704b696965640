using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A ring of small plates, each overlapping the next, round a centre piece.</summary>
internal sealed class Wreath : IMotif
{
    private static readonly (AcrylType Shape, float Scale)[] Beads =
    [
        (circle_2x2, 0.9f), (hexagon_3x3, 0.62f), (pentagon_2x2, 0.95f), (star_2x2, 1.25f), (heart_2x1, 1.35f), (flower_3x3, 0.66f), (bush_2x2, 0.95f),
    ];

    private static readonly (AcrylType Shape, float Scale)[] Centres =
    [
        (star_4x4, 0.62f), (Dodecagram_5x5, 0.5f), (Hexagram_4x4, 0.62f), (flower_4x4, 0.62f), (circle_5x5, 0.5f), (shuriken_3x3, 0.85f),
    ];

    public string Name => "wreath";

    public int Most => 12;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var bead = random.Pick(Beads);
        // The ring as wide as the board lets the beads be, with as many beads as it holds without their piling up.
        var half = Sketchbook.HalfSize(bead.Shape, bead.Scale).X;
        var radius = MathF.Min(2.3f, 3.12f - half);
        var beads = Math.Clamp(Math.Min(plates - 1, (int)(MathHelper.TwoPi * radius / (1.4f * half))), 6, 11);
        book.Ring(bead.Shape, beads, radius, Vector2.Zero, 1, palette.Main, bead.Scale, 90f, 0f, alternate: true);
        var (centre, scale) = random.Pick(Centres);
        book.Add(centre, 0f, 0f, 2, palette.Accent, 0f, scale * 0.85f);
    }
}
