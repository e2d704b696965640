using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>A growable triangle list; renderers rebuild theirs only when their shape or colour changes.</summary>
public sealed class MeshBuffer
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public int VertexCount => _vertices.Count;

    public bool IsEmpty => _indices.Count == 0;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Adds a flat-coloured vertex and gives its index.</summary>
    public int AddVertex(Vector2 position, Color color)
    {
        _vertices.Add(new MeshVertex(position, Vector2.Zero, color));
        return _vertices.Count - 1;
    }

    /// <summary>Adds a textured vertex and gives its index.</summary>
    public int AddVertex(MeshVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }
}
