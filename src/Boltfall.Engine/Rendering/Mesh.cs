using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Triangles made at run time, in local units: corners with their texture coordinates, and three corner indices per
/// triangle. A mesh does not change once made; a renderer drawing it rebuilds only when handed another.
/// </summary>
public sealed class Mesh
{
    private readonly int[] _triangles;

    public Mesh(Vector2[] vertices, Vector2[] uvs, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(triangles);
        if (uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"A mesh of {vertices.Length} corners needs as many texture coordinates, not {uvs.Length}.", nameof(uvs));
        }
        if (triangles.Length % 3 != 0 || triangles.Any(index => (uint)index >= (uint)vertices.Length))
        {
            throw new ArgumentException("Triangles are indices of corners, three each.", nameof(triangles));
        }
        (Vertices, Uvs, _triangles) = (vertices, uvs, triangles);
    }

    public IReadOnlyList<Vector2> Vertices { get; }

    public IReadOnlyList<Vector2> Uvs { get; }

    public ReadOnlySpan<int> Triangles => _triangles;
}
