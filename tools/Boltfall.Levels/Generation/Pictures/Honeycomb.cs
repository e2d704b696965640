using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>
/// Hexagon cells packed in rows like a honeycomb, each row lying over the one above it; flowers on some of the
/// cells' meeting points when there are plates to spare.
/// </summary>
internal sealed class Honeycomb : IMotif
{
    // Rows of cells, wide and narrow in turn, by the cells they hold.
    private static readonly int[][] Combs =
    [
        [2, 3, 2], [3, 2, 3], [3, 4, 3], [2, 3, 2, 3, 2], [3, 4, 3, 4], [3, 4, 3, 4, 3], [4, 3, 4, 3, 4],
    ];

    public string Name => "honeycomb";

    public int Most => 19;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var comb = Combs.Where(rows => rows.Sum() <= plates).DefaultIfEmpty(Combs[0]).MaxBy(rows => rows.Sum())!;
        var widest = comb.Max();
        // A pointy-topped hexagon of circumradius R is √3 R wide; its rows step 1.5 R.
        var radius = MathF.Min(6.3f / (widest * MathF.Sqrt(3f)), 7.3f / (1.5f * (comb.Length - 1) + 2f));
        var pitch = new Vector2(MathF.Sqrt(3f), 1.5f) * radius * 0.97f;
        var top = (comb.Length - 1) / 2f * pitch.Y;
        var rows = new List<List<Vector2>>();
        for (var r = 0; r < comb.Length; r++)
        {
            rows.Add([]);
            for (var c = 0; c < comb[r]; c++)
            {
                var at = new Vector2((c - (comb[r] - 1) / 2f) * pitch.X, top - r * pitch.Y);
                rows[r].Add(at);
                book.Add(hexagon_3x3, at, r, (r + c) % 3 == 0 ? palette.Accent : palette.Main, 0f, radius / 1.45f);
            }
        }
        // Flowers where three cells meet: the ends of the edge two neighbours in a row share, where the next row
        // has a cell; from the middle out, in mirrored pairs.
        var joints = new List<Vector2>();
        for (var r = 0; r < rows.Count; r++)
        {
            for (var c = 0; c + 1 < rows[r].Count; c++)
            {
                var x = (rows[r][c].X + rows[r][c + 1].X) / 2f;
                foreach (var next in new[] { r - 1, r + 1 }.Where(n => n >= 0 && n < rows.Count && rows[n].Exists(cell => MathF.Abs(cell.X - x) < 0.05f)))
                {
                    joints.Add(new Vector2(x, rows[r][c].Y + (next > r ? -pitch.Y : pitch.Y) / 3f));
                }
            }
        }
        var flower = random.Pick<(AcrylType Shape, float Cells)>([(flower_3x3, 2.8f), (star_3x3, 3.1f), (circle_2x2, 1.9f)]);
        var left = plates - book.Count;
        foreach (var joint in joints.Where(joint => joint.X > -1e-3f).OrderBy(joint => joint.Length()))
        {
            var needs = joint.X > 1e-3f ? 2 : 1;
            if (left >= needs)
            {
                book.Pair(flower.Shape, joint.X, joint.Y, comb.Length, palette.Detail, 0f, radius * 1.05f / flower.Cells);
                left -= needs;
            }
        }
    }
}
