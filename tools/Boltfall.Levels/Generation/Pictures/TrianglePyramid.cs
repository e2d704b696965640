using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Triangles tiled into one big triangle, the upright ones below and the ones upside down laid over their seams.</summary>
internal sealed class TrianglePyramid : IMotif
{
    public string Name => "pyramid";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var rows = plates >= 14 ? 4 : 3;
        var scale = rows == 4 ? 0.78f : 1f;
        var (width, height) = (2.04f * scale, 2f * scale);
        var top = (rows * height) / 2f - height / 2f;
        for (var r = 0; r < rows; r++)
        {
            var y = top - r * height;
            for (var k = 0; k <= r; k++)
            {
                book.Add(triangle_2x2, (k - r / 2f) * width, y, 0, palette[(r + k) % 3], 0f, scale);
            }
            for (var k = 0; k < r; k++)
            {
                book.Add(triangle_2x2, (k + 0.5f - r / 2f) * width, y + 0.1f * scale, 1, palette.Backing, 180f, scale * 0.9f);
            }
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(star_2x2, 2.4f, top + 1.6f, 2, CommonType.Yellow, 0f, 0.85f);
        }
    }
}
