/*
 * Sketches one shape repeated along a spiral, the budget setting how many plates and a coin toss
 * which way it winds.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Plates along a spiral, each lying over the one before, growing from the middle outwards: a shell of layers.</summary>
internal sealed class Spiral : IMotif
{
    public string Name => "spiral";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var shape = random.Pick<AcrylType>([circle_2x2, hexagon_3x3, pentagon_2x2, flower_3x3, star_2x2]);
        var baseScale = shape is hexagon_3x3 or flower_3x3 ? 0.62f : 0.9f;
        var count = Math.Clamp(plates, 6, 16);
        var turn = random.Chance(0.5f) ? 1f : -1f;
        for (var i = 0; i < count; i++)
        {
            // Runs from 1/count up to 1. Its square root closes up the outer spacing: with 16
            // plates the radius goes from about 0.93 to 2.68.
            var f = (i + 1f) / count;
            var angle = turn * (0.6f + i * 0.72f);
            var radius = 0.35f + 2.45f * MathF.Sqrt(f) * 0.95f;
            var centre = radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Tiers count down, so the innermost plate lies on top and the outermost, at tier 0,
            // at the bottom.
            book.Add(shape, centre, count - 1 - i, palette[i % 3], MathHelper.ToDegrees(angle), new Vector2(baseScale * (0.8f + 0.3f * f)));
        }
    }
}
