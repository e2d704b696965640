using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Boltfall.Engine.Physics;

/// <summary>
/// Whether two convex shapes (one child each) share area. A circle is decided by Aether's distance routine;
/// two polygons or edges by their separating axes, which tell shapes that overlap from shapes that only touch.
/// Aether's own overlap test counts touching, and widens polygons by their skin.
/// </summary>
internal static class ShapeOverlap
{
    // Shapes must reach this far into each other to overlap: plates cut from one grid share edges exactly,
    // and rotation leaves a rounding error on them.
    private const float Tolerance = 1e-4f;

    public static bool Overlaps(Shape a, int childA, AetherTransform xfA, Shape b, int childB, AetherTransform xfB)
    {
        if (a.ShapeType == ShapeType.Circle || b.ShapeType == ShapeType.Circle)
        {
            return Gap(a, childA, xfA, b, childB, xfB) < -Tolerance;
        }
        Span<Vector2> hullA = stackalloc Vector2[Settings.MaxPolygonVertices];
        Span<Vector2> hullB = stackalloc Vector2[Settings.MaxPolygonVertices];
        hullA = hullA[..WorldPoints(a, childA, xfA, hullA)];
        hullB = hullB[..WorldPoints(b, childB, xfB, hullB)];
        return ReachesAcross(hullA, hullB) && ReachesAcross(hullB, hullA);
    }

    /// <summary>
    /// The distance between two shapes' outlines less their circles' radii: below zero they overlap. A polygon's
    /// skin (the radius Aether keeps for stacking) does not count.
    /// </summary>
    public static float Gap(Shape a, int childA, AetherTransform xfA, Shape b, int childB, AetherTransform xfB)
    {
        var input = new DistanceInput
        {
            ProxyA = new DistanceProxy(a, childA),
            ProxyB = new DistanceProxy(b, childB),
            TransformA = xfA,
            TransformB = xfB,
            UseRadii = false,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance - CircleRadius(a) - CircleRadius(b);
    }

    private static float CircleRadius(Shape shape) => shape.ShapeType == ShapeType.Circle ? shape.Radius : 0f;

    private static int WorldPoints(Shape shape, int child, AetherTransform xf, Span<Vector2> points)
    {
        switch (shape)
        {
            case PolygonShape polygon:
                for (var i = 0; i < polygon.Vertices.Count; i++)
                {
                    points[i] = AetherTransform.Multiply(polygon.Vertices[i], ref xf);
                }
                return polygon.Vertices.Count;
            case EdgeShape edge:
                return Segment(edge, xf, points);
            case ChainShape chain:
                return Segment(chain.GetChildEdge(child), xf, points);
            default:
                throw new NotSupportedException($"No overlap test for {shape.ShapeType} shapes.");
        }
    }

    private static int Segment(EdgeShape edge, AetherTransform xf, Span<Vector2> points)
    {
        points[0] = AetherTransform.Multiply(edge.Vertex1, ref xf);
        points[1] = AetherTransform.Multiply(edge.Vertex2, ref xf);
        return 2;
    }

    /// <summary>
    /// False when an edge of <paramref name="a"/> separates the two: across it, their extents meet at most. A
    /// segment has no extent across itself, so it overlaps only what it passes through.
    /// </summary>
    private static bool ReachesAcross(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var edge = a[(i + 1) % a.Length] - a[i];
            var length = edge.Length();
            if (length == 0f)
            {
                continue;
            }
            var axis = new Vector2(-edge.Y, edge.X) / length;
            var (minA, maxA) = Project(a, axis);
            var (minB, maxB) = Project(b, axis);
            if (Math.Min(maxA - minB, maxB - minA) <= Tolerance)
            {
                return false;
            }
        }
        return true;
    }

    private static (float Min, float Max) Project(ReadOnlySpan<Vector2> points, Vector2 axis)
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var point in points)
        {
            var along = Vector2.Dot(point, axis);
            min = Math.Min(min, along);
            max = Math.Max(max, along);
        }
        return (min, max);
    }
}
