using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Boltfall.Engine.Physics;

/// <summary>An open polyline in the node's local space, for walls and floors; it has no inside and no mass.</summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] _points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count < 2)
            {
                throw new ArgumentException("A polyline needs at least two points.", nameof(value));
            }
            _points = [.. value];
            Rebuild();
        }
    }

    internal override void CreateShapes(Vector2 scale, List<Shape> shapes)
    {
        if (_points.Length >= 2)
        {
            shapes.Add(new ChainShape(ScalePoints(_points, scale), createLoop: false));
        }
    }
}
