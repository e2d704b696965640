using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// A polyline, in the node's local space or, with <see cref="UseWorldSpace"/>, in world space: stroked as a band, or,
/// with a <see cref="Sprite"/>, drawn as copies of the sprite laid along it (a rope's pieces, a chain's links).
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly MeshBuffer _mesh = new();
    private Vector2[] _points = [];
    private float _width = 0.1f;
    private float _endWidth = 0.1f;
    private Color _color = Color.White;
    private bool _closed;
    private Sprite? _sprite;
    private float _tileSpacing = 0.3f;
    private float _alternateTileHeight = 1f;
    private bool _dirty = true;

    /// <summary>The points of the line; the renderer keeps a copy.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set => Change(ref _points, [.. value]);
    }

    /// <summary>Width in the units of the line's space, the same all along; setting it sets both ends.</summary>
    public float Width
    {
        get => _width;
        set
        {
            Change(ref _width, Math.Max(0f, value));
            _endWidth = _width;
        }
    }

    /// <summary>Width at the first point; the width runs evenly along the line to <see cref="EndWidth"/>.</summary>
    public float StartWidth
    {
        get => _width;
        set => Change(ref _width, Math.Max(0f, value));
    }

    /// <summary>Width at the last point.</summary>
    public float EndWidth
    {
        get => _endWidth;
        set => Change(ref _endWidth, Math.Max(0f, value));
    }

    /// <summary>Straight alpha.</summary>
    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set => Change(ref _closed, value);
    }

    /// <summary>Drawn along the line instead of a band, at its own size; the widths then do not count.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => Change(ref _sprite, value);
    }

    /// <summary>How far along the line one copy of <see cref="Sprite"/> lies from the next.</summary>
    public float TileSpacing
    {
        get => _tileSpacing;
        set => Change(ref _tileSpacing, Math.Max(0.001f, value));
    }

    /// <summary>The height of every second copy of <see cref="Sprite"/>, as a part of its own.</summary>
    public float AlternateTileHeight
    {
        get => _alternateTileHeight;
        set => Change(ref _alternateTileHeight, value);
    }

    /// <summary>Points are world positions: the line stays put whatever the node does.</summary>
    public bool UseWorldSpace { get; set; }

    public override void Draw(IDrawContext context, in Matrix world)
    {
        if (_dirty)
        {
            _mesh.Clear();
            if (_sprite is { } sprite)
            {
                PolylineMesh.Stamp(_points, sprite, _tileSpacing, _alternateTileHeight, _color.Premultiply(), _mesh);
            }
            else
            {
                PolylineMesh.Stroke(_points, _closed, _width, _endWidth, _color.Premultiply(), _mesh);
            }
            _dirty = false;
        }
        if (!_mesh.IsEmpty)
        {
            context.DrawMesh(_sprite?.Texture, _mesh.Vertices, _mesh.Indices, UseWorldSpace ? Matrix.Identity : world);
        }
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        _dirty = true;
    }
}
