using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Builds the triangles of a sprite drawn over a local rect (y-up) into a caller's buffers: a plain quad,
/// or a nine-slice whose border (the sprite's <see cref="Sprite.Border"/>) keeps its size while the
/// middle stretches. Vertex order is bottom-left first, rows upward, each row left to right.
/// </summary>
public static class SpriteMesh
{
    public const int SimpleVertexCount = 4;
    public const int SimpleIndexCount = 6;
    public const int SlicedVertexCount = 16;
    public const int SlicedIndexCount = 54;

    /// <summary>The whole sprite stretched over <paramref name="rect"/>; <paramref name="color"/> is premultiplied.</summary>
    public static void WriteSimple(Sprite sprite, RectangleF rect, Color color, Span<MeshVertex> vertices, Span<int> indices)
    {
        Span<float> xs = [rect.X, rect.Right];
        Span<float> ys = [rect.Y, rect.Top];
        Span<float> us = [U(sprite, sprite.Source.Left), U(sprite, sprite.Source.Right)];
        // Texture rows run top first while local space is y-up: the bottom row takes the larger v.
        Span<float> vs = [V(sprite, sprite.Source.Bottom), V(sprite, sprite.Source.Top)];
        WriteGrid(xs, ys, us, vs, color, vertices, indices);
    }

    /// <summary>
    /// The texture coordinate under a local point of the sprite drawn whole over <paramref name="rect"/>, as
    /// <see cref="WriteSimple"/> lays it: a mesh of any shape cut from the sprite shows the same picture there.
    /// </summary>
    public static Vector2 TextureCoordinate(Sprite sprite, RectangleF rect, Vector2 point)
    {
        var source = sprite.Source;
        return new Vector2(
            U(sprite, source.Left + (point.X - rect.X) / rect.Width * source.Width),
            V(sprite, source.Bottom - (point.Y - rect.Y) / rect.Height * source.Height));
    }

    /// <summary>
    /// A nine-slice over <paramref name="rect"/>. <paramref name="unitsPerPixel"/> turns the border's sprite
    /// pixels into local units; a rect too small for both borders shrinks them in proportion.
    /// </summary>
    public static void WriteSliced(
        Sprite sprite, RectangleF rect, Color color, float unitsPerPixel, Span<MeshVertex> vertices, Span<int> indices)
    {
        var border = sprite.Border;
        var source = sprite.Source;
        var (left, right) = FitBorders(border.X * unitsPerPixel, border.Z * unitsPerPixel, rect.Width);
        var (bottom, top) = FitBorders(border.Y * unitsPerPixel, border.W * unitsPerPixel, rect.Height);
        Span<float> xs = [rect.X, rect.X + left, rect.Right - right, rect.Right];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.Top - top, rect.Top];
        Span<float> us =
        [
            U(sprite, source.Left), U(sprite, source.Left + border.X),
            U(sprite, source.Right - border.Z), U(sprite, source.Right),
        ];
        Span<float> vs =
        [
            V(sprite, source.Bottom), V(sprite, source.Bottom - border.Y),
            V(sprite, source.Top + border.W), V(sprite, source.Top),
        ];
        WriteGrid(xs, ys, us, vs, color, vertices, indices);
    }

    private static (float Low, float High) FitBorders(float low, float high, float extent)
    {
        var sum = low + high;
        if (sum <= extent || sum <= 0f)
        {
            return (low, high);
        }
        var shrink = Math.Max(extent, 0f) / sum;
        return (low * shrink, high * shrink);
    }

    private static float U(Sprite sprite, float pixel) => pixel / sprite.Texture.Width;

    private static float V(Sprite sprite, float pixel) => pixel / sprite.Texture.Height;

    private static void WriteGrid(
        ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, ReadOnlySpan<float> us, ReadOnlySpan<float> vs,
        Color color, Span<MeshVertex> vertices, Span<int> indices)
    {
        var columns = xs.Length;
        var rows = ys.Length;
        var cells = (columns - 1) * (rows - 1);
        if (vertices.Length < columns * rows || indices.Length < cells * 6)
        {
            throw new ArgumentException($"A {columns}×{rows} sprite grid needs {columns * rows} vertices and {cells * 6} indices.");
        }
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                vertices[row * columns + column] = new MeshVertex(
                    new Vector2(xs[column], ys[row]), new Vector2(us[column], vs[row]), color);
            }
        }
        var index = 0;
        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < columns - 1; column++)
            {
                var bottomLeft = row * columns + column;
                var topLeft = bottomLeft + columns;
                indices[index++] = bottomLeft;
                indices[index++] = topLeft;
                indices[index++] = topLeft + 1;
                indices[index++] = bottomLeft;
                indices[index++] = topLeft + 1;
                indices[index++] = bottomLeft + 1;
            }
        }
    }
}
