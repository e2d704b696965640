using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Boltfall.Engine.Physics;

/// <summary>A circle; under a non-uniform scale its radius follows the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;
    private Vector2 _offset;

    public float Radius
    {
        get => _radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _radius = value;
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

    internal override void CreateShapes(Vector2 scale, List<Shape> shapes) =>
        shapes.Add(new CircleShape(_radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 0f)
        {
            Position = _offset * scale,
        });
}
