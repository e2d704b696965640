using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Geometry;

/// <summary>Triangles over an outline: shared corners once in <see cref="Vertices"/>, three indices a triangle, counter-clockwise.</summary>
public sealed record OutlineMesh(Vector2[] Vertices, int[] Indices)
{
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Fans each convex polygon from its first corner.</summary>
    internal static OutlineMesh FromConvexParts(IReadOnlyList<Vector2[]> parts)
    {
        var vertices = new List<Vector2>();
        var indexOf = new Dictionary<Vector2, int>();
        var indices = new List<int>();
        foreach (var part in parts)
        {
            for (var i = 1; i + 1 < part.Length; i++)
            {
                if (Rendering.Triangulator.SignedArea([part[0], part[i], part[i + 1]]) <= 0f)
                {
                    continue; // corners in a line: no triangle to draw
                }
                indices.Add(Index(part[0]));
                indices.Add(Index(part[i]));
                indices.Add(Index(part[i + 1]));
            }
        }
        return new OutlineMesh([.. vertices], [.. indices]);

        int Index(Vector2 point)
        {
            if (!indexOf.TryGetValue(point, out var index))
            {
                index = vertices.Count;
                vertices.Add(point);
                indexOf.Add(point, index);
            }
            return index;
        }
    }
}
