/*
 * Sketches three rows of triangles, nine plates whatever the budget, and a pair of stars once it
 * reaches 11.
 */
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Triangles tiled into one big triangle, the upright ones below and the ones upside down laid over their seams.</summary>
internal sealed class TrianglePyramid : IMotif
{
    public string Name => "pyramid";

    public int Most => 11;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        const int rows = 3;
        const float scale = 1f;
        var (width, height) = (2.04f * scale, 2f * scale);
        var top = (rows * height) / 2f - height / 2f;
        for (var r = 0; r < rows; r++)
        {
            var y = top - r * height;
            for (var k = 0; k <= r; k++)
            {
                // Row r holds r + 1 triangles centred on x = 0, so the last stands at -2.04, 0 and
                // 2.04. The colour index differs between neighbours in a row and between rows.
                book.Add(triangle_2x2, (k - r / 2f) * width, y, 0, palette[(r + k) % 3], 0f, scale);
            }
            for (var k = 0; k < r; k++)
            {
                // These fill the r gaps between upright ones, at -1.02 and 1.02 in the last row,
                // one tier higher.
                book.Add(triangle_2x2, (k + 0.5f - r / 2f) * width, y + 0.1f * scale, 1, palette.Backing, 180f, scale * 0.9f);
            }
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(star_2x2, 1.95f, top + 0.45f, 2, CommonType.Yellow, 0f, 1.25f);
        }
    }
}
