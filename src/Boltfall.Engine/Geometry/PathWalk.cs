using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Geometry;

/// <summary>Points found by the length walked along a polyline.</summary>
public static class PathWalk
{
    /// <summary>Fills <paramref name="walked"/> with the length walked from the first point to each point; gives the whole length.</summary>
    public static float Measure(ReadOnlySpan<Vector2> path, Span<float> walked)
    {
        if (path.IsEmpty)
        {
            return 0f;
        }
        walked[0] = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            walked[i] = walked[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        }
        return walked[path.Length - 1];
    }

    /// <summary>The point <paramref name="at"/> along the path, given its walked lengths; past either end, that end.</summary>
    public static Vector2 PointAt(ReadOnlySpan<Vector2> path, ReadOnlySpan<float> walked, float at)
    {
        for (var i = 1; i < path.Length; i++)
        {
            if (walked[i] >= at)
            {
                var piece = walked[i] - walked[i - 1];
                return Vector2.Lerp(path[i - 1], path[i], piece > 0f ? Math.Max(0f, at - walked[i - 1]) / piece : 0f);
            }
        }
        return path[^1];
    }
}
