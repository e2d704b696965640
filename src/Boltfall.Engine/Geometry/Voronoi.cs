using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Geometry;

/// <summary>
/// Voronoi cells of sites inside a rectangle: cell i holds the points of the rectangle nearer to site i than to any
/// other site. Each cell is the rectangle cut by the half-planes of the bisectors to the other sites, so it is convex
/// and the cells tile the rectangle. Sites are few (tens), so every cell is clipped on its own.
/// </summary>
public static class Voronoi
{
    /// <summary>
    /// One counter-clockwise cell per site, in site order. A site repeating an earlier one gets an empty cell (the
    /// earlier takes the place), as does a site so far outside the rectangle that nothing of it is nearest.
    /// </summary>
    public static Vector2[][] Cells(IReadOnlyList<Vector2> sites, RectangleF bounds)
    {
        ArgumentNullException.ThrowIfNull(sites);
        var cells = new Vector2[sites.Count][];
        var others = new List<(double Distance, int Index)>(sites.Count);
        var cell = new List<(double X, double Y)>();
        var clipped = new List<(double X, double Y)>();
        for (var i = 0; i < sites.Count; i++)
        {
            var site = sites[i];
            others.Clear();
            var repeated = false;
            for (var j = 0; j < sites.Count; j++)
            {
                if (j == i)
                {
                    continue;
                }
                if (sites[j] == site)
                {
                    repeated |= j < i;
                    continue;
                }
                others.Add((Vector2.DistanceSquared(site, sites[j]), j));
            }
            if (repeated)
            {
                cells[i] = [];
                continue;
            }
            // Nearest first: once a site lies beyond twice the cell's reach, its bisector cannot cut the cell.
            others.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
            cell.Clear();
            cell.AddRange([(bounds.X, bounds.Y), (bounds.Right, bounds.Y), (bounds.Right, bounds.Top), (bounds.X, bounds.Top)]);
            foreach (var (distance, j) in others)
            {
                if (cell.Count == 0 || distance > 4.0 * Reach(cell, site))
                {
                    break;
                }
                ClipToNearer(cell, site, sites[j], clipped);
                (cell, clipped) = (clipped, cell);
            }
            cells[i] = [.. cell.Select(static p => new Vector2((float)p.X, (float)p.Y))];
        }
        return cells;
    }

    /// <summary>The squared distance from the site to the cell's farthest corner.</summary>
    private static double Reach(List<(double X, double Y)> cell, Vector2 site)
    {
        var reach = 0.0;
        foreach (var (x, y) in cell)
        {
            var (dx, dy) = (x - site.X, y - site.Y);
            reach = Math.Max(reach, dx * dx + dy * dy);
        }
        return reach;
    }

    /// <summary>Keeps the part of the convex <paramref name="cell"/> at least as near to <paramref name="site"/> as to <paramref name="other"/>.</summary>
    private static void ClipToNearer(List<(double X, double Y)> cell, Vector2 site, Vector2 other, List<(double X, double Y)> result)
    {
        result.Clear();
        var (nx, ny) = ((double)other.X - site.X, (double)other.Y - site.Y);
        var (mx, my) = ((site.X + (double)other.X) / 2.0, (site.Y + (double)other.Y) / 2.0);
        double Side((double X, double Y) p) => (p.X - mx) * nx + (p.Y - my) * ny;
        for (var k = 0; k < cell.Count; k++)
        {
            var a = cell[k];
            var b = cell[(k + 1) % cell.Count];
            var (sa, sb) = (Side(a), Side(b));
            if (sa <= 0.0)
            {
                result.Add(a);
            }
            if ((sa < 0.0 && sb > 0.0) || (sa > 0.0 && sb < 0.0))
            {
                var t = sa / (sa - sb);
                result.Add((a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t));
            }
        }
        if (result.Count < 3)
        {
            result.Clear();
        }
    }
}
