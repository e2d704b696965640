using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Draws a sprite around the node's origin at the sprite's pivot. A draw size stretches it; when the sprite
/// has a border its corners keep their size (nine-slice). Flips mirror about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly MeshVertex[] _vertices = new MeshVertex[SpriteMesh.SlicedVertexCount];
    private readonly int[] _indices = new int[SpriteMesh.SlicedIndexCount];
    private Sprite? _sprite;
    private Color _color = Color.White;
    private Vector2? _size;
    private int _vertexCount;
    private int _indexCount;
    private bool _dirty = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Change(ref _sprite, value);
    }

    /// <summary>Tint, straight alpha.</summary>
    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <summary>Size in world units to draw at, instead of the sprite's own.</summary>
    public Vector2? Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The rect drawn, in local units before flipping.</summary>
    public RectangleF Bounds
    {
        get
        {
            if (_sprite is null)
            {
                return default;
            }
            var size = _size ?? _sprite.Size;
            return new RectangleF(-_sprite.Pivot.X * size.X, -_sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override void Draw(IDrawContext context, in Matrix world)
    {
        if (_sprite is null)
        {
            return;
        }
        if (_dirty)
        {
            Rebuild(_sprite);
        }
        if (FlipX || FlipY)
        {
            var mirrored = Matrix.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f) * world;
            context.DrawMesh(_sprite.Texture, _vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount), mirrored);
            return;
        }
        context.DrawMesh(_sprite.Texture, _vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount), world);
    }

    private void Rebuild(Sprite sprite)
    {
        var color = _color.Premultiply();
        if (_size is not null && sprite.Border != Vector4.Zero)
        {
            SpriteMesh.WriteSliced(sprite, Bounds, color, 1f / sprite.PixelsPerUnit, _vertices, _indices);
            (_vertexCount, _indexCount) = (SpriteMesh.SlicedVertexCount, SpriteMesh.SlicedIndexCount);
        }
        else
        {
            SpriteMesh.WriteSimple(sprite, Bounds, color, _vertices, _indices);
            (_vertexCount, _indexCount) = (SpriteMesh.SimpleVertexCount, SpriteMesh.SimpleIndexCount);
        }
        _dirty = false;
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        _dirty = true;
    }
}
