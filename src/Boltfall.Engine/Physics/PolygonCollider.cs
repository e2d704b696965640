using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Boltfall.Engine.Physics;

/// <summary>
/// A closed outline in the node's local space, concave or not: the outline a plate's sprite is drawn from.
/// It is split into convex pieces once, when set; scaling a piece keeps it convex.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private const float MinArea = 1e-6f;

    private Vector2[] _points = [];
    private List<Vertices> _pieces = [];

    /// <summary>The outline's corners in order, either winding; throws for an outline that crosses itself.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var outline = new Vertices(value);
            // The decomposition quietly returns nothing for such outlines; a plate without a shape is better caught here.
            if (outline.Count < 3 || outline.GetArea() < MinArea || !outline.IsSimple())
            {
                throw new ArgumentException("An outline needs three or more points around an area, without crossing itself.", nameof(value));
            }
            var pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            (_points, _pieces) = ([.. value], pieces);
            Rebuild();
        }
    }

    internal override void CreateShapes(Vector2 scale, List<Shape> shapes)
    {
        foreach (var piece in _pieces)
        {
            shapes.Add(new PolygonShape(ScalePoints(piece, scale), 0f));
        }
    }
}
