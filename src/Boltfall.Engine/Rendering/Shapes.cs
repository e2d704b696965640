/*
 * Computes closed outlines as new arrays of points, leaving the last point unequal to the first
 * because consumers close the loop themselves. Curved shapes and stars step an angle upward, which
 * sets the winding for positive sizes. Circle delegates to Ellipse, and RoundedRectangle falls
 * back to Rectangle when no radius is left.
 */
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>Outlines for <see cref="ShapeRenderer"/>, centred on the origin and counter-clockwise.</summary>
public static class Shapes
{
    public static Vector2[] Circle(float radius, int segments = 48) => Ellipse(new Vector2(radius), segments);

    public static Vector2[] Ellipse(Vector2 radii, int segments = 48)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            // Stops one step short of a full turn: 4 segments give 0, 90, 180 and 270 degrees,
            // since 360 would repeat the first point.
            var angle = MathHelper.TwoPi * i / segments;
            points[i] = new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y);
        }
        return points;
    }

    public static Vector2[] Rectangle(Vector2 size)
    {
        var half = size / 2f;
        return [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
    }

    /// <summary>A rectangle whose corners are quarter circles; the radius is capped at half the short side.</summary>
    public static Vector2[] RoundedRectangle(Vector2 size, float radius, int cornerSegments = 8)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cornerSegments);
        // A negative side makes the upper bound negative, and Math.Clamp then throws.
        radius = Math.Clamp(radius, 0f, Math.Min(size.X, size.Y) / 2f);
        if (radius <= 0f)
        {
            return Rectangle(size);
        }
        var inner = size / 2f - new Vector2(radius);
        Span<Vector2> centres = [new(inner.X, inner.Y), new(-inner.X, inner.Y), new(-inner.X, -inner.Y), new(inner.X, -inner.Y)];
        // Both ends of each arc are stored, so 8 segments give 4 * 9 = 36 points; straight sides
        // are the gaps between arcs.
        var points = new Vector2[4 * (cornerSegments + 1)];
        var index = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= cornerSegments; step++)
            {
                // Corner selects the quarter turn, so the centres must stay in quadrant order. At
                // the capped radius neighbouring centres coincide and arcs share an end point,
                // which the triangulator skips as degenerate.
                var angle = MathHelper.PiOver2 * (corner + step / (float)cornerSegments);
                points[index++] = centres[corner] + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        return points;
    }

    /// <summary>A star of <paramref name="tips"/> points, the first pointing up.</summary>
    public static Vector2[] Star(int tips, float outerRadius, float innerRadius)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tips, 2);
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Tips and notches alternate at half the tip spacing: 5 tips give 36-degree steps from
            // 90 degrees, with even indices on the outer radius.
            var angle = MathHelper.PiOver2 + MathHelper.Pi * i / tips;
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            points[i] = radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }
}
