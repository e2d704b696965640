using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Strokes a polyline into triangles: a band of the given width centred on the line, square ends, and
/// mitred joins whose length is capped so that sharp turns do not throw long spikes.
/// </summary>
public static class PolylineMesh
{
    /// <summary>A join is at most this many half-widths long; sharper turns are cut short.</summary>
    public const float MiterLimit = 4f;

    /// <summary>Adds the stroke to <paramref name="mesh"/>; <paramref name="color"/> is premultiplied.</summary>
    public static void Stroke(ReadOnlySpan<Vector2> points, bool closed, float width, Color color, MeshBuffer mesh) =>
        Stroke(points, closed, width, width, color, mesh);

    /// <summary>
    /// Adds a stroke whose width runs from <paramref name="startWidth"/> at the first point to <paramref name="endWidth"/>
    /// at the last, in proportion to the length walked; <paramref name="color"/> is premultiplied.
    /// </summary>
    public static void Stroke(ReadOnlySpan<Vector2> points, bool closed, float startWidth, float endWidth, Color color, MeshBuffer mesh)
    {
        if (startWidth <= 0f && endWidth <= 0f)
        {
            return;
        }
        Span<Vector2> path = points.Length <= 256 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        var count = RemoveRepeats(points, closed, path);
        if (count < 2)
        {
            return;
        }
        path = path[..count];
        var length = 0f;
        for (var i = 1; i < count; i++)
        {
            length += Vector2.Distance(path[i - 1], path[i]);
        }
        var walked = 0f;
        var first = mesh.VertexCount;
        for (var i = 0; i < count; i++)
        {
            walked += i == 0 ? 0f : Vector2.Distance(path[i - 1], path[i]);
            var halfWidth = MathHelper.Lerp(startWidth, endWidth, length > 0f ? walked / length : 0f) / 2f;
            var offset = JoinOffset(path, i, closed) * halfWidth;
            mesh.AddVertex(path[i] + offset, color);
            mesh.AddVertex(path[i] - offset, color);
        }
        var segments = closed ? count : count - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = first + 2 * i;
            var b = first + 2 * ((i + 1) % count);
            mesh.AddTriangle(a, b, b + 1);
            mesh.AddTriangle(a, b + 1, a + 1);
        }
    }

    /// <summary>
    /// Lays copies of <paramref name="sprite"/> along the line, the first centred on its first point and one more
    /// every <paramref name="spacing"/> of its length, each turned along the line where it lies (the chord across its
    /// own length, so copies follow a bend smoothly). Every second copy has its height scaled by
    /// <paramref name="alternateHeight"/>: links of a chain seen face on and edge on. Later copies lie over earlier ones.
    /// </summary>
    public static void Stamp(ReadOnlySpan<Vector2> points, Sprite sprite, float spacing, float alternateHeight, Color color, MeshBuffer mesh)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        Span<Vector2> path = points.Length <= 256 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        var count = RemoveRepeats(points, false, path);
        if (count < 2)
        {
            return;
        }
        path = path[..count];
        Span<float> walked = count <= 256 ? stackalloc float[count] : new float[count];
        var length = PathWalk.Measure(path, walked);
        var half = sprite.Size.X / 2f;
        Span<MeshVertex> quad = stackalloc MeshVertex[SpriteMesh.SimpleVertexCount];
        Span<int> quadIndices = stackalloc int[SpriteMesh.SimpleIndexCount];
        for (var k = 0; k * spacing <= length + 0.0001f; k++)
        {
            var at = k * spacing;
            var centre = PathWalk.PointAt(path, walked, at);
            var chord = PathWalk.PointAt(path, walked, Math.Min(length, at + half)) - PathWalk.PointAt(path, walked, Math.Max(0f, at - half));
            var along = chord.LengthSquared() > 1e-12f ? Vector2.Normalize(chord) : Vector2.UnitX;
            var across = new Vector2(-along.Y, along.X);
            var bounds = sprite.Bounds;
            var scale = k % 2 == 1 ? alternateHeight : 1f;
            var rect = new Core.RectangleF(bounds.X, bounds.Y * scale, bounds.Width, bounds.Height * scale);
            SpriteMesh.WriteSimple(sprite, rect, color, quad, quadIndices);
            var first = mesh.VertexCount;
            foreach (var vertex in quad)
            {
                mesh.AddVertex(vertex with { Position = centre + vertex.Position.X * along + vertex.Position.Y * across });
            }
            for (var i = 0; i < quadIndices.Length; i += 3)
            {
                mesh.AddTriangle(first + quadIndices[i], first + quadIndices[i + 1], first + quadIndices[i + 2]);
            }
        }
    }

    /// <summary>Drops points that repeat the one before (and, when closed, a last point equal to the first).</summary>
    private static int RemoveRepeats(ReadOnlySpan<Vector2> points, bool closed, Span<Vector2> path)
    {
        var count = 0;
        foreach (var point in points)
        {
            if (count == 0 || Vector2.DistanceSquared(point, path[count - 1]) > 1e-12f)
            {
                path[count++] = point;
            }
        }
        if (closed && count > 2 && Vector2.DistanceSquared(path[0], path[count - 1]) <= 1e-12f)
        {
            count--;
        }
        return count;
    }

    /// <summary>The offset from the line to its left edge at point <paramref name="i"/>, in half-widths.</summary>
    private static Vector2 JoinOffset(ReadOnlySpan<Vector2> path, int i, bool closed)
    {
        var count = path.Length;
        var hasPrevious = closed || i > 0;
        var hasNext = closed || i < count - 1;
        var incoming = hasPrevious ? LeftNormal(path[(i + count - 1) % count], path[i]) : Vector2.Zero;
        var outgoing = hasNext ? LeftNormal(path[i], path[(i + 1) % count]) : Vector2.Zero;
        if (!hasPrevious)
        {
            return outgoing;
        }
        if (!hasNext)
        {
            return incoming;
        }
        var sum = incoming + outgoing;
        if (sum.LengthSquared() < 1e-8f)
        {
            return incoming; // the line turns straight back
        }
        var miter = Vector2.Normalize(sum);
        var cosine = Vector2.Dot(miter, outgoing);
        return miter / Math.Max(cosine, 1f / MiterLimit);
    }

    private static Vector2 LeftNormal(Vector2 from, Vector2 to)
    {
        var direction = Vector2.Normalize(to - from);
        return new Vector2(-direction.Y, direction.X);
    }
}
