using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Boltfall.Engine.Physics;

/// <summary>
/// Finds colliders within a radius of a point: Aether's broad phase gives the candidates by bounding box,
/// then the exact distance to each fixture's outline decides. The callback and the point proxy are made once.
/// </summary>
internal sealed class OverlapQuery
{
    private readonly World _world;
    private readonly QueryReportFixtureDelegate _report;
    private readonly DistanceProxy _point = new(new CircleShape(0f, 0f), 0);
    private Vector2 _center;
    private float _radius;
    private uint _layerMask;
    private List<Collider>? _results;

    public OverlapQuery(World world)
    {
        _world = world;
        _report = Report;
    }

    public int Run(Vector2 center, float radius, uint layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        results.Clear();
        (_center, _radius, _layerMask, _results) = (center, radius, layerMask, results);
        try
        {
            var box = new AABB(center - new Vector2(radius), center + new Vector2(radius));
            _world.QueryAABB(_report, ref box);
        }
        finally
        {
            _results = null;
        }
        return results.Count;
    }

    private bool Report(Fixture fixture)
    {
        var results = _results!;
        if (fixture.Tag is Collider collider
            && (_layerMask & (1u << collider.Node.Layer)) != 0
            && !results.Contains(collider) // a decomposed polygon has several fixtures
            && (fixture.TestPoint(ref _center) || DistanceTo(fixture) <= _radius))
        {
            results.Add(collider);
        }
        return true;
    }

    /// <summary>
    /// Distance from the query point to the fixture's outline. Inside a polygon it comes out a rounding error
    /// above zero, which is why the containment test comes first.
    /// </summary>
    private float DistanceTo(Fixture fixture)
    {
        var shape = fixture.Shape;
        // Without radii: the polygon skin Aether keeps for stacking must not widen the pick area.
        var input = new DistanceInput
        {
            ProxyB = _point,
            TransformA = fixture.Body.GetTransform(),
            TransformB = new AetherTransform(_center, 0f),
            UseRadii = false,
        };
        var nearest = float.MaxValue;
        for (var child = 0; child < shape.ChildCount; child++)
        {
            input.ProxyA = new DistanceProxy(shape, child);
            Distance.ComputeDistance(out var output, out _, input);
            nearest = Math.Min(nearest, output.Distance);
        }
        return shape.ShapeType == ShapeType.Circle ? nearest - shape.Radius : nearest;
    }
}
