using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Fills a simple polygon (convex or concave, either winding) with triangles by ear clipping.
/// Polygons here are small outlines built once and cached, so the quadratic search is no concern.
/// </summary>
public static class Triangulator
{
    private const float Epsilon = 1e-7f;

    /// <summary>
    /// Adds triangles over <paramref name="polygon"/> to <paramref name="mesh"/>, counter-clockwise, indexing
    /// the polygon's points from <paramref name="firstVertex"/> on. Collinear points add no triangle.
    /// </summary>
    public static void Triangulate(ReadOnlySpan<Vector2> polygon, MeshBuffer mesh, int firstVertex)
    {
        var count = polygon.Length;
        if (count < 3)
        {
            return;
        }
        Span<int> remaining = count <= 256 ? stackalloc int[count] : new int[count];
        var clockwise = SignedArea(polygon) < 0f;
        for (var i = 0; i < count; i++)
        {
            // Walk the outline counter-clockwise whatever its winding, so convexity has one sign.
            remaining[i] = clockwise ? count - 1 - i : i;
        }
        var scale = Extent(polygon);
        var sinceLastEar = 0;
        var current = 0;
        while (count > 2)
        {
            var previous = (current + count - 1) % count;
            var next = (current + 1) % count;
            var a = polygon[remaining[previous]];
            var b = polygon[remaining[current]];
            var c = polygon[remaining[next]];
            var cross = Cross(b - a, c - b);
            var degenerate = MathF.Abs(cross) <= Epsilon * scale * scale;
            // An outline that crosses itself can run out of ears; cutting anyway keeps the fill finite.
            var stuck = sinceLastEar > count;
            if (degenerate || stuck || (cross > 0f && IsEar(polygon, remaining[..count], previous, current, next)))
            {
                if (!degenerate)
                {
                    mesh.AddTriangle(firstVertex + remaining[previous], firstVertex + remaining[current], firstVertex + remaining[next]);
                }
                remaining[(current + 1)..count].CopyTo(remaining[current..]);
                count--;
                current = current == 0 ? 0 : current - 1;
                sinceLastEar = 0;
                continue;
            }
            current = next;
            sinceLastEar++;
        }
    }

    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var area = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            area += Cross(polygon[j], polygon[i]);
        }
        return area / 2f;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<int> remaining, int previous, int current, int next)
    {
        var a = polygon[remaining[previous]];
        var b = polygon[remaining[current]];
        var c = polygon[remaining[next]];
        for (var i = 0; i < remaining.Length; i++)
        {
            if (i == previous || i == current || i == next)
            {
                continue;
            }
            var p = polygon[remaining[i]];
            if (p == a || p == b || p == c)
            {
                continue; // a point repeated on the outline does not block the ear it belongs to
            }
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f)
            {
                return false;
            }
        }
        return true;
    }

    private static float Extent(ReadOnlySpan<Vector2> polygon)
    {
        var min = polygon[0];
        var max = polygon[0];
        foreach (var point in polygon)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return Math.Max(max.X - min.X, max.Y - min.Y);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
