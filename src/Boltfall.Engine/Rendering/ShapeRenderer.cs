using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Fills a closed outline (convex or concave, in local units; <see cref="Shapes"/> makes circles, rounded
/// rectangles and stars) and optionally strokes it with an outline centred on the edge.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private readonly MeshBuffer _mesh = new();
    private Vector2[] _points = [];
    private Color _fillColor = Color.White;
    private float _outlineWidth;
    private Color _outlineColor = Color.Black;
    private bool _dirty = true;

    /// <summary>The outline, either winding; the renderer keeps a copy.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set => Change(ref _points, [.. value]);
    }

    /// <summary>Fill, straight alpha; fully transparent draws no fill.</summary>
    public Color FillColor
    {
        get => _fillColor;
        set => Change(ref _fillColor, value);
    }

    /// <summary>Width of the outline in local units; zero draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => Change(ref _outlineWidth, Math.Max(0f, value));
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set => Change(ref _outlineColor, value);
    }

    public override void Draw(IDrawContext context, in Matrix world)
    {
        if (_dirty)
        {
            Rebuild();
        }
        if (!_mesh.IsEmpty)
        {
            context.DrawMesh(null, _mesh.Vertices, _mesh.Indices, world);
        }
    }

    private void Rebuild()
    {
        _mesh.Clear();
        if (_fillColor.A > 0)
        {
            var fill = _fillColor.Premultiply();
            var first = _mesh.VertexCount;
            foreach (var point in _points)
            {
                _mesh.AddVertex(point, fill);
            }
            Triangulator.Triangulate(_points, _mesh, first);
        }
        if (_outlineWidth > 0f && _outlineColor.A > 0)
        {
            PolylineMesh.Stroke(_points, closed: true, _outlineWidth, _outlineColor.Premultiply(), _mesh);
        }
        _dirty = false;
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        _dirty = true;
    }
}
