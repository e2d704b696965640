using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>
/// A patchwork: tiles in a grid, of two colours in a checkerboard and overlapping a little at their seams, with a
/// piece on every inner crossing that holds four tiles' corners down.
/// </summary>
internal sealed class Quilt : IMotif
{
    // Tile shapes and the size of one cell of the shape, so a tile of a given width can be scaled.
    private static readonly (AcrylType Shape, float Cells)[] Tiles = [(square_3x3, 2.9f), (circle_5x5, 4.9f), (hexagon_3x3, 2.6f)];

    private static readonly (AcrylType Shape, float Cells, float Angle)[] Crossings =
    [
        (square_3x3, 2.9f, 45f), (circle_2x2, 1.9f, 0f), (flower_3x3, 2.8f, 0f), (star_3x3, 3.1f, 0f), (plus_3x3, 2.9f, 45f), (heart_2x1, 1.9f, 0f),
    ];

    private static readonly (int Columns, int Rows)[] Grids = [(2, 2), (2, 3), (3, 3), (3, 4)];

    public string Name => "quilt";

    public int Most => 18;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        // The largest grid that leaves a plate for a crossing.
        var (columns, rows) = Grids.Where(grid => grid.Columns * grid.Rows < plates).DefaultIfEmpty(Grids[0]).MaxBy(grid => grid.Rows * grid.Columns);
        var pitch = MathF.Min(6.2f / columns, 7.2f / rows);
        var tile = random.Pick(Tiles);
        var crossing = random.Pick(Crossings);
        var origin = new Vector2(-(columns - 1) / 2f, (rows - 1) / 2f) * pitch;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var dark = (r + c) % 2;
                book.Add(tile.Shape, origin + new Vector2(c, -r) * pitch, dark, dark == 0 ? palette.Main : palette.Backing, 0f,
                    new Vector2(pitch * 1.06f / tile.Cells));
            }
        }
        // Crossings go in pairs turned half round the middle, the middle's own first, so the pattern keeps its symmetry.
        var spots = new List<Vector2>();
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < columns - 1; c++)
            {
                spots.Add(origin + new Vector2(c + 0.5f, -r - 0.5f) * pitch);
            }
        }
        var left = plates - columns * rows;
        foreach (var spot in spots.Where(spot => spot.X < 1e-3f && (spot.X < -1e-3f || spot.Y > -1e-3f)).OrderBy(spot => spot.Length()))
        {
            var pair = spot.LengthSquared() < 1e-6f ? 1 : 2;
            if (pair > left)
            {
                continue;
            }
            foreach (var at in pair == 1 ? [spot] : new[] { spot, -spot })
            {
                book.Add(crossing.Shape, at, 2, palette.Accent, crossing.Angle, new Vector2(pitch * 0.62f / crossing.Cells));
            }
            left -= pair;
        }
    }
}
