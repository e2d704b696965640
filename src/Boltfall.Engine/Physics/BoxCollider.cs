/*
 * Holds a box's size and offset in local space; each setter has the base class remake the live
 * fixtures, which calls CreateShapes again with the node's world scale.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Boltfall.Engine.Physics;

/// <summary>An axis-aligned rectangle in the node's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;
    private Vector2 _offset;

    public Vector2 Size
    {
        get => _size;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.X);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.Y);
            _size = value;
            Rebuild();
        }
    }

    /// <summary>The centre in the node's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Rebuild();
        }
    }

    internal override void CreateShapes(Vector2 scale, List<Shape> shapes)
    {
        // Half extents, as CreateRectangle takes them. Abs keeps them positive on a mirrored node,
        // while the offset below keeps the sign: size (2, 1) at scale (-3, 1) gives (3, 0.5).
        var half = _size * 0.5f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        shapes.Add(new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, _offset * scale, 0f), 0f));
    }
}
