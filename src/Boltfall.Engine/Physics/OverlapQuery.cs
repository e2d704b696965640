using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Boltfall.Engine.Physics;

/// <summary>
/// Finds colliders near a point or overlapping a collider: Aether's broad phase gives the candidates by bounding
/// box, then the exact shapes decide. The callbacks and the point shape are made once.
/// </summary>
internal sealed class OverlapQuery
{
    private readonly World _world;
    private readonly QueryReportFixtureDelegate _reportNear;
    private readonly QueryReportFixtureDelegate _reportOverlapping;
    private readonly CircleShape _point = new(0f, 0f);
    private Vector2 _center;
    private float _radius;
    private Collider? _self;
    private Shape? _probe;
    private int _probeChild;
    private AetherTransform _probeTransform;
    private uint _layerMask;
    private List<Collider>? _results;

    public OverlapQuery(World world)
    {
        _world = world;
        _reportNear = ReportNear;
        _reportOverlapping = ReportOverlapping;
    }

    public int Run(Vector2 center, float radius, uint layerMask, List<Collider> results)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        Begin(null, layerMask, results);
        (_center, _radius) = (center, radius);
        try
        {
            var box = new AABB(center - new Vector2(radius), center + new Vector2(radius));
            _world.QueryAABB(_reportNear, ref box);
        }
        finally
        {
            _results = null;
        }
        return results.Count;
    }

    public int Run(Collider collider, uint layerMask, List<Collider> results)
    {
        Begin(collider, layerMask, results);
        try
        {
            foreach (var fixture in collider.Fixtures)
            {
                _probe = fixture.Shape;
                fixture.Body.GetTransform(out _probeTransform);
                for (_probeChild = 0; _probeChild < _probe.ChildCount; _probeChild++)
                {
                    _probe.ComputeAABB(out var box, ref _probeTransform, _probeChild);
                    _world.QueryAABB(_reportOverlapping, ref box);
                }
            }
        }
        finally
        {
            (_results, _self, _probe) = (null, null, null);
        }
        return results.Count;
    }

    private void Begin(Collider? self, uint layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        (_self, _layerMask, _results) = (self, layerMask, results);
    }

    private bool ReportNear(Fixture fixture)
    {
        if (Candidate(fixture) is { } collider && (fixture.TestPoint(ref _center) || DistanceTo(fixture) <= _radius))
        {
            _results!.Add(collider);
        }
        return true;
    }

    private bool ReportOverlapping(Fixture fixture)
    {
        if (Candidate(fixture) is { } collider && Overlaps(fixture))
        {
            _results!.Add(collider);
        }
        return true;
    }

    /// <summary>The fixture's collider when it is on a masked layer and not yet found (a compound shape has several fixtures).</summary>
    private Collider? Candidate(Fixture fixture) =>
        fixture.Tag is Collider collider
        && collider != _self
        && (_layerMask & (1u << collider.Node.Layer)) != 0
        && !_results!.Contains(collider)
            ? collider
            : null;

    private bool Overlaps(Fixture fixture)
    {
        var shape = fixture.Shape;
        fixture.Body.GetTransform(out var transform);
        for (var child = 0; child < shape.ChildCount; child++)
        {
            if (ShapeOverlap.Overlaps(_probe!, _probeChild, _probeTransform, shape, child, transform))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Distance from the query point to the fixture's outline. Inside a polygon it comes out a rounding error
    /// above zero, which is why the containment test comes first.
    /// </summary>
    private float DistanceTo(Fixture fixture)
    {
        var shape = fixture.Shape;
        var transform = fixture.Body.GetTransform();
        var at = new AetherTransform(_center, 0f);
        var nearest = float.MaxValue;
        for (var child = 0; child < shape.ChildCount; child++)
        {
            nearest = Math.Min(nearest, ShapeOverlap.Gap(shape, child, transform, _point, 0, at));
        }
        return nearest;
    }
}
