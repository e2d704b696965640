using Clipper2Lib;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Geometry;

/// <summary>
/// Cuts a region into convex pieces along horizontal lines through its corners, then stacks each piece
/// onto the one below while the stack stays convex. Between two such lines no corner lies inside, so every
/// cut piece is a trapezoid between two boundary edges. It works for any region the clipper hands out,
/// holes and touching corners included, with no search that can get stuck; corners within a hair of the
/// same height are first moved onto one line, so the pieces match the region to under a thousandth of a unit.
/// </summary>
internal static class ConvexDecomposer
{
    /// <summary>Corners whose turn is below this sine are dropped as straight.</summary>
    private const double StraightSine = 1e-6;

    /// <summary>Corners this close in height (world units) share one cut, so no piece is a hairline sliver.</summary>
    private const double LevelGap = 5e-4;

    /// <summary>Pieces smaller than this (square world units) are noise, not matter.</summary>
    private const double MinArea = 1e-6;

    public static List<Vector2[]> Decompose(Paths64 paths, int maxVertices, double resolution)
    {
        paths = SnapLevels(paths, (long)(LevelGap * resolution));
        var edges = Edges(paths);
        var levels = paths.SelectMany(path => path.Select(point => point.Y)).Distinct().Order().ToArray();
        var pieces = new List<Vector2[]>();
        var open = new List<Piece>();
        var active = new List<Edge>();
        var next = 0;
        for (var level = 0; level + 1 < levels.Length; level++)
        {
            var (bottom, top) = (levels[level], levels[level + 1]);
            active.RemoveAll(edge => edge.Top <= bottom);
            while (next < edges.Count && edges[next].Bottom <= bottom)
            {
                active.Add(edges[next++]);
            }
            var slab = active
                .Select(edge => (Low: edge.XAt(bottom), High: edge.XAt(top)))
                .OrderBy(x => x.Low + x.High)
                .ToList();
            var stacked = new List<Piece>();
            // The region is what lies inside an odd number of boundaries: edges pair up left to right.
            for (var i = 0; i + 1 < slab.Count; i += 2)
            {
                var (left, right) = (slab[i], slab[i + 1]);
                if (right.Low - left.Low <= 0 && right.High - left.High <= 0)
                {
                    continue; // two boundaries lying on each other enclose nothing
                }
                // Snapped corners can make two sides cross by a hair at one end; they meet in a tip there instead.
                if (right.Low < left.Low)
                {
                    left.Low = right.Low = (left.Low + right.Low) / 2;
                }
                if (right.High < left.High)
                {
                    left.High = right.High = (left.High + right.High) / 2;
                }
                var below = open.FindIndex(piece => piece.TopLeft == left.Low && piece.TopRight == right.Low);
                if (below >= 0 && open[below].TryStack(left.High, right.High, top, maxVertices))
                {
                    stacked.Add(open[below]);
                    open.RemoveAt(below);
                    continue;
                }
                stacked.Add(new Piece(left.Low, right.Low, bottom, left.High, right.High, top));
            }
            Close(open, pieces, resolution);
            open = stacked;
        }
        Close(open, pieces, resolution);
        return pieces;
    }

    private static void Close(List<Piece> finished, List<Vector2[]> pieces, double resolution)
    {
        foreach (var piece in finished)
        {
            var polygon = piece.ToPolygon(resolution);
            if (polygon.Length >= 3 && Rendering.Triangulator.SignedArea(polygon) >= MinArea)
            {
                pieces.Add(polygon);
            }
        }
    }

    /// <summary>Moves every corner to the lowest height within <paramref name="gap"/> below it that starts a group.</summary>
    private static Paths64 SnapLevels(Paths64 paths, long gap)
    {
        var levels = paths.SelectMany(path => path.Select(point => point.Y)).Distinct().Order().ToArray();
        var snapped = new Dictionary<long, long>(levels.Length);
        var start = long.MinValue;
        foreach (var level in levels)
        {
            if (start == long.MinValue || level - start > gap)
            {
                start = level;
            }
            snapped[level] = start;
        }
        var result = new Paths64(paths.Count);
        foreach (var path in paths)
        {
            var moved = new Path64(path.Count);
            foreach (var point in path)
            {
                var next = new Point64(point.X, snapped[point.Y]);
                if (moved.Count == 0 || moved[^1] != next)
                {
                    moved.Add(next);
                }
            }
            result.Add(moved);
        }
        return result;
    }

    private static List<Edge> Edges(Paths64 paths)
    {
        var edges = new List<Edge>();
        foreach (var path in paths)
        {
            for (int i = 0, j = path.Count - 1; i < path.Count; j = i++)
            {
                var (a, b) = (path[j], path[i]);
                if (a.Y != b.Y)
                {
                    edges.Add(a.Y < b.Y ? new Edge(a, b) : new Edge(b, a));
                }
            }
        }
        edges.Sort((u, v) => u.Bottom.CompareTo(v.Bottom));
        return edges;
    }

