using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Clipper2Lib;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Geometry;

/// <summary>
/// An immutable filled region in world units, y up: outer boundaries counter-clockwise, openings clockwise,
/// none crossing another. A plate's sprite, collider, mask and fragments are all made from one of these, so
/// what a player sees is what the physics and the masks use.
/// </summary>
public sealed class Outline
{
    /// <summary>Integer steps per world unit; the clipper works on integers, so this is the finest detail kept.</summary>
    internal const double Resolution = 10_000;

    /// <summary>How far, in world units, a curve's straight segments may stray from the true curve.</summary>
    internal const float CurveTolerance = 0.002f;

    private readonly Paths64 _paths;
    private Vector2[][]? _points;

    private Outline(Paths64 normalised)
    {
        _paths = normalised;
    }

    public static Outline Empty { get; } = new([]);

    /// <summary>The boundaries, outers counter-clockwise and openings clockwise; callers must not change the arrays.</summary>
    public IReadOnlyList<Vector2[]> Paths => _points ??= [.. _paths.Select(ToVectors)];

    public int HoleCount => _paths.Count(path => Clipper.Area(path) < 0);

    public bool IsEmpty => _paths.Count == 0;

    /// <summary>The filled area, openings taken out.</summary>
    public float Area => (float)(Clipper.Area(_paths) / (Resolution * Resolution));

    public RectangleF Bounds
    {
        get
        {
            if (IsEmpty)
            {
                return default;
            }
            var bounds = Clipper.GetBounds(_paths);
            // Clipper's rectangles are y-down named: "top" is the smaller y.
            return new RectangleF((float)(bounds.left / Resolution), (float)(bounds.top / Resolution),
                (float)(bounds.Width / Resolution), (float)(bounds.Height / Resolution));
        }
    }

    /// <summary>
    /// The region inside an odd number of the given closed paths, whatever their windings: a path inside
    /// another is an opening, a path inside that an island. Paths that cross are resolved the same way.
    /// </summary>
    public static Outline FromPaths(IEnumerable<IReadOnlyList<Vector2>> paths) =>
        new(Normalise(new Paths64(paths.Select(ToPath)), FillRule.EvenOdd));

    public static Outline Polygon(IReadOnlyList<Vector2> points) => FromPaths([points]);

    /// <summary>The region inside any of the given closed paths, each one filled whatever its winding.</summary>
    public static Outline UnionOf(IEnumerable<IReadOnlyList<Vector2>> paths)
    {
        var filled = new Paths64();
        foreach (var points in paths)
        {
            var path = ToPath(points);
            if (Clipper.Area(path) < 0)
            {
                path.Reverse();
            }
            filled.Add(path);
        }
        return new Outline(Normalise(filled, FillRule.Positive));
    }

    /// <summary>A rectangle around <paramref name="centre"/>; the corner radius is capped at half the short side.</summary>
    public static Outline Rectangle(Vector2 centre, Vector2 size, float cornerRadius = 0f)
    {
        var radius = Math.Clamp(cornerRadius, 0f, Math.Min(size.X, size.Y) / 2f);
        var points = radius > 0f
            ? Shapes.RoundedRectangle(size, radius, Segments(radius, MathHelper.PiOver2))
            : Shapes.Rectangle(size);
        return Polygon(Moved(points, centre));
    }

    public static Outline Circle(Vector2 centre, float radius) => Ellipse(centre, new Vector2(radius));

    public static Outline Ellipse(Vector2 centre, Vector2 radii) =>
        Polygon(Moved(Shapes.Ellipse(radii, Math.Max(12, Segments(Math.Max(radii.X, radii.Y), MathHelper.TwoPi))), centre));

    /// <summary>A star of <paramref name="tips"/> points, the first pointing up.</summary>
    public static Outline Star(Vector2 centre, float outerRadius, float innerRadius, int tips) =>
        Polygon(Moved(Shapes.Star(tips, outerRadius, innerRadius), centre));

