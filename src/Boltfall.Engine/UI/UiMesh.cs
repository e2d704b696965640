using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Reusable vertex and index buffers for the quads an image is made of. Kept apart from the images
/// so that the rendering layer's own mesh builders can replace it.
/// </summary>
internal sealed class UiMesh
{
    private MeshVertex[] _vertices = new MeshVertex[16];
    private int[] _indices = new int[24];
    private int _vertexCount;
    private int _indexCount;

    public ReadOnlySpan<MeshVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>
    /// Adds a rect with <paramref name="uvMin"/> at its lower-left corner and <paramref name="uvMax"/> at its
    /// upper-right; an empty rect adds nothing.
    /// </summary>
    public void AddQuad(RectangleF rect, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        if (_vertexCount + 4 > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
            Array.Resize(ref _indices, _indices.Length * 2);
        }
        var first = _vertexCount;
        _vertices[first] = new MeshVertex(new Vector2(rect.X, rect.Y), uvMin, color);
        _vertices[first + 1] = new MeshVertex(new Vector2(rect.X, rect.Top), new Vector2(uvMin.X, uvMax.Y), color);
        _vertices[first + 2] = new MeshVertex(new Vector2(rect.Right, rect.Top), uvMax, color);
        _vertices[first + 3] = new MeshVertex(new Vector2(rect.Right, rect.Y), new Vector2(uvMax.X, uvMin.Y), color);
        _vertexCount += 4;
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        foreach (var corner in corners)
        {
            _indices[_indexCount++] = first + corner;
        }
    }
}