    private static double Cross(Corner a, Corner b, Corner c) => (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);

    private static bool IsStraight(Corner a, Corner b, Corner c, double cross)
    {
        var lengths = Math.Sqrt(((b.X - a.X) * (b.X - a.X) + (double)(b.Y - a.Y) * (b.Y - a.Y))
            * ((c.X - b.X) * (c.X - b.X) + (double)(c.Y - b.Y) * (c.Y - b.Y)));
        return Math.Abs(cross) <= StraightSine * lengths;
    }

    /// <summary>A boundary edge that is not horizontal, from its lower end to its upper end.</summary>
    private readonly record struct Edge(Point64 Low, Point64 High)
    {
        public long Bottom => Low.Y;

        public long Top => High.Y;

        /// <summary>Exact at the ends, so pieces above and below a corner agree on where they meet.</summary>
        public double XAt(long y) =>
            y == Low.Y ? Low.X : y == High.Y ? High.X : Low.X + (double)(High.X - Low.X) * (y - Low.Y) / (High.Y - Low.Y);
    }

    private readonly record struct Corner(double X, long Y);

    /// <summary>A convex stack of trapezoids: its left and right sides, each from bottom to top.</summary>
    private sealed class Piece
    {
        private const float NearSquared = 1e-4f * 1e-4f;

        private readonly List<Corner> _left;
        private readonly List<Corner> _right;

        public Piece(double bottomLeft, double bottomRight, long bottom, double topLeft, double topRight, long top)
        {
            _left = [new(bottomLeft, bottom), new(topLeft, top)];
            _right = [new(bottomRight, bottom), new(topRight, top)];
        }

        public double TopLeft => _left[^1].X;

        public double TopRight => _right[^1].X;

        /// <summary>Adds the trapezoid above when the result stays convex and small enough.</summary>
        public bool TryStack(double topLeft, double topRight, long top, int maxVertices)
        {
            if (TopRight - TopLeft <= 0)
            {
                return false; // meeting at a single point: the two would make an hourglass
            }
            var left = Turn(_left, new Corner(topLeft, top), rightward: true);
            var right = Turn(_right, new Corner(topRight, top), rightward: false);
            if (left is null || right is null
                || CornerCount(_left.Count + left.Value, _right.Count + right.Value, topLeft == topRight) > maxVertices)
            {
                return false;
            }
            Append(_left, new Corner(topLeft, top), left.Value);
            Append(_right, new Corner(topRight, top), right.Value);
            return true;
        }

        public Vector2[] ToPolygon(double resolution)
        {
            // Counter-clockwise: along the bottom, up the right side, back along the top and down the left side.
            var corners = new List<Corner>(_left.Count + _right.Count);
            corners.AddRange(_right);
            for (var i = _left.Count - 1; i >= 0; i--)
            {
                corners.Add(_left[i]);
            }
            var polygon = new List<Vector2>(corners.Count);
            foreach (var corner in corners)
            {
                var point = new Vector2((float)(corner.X / resolution), (float)(corner.Y / resolution));
                // A side that nearly meets the other at a tip ends in one corner, not two a hair apart.
                if (polygon.Count == 0 || Vector2.DistanceSquared(polygon[^1], point) > NearSquared)
                {
                    polygon.Add(point);
                }
            }
            if (polygon.Count > 1 && Vector2.DistanceSquared(polygon[^1], polygon[0]) <= NearSquared)
            {
                polygon.RemoveAt(polygon.Count - 1);
            }
            return [.. polygon];
        }

        /// <summary>Corners of the polygon; a pointed end is one corner shared by both sides.</summary>
        private int CornerCount(int left, int right, bool pointedTop) =>
            left + right - (pointedTop ? 1 : 0) - (_left[0] == _right[0] ? 1 : 0);

        /// <summary>
        /// How the side grows when it goes on to <paramref name="next"/>: +1 for a new corner, 0 when the old
        /// top lies straight on the way and is replaced, null when the turn would make the piece concave.
        /// The left side must bend rightward going up, the right side leftward.
        /// </summary>
        private static int? Turn(List<Corner> side, Corner next, bool rightward)
        {
            var (a, b) = (side[^2], side[^1]);
            var cross = Cross(a, b, next);
            if (IsStraight(a, b, next, cross))
            {
                return 0;
            }
            return (cross < 0) == rightward ? 1 : null;
        }

        private static void Append(List<Corner> side, Corner next, int growth)
        {
            if (growth == 0)
            {
                side[^1] = next;
            }
            else
            {
                side.Add(next);
            }
        }
    }
}
