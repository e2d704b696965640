using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Garlands of pennants hung across the board in gentle curves, each flag over its neighbour, the garlands one above another.</summary>
internal sealed class Bunting : IMotif
{
    private static readonly (AcrylType Shape, float Scale, float Angle)[] Pennants =
    [
        (triangle_2x2, 0.98f, 180f), (heart_2x1, 1.2f, 0f), (star_2x2, 1.25f, 0f), (pentagon_2x2, 1.0f, 180f), (circle_2x2, 0.88f, 0f), (tulip_2x2, 1.25f, 0f),
    ];

    public string Name => "bunting";

    public int Most => 12;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var garlands = Math.Clamp((plates + 3) / 4, 2, 3);
        var step = 7.0f / garlands;
        var left = plates;
        for (var g = 0; g < garlands; g++)
        {
            var flags = Math.Clamp(left / (garlands - g), 2, 4);
            left -= flags;
            var pennant = random.Pick(Pennants);
            var span = flags == 2 ? 1.3f : 3.15f - Sketchbook.HalfSize(pennant.Shape, pennant.Scale).X;
            var top = 3.1f - g * step;
            for (var f = 0; f < flags; f++)
            {
                var u = flags == 1 ? 0f : -1f + 2f * f / (flags - 1);
                var x = u * span;
                // Each garland sags in the middle like a string between two nails.
                var y = top - 0.55f * (1f - u * u);
                book.Add(pennant.Shape, x, y, 2 * g + f % 2, palette[g + f % 2], pennant.Angle - 12f * u, pennant.Scale);
            }
        }
    }
}