    /// <summary>A regular polygon of <paramref name="sides"/> corners, the first pointing up.</summary>
    public static Outline RegularPolygon(Vector2 centre, float radius, int sides)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathHelper.PiOver2 + MathHelper.TwoPi * i / sides;
            points[i] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return Polygon(points);
    }

    /// <summary>A band of <paramref name="width"/> along an open polyline, with round ends and joins.</summary>
    public static Outline Stroke(IReadOnlyList<Vector2> points, float width)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        var inflated = Clipper.InflatePaths([ToPath(points)], width / 2.0 * Resolution, JoinType.Round, EndType.Round,
            arcTolerance: CurveTolerance * Resolution);
        return new Outline(Normalise(inflated, FillRule.NonZero));
    }

    /// <summary>
    /// A band of <paramref name="width"/> along a circular arc, counter-clockwise from <paramref name="fromAngle"/>
    /// to <paramref name="toAngle"/> (radians, 0 pointing along +x), with round ends.
    /// </summary>
    public static Outline Arc(Vector2 centre, float radius, float fromAngle, float toAngle, float width)
    {
        var sweep = toAngle - fromAngle;
        var steps = Math.Max(2, Segments(radius + width / 2f, MathF.Abs(sweep)));
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var angle = fromAngle + sweep * i / steps;
            points[i] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return Stroke(points, width);
    }

    /// <summary>True inside or on the boundary; false in an opening.</summary>
    public bool Contains(Vector2 point)
    {
        var probe = ToPoint(point);
        var inside = false;
        foreach (var path in _paths)
        {
            switch (Clipper.PointInPolygon(probe, path))
            {
                case PointInPolygonResult.IsOn:
                    return true;
                case PointInPolygonResult.IsInside:
                    inside = !inside;
                    break;
            }
        }
        return inside;
    }

    public Outline Union(Outline other) => Combine(ClipType.Union, other);

    public Outline Difference(Outline other) => Combine(ClipType.Difference, other);

    public Outline Intersect(Outline other) => Combine(ClipType.Intersection, other);

    /// <summary>
    /// The region's connected parts, each one outer boundary with the openings inside it; an island inside an opening
    /// is a part of its own. An empty region has none.
    /// </summary>
    public IReadOnlyList<Outline> Pieces()
    {
        var tree = new PolyTree64();
        var clipper = new Clipper64();
        clipper.AddSubject(_paths);
        clipper.Execute(ClipType.Union, FillRule.NonZero, tree);
        var pieces = new List<Outline>();
        AddPieces(tree, pieces);
        return pieces;
    }

    /// <summary>Grows the region by <paramref name="delta"/> (shrinks it when negative), rounding the corners it makes.</summary>
    public Outline Offset(float delta)
    {
        if (IsEmpty || delta == 0f)
        {
            return this;
        }
        var inflated = Clipper.InflatePaths(_paths, delta * Resolution, JoinType.Round, EndType.Polygon,
            arcTolerance: CurveTolerance * Resolution);
        return new Outline(Normalise(inflated, FillRule.NonZero));
    }

    /// <summary>
    /// Rounds every corner, outward and inward, to at least <paramref name="radius"/>. Parts narrower than
    /// twice the radius vanish and gaps narrower than that close, as a rounding tool on acrylic would do.
    /// </summary>
    public Outline Rounded(float radius) =>
        radius <= 0f ? this : Offset(-radius).Offset(2f * radius).Offset(-radius);

    /// <summary>Drops points that stray less than <paramref name="tolerance"/> from the boundary; fewer points for physics.</summary>
    public Outline Simplified(float tolerance) =>
        new(Normalise(Clipper.SimplifyPaths(_paths, tolerance * Resolution), FillRule.NonZero));

    /// <summary>The outline moved by a 2D affine matrix (translation, rotation, scale, mirror).</summary>
    public Outline Transformed(Matrix matrix)
    {
        var transformed = new Paths64(_paths.Count);
        foreach (var path in _paths)
        {
            var moved = new Path64(path.Count);
            foreach (var point in path)
            {
                var (x, y) = (point.X / Resolution, point.Y / Resolution);
                moved.Add(new Point64(
                    (x * matrix.M11 + y * matrix.M21 + matrix.M41) * Resolution,
                    (x * matrix.M12 + y * matrix.M22 + matrix.M42) * Resolution));
            }
            transformed.Add(moved);
        }
        // A mirror flips every winding; the union puts outers and openings back the right way round.
        return new Outline(Normalise(transformed, matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21 < 0f ? FillRule.Negative : FillRule.Positive));
    }

    /// <summary>The region as convex polygons, counter-clockwise, at most <paramref name="maxVertices"/> corners each.</summary>
    public IReadOnlyList<Vector2[]> ConvexParts(int maxVertices = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        return ConvexDecomposer.Decompose(_paths, maxVertices, Resolution);
    }

    /// <summary>Counter-clockwise triangles that fill the region exactly.</summary>
    public OutlineMesh Triangulate() => OutlineMesh.FromConvexParts(ConvexParts());

    public override string ToString() => $"Outline({_paths.Count} paths, {HoleCount} holes, area {Area:0.###})";

    /// <summary>Each outer child of <paramref name="node"/> with its openings, then the islands inside those.</summary>
    private static void AddPieces(PolyPath64 node, List<Outline> pieces)
    {
        for (var i = 0; i < node.Count; i++)
        {
            var outer = node.Child(i);
            var paths = new Paths64 { outer.Polygon! };
            for (var j = 0; j < outer.Count; j++)
            {
                paths.Add(outer.Child(j).Polygon!);
            }
            pieces.Add(new Outline(paths));
            for (var j = 0; j < outer.Count; j++)
            {
                AddPieces(outer.Child(j), pieces);
            }
        }
    }

    private Outline Combine(ClipType operation, Outline other) =>
        new(Clipper.BooleanOp(operation, _paths, other._paths, FillRule.NonZero));

    private static Paths64 Normalise(Paths64 paths, FillRule rule) => Clipper.Union(paths, rule);

    /// <summary>Straight segments for an arc of <paramref name="sweep"/> radians within the curve tolerance.</summary>
    private static int Segments(float radius, float sweep)
    {
        if (radius <= CurveTolerance)
        {
            return 1;
        }
        var step = 2f * MathF.Acos(1f - CurveTolerance / radius);
        return Math.Max(1, (int)MathF.Ceiling(sweep / step));
    }

    private static Vector2[] Moved(Vector2[] points, Vector2 by)
    {
        for (var i = 0; i < points.Length; i++)
        {
            points[i] += by;
        }
        return points;
    }

    private static Path64 ToPath(IReadOnlyList<Vector2> points)
    {
        var path = new Path64(points.Count);
        foreach (var point in points)
        {
            path.Add(ToPoint(point));
        }
        return path;
    }

    private static Point64 ToPoint(Vector2 point) => new(point.X * Resolution, point.Y * Resolution);

    private static Vector2[] ToVectors(Path64 path) =>
        [.. path.Select(point => new Vector2((float)(point.X / Resolution), (float)(point.Y / Resolution)))];
}
