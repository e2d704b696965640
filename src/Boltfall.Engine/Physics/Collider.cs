using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Boltfall.Engine.Physics;

/// <summary>
/// A shape on a node, in the node's local space and scaled with it. Its fixtures go on the node's own
/// <see cref="Rigidbody"/> or, when the node has none, on a static body of the collider's own that follows the node.
/// The node's layer is the collision category.
/// </summary>
public abstract class Collider : Component
{
    // Below this a node scaled to nothing (popping in, say) has no shape rather than a degenerate one.
    private const float MinScale = 1e-4f;

    private readonly List<Fixture> _fixtures = [];
    private readonly List<Shape> _shapes = [];
    private PhysicsWorld? _world;
    private NodeBody? _host;
    private bool _ownsHost;
    private int _layer;
    private Vector2 _scale;
    private bool _isTrigger;
    private float _friction = 0.2f;
    private float _restitution;
    private float _density = 1f;

    /// <summary>A trigger (an Aether sensor) reports overlaps to <see cref="ITriggerListener"/>s and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            Rebuild();
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            ForEachFixture(f => f.Friction = value);
        }
    }

    /// <summary>Bounciness, 0 (none) to 1.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = value;
            ForEachFixture(f => f.Restitution = value);
        }
    }

    /// <summary>Mass per square unit; the body's mass is the sum over its colliders unless the body sets its own.</summary>
    public float Density
    {
        get => _density;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _density = value;
            Rebuild();
        }
    }

    /// <summary>The rigidbody whose body carries this collider, or null while it has a static body of its own.</summary>
    public Rigidbody? AttachedRigidbody => _host?.Rigidbody;

    /// <summary>The collider that made an Aether fixture, or null for a fixture this layer did not make.</summary>
    public static Collider? FromFixture(Fixture fixture) => fixture.Tag as Collider;

    /// <summary>The fixtures while the collider is live: one per convex piece of its shape.</summary>
    internal IReadOnlyList<Fixture> Fixtures => _fixtures;

    /// <summary>The world the collider is live in, or null.</summary>
    internal PhysicsWorld? World => _world;

    /// <summary>Adds the collider's shapes, in body space, for the node's world scale.</summary>
    internal abstract void CreateShapes(Vector2 scale, List<Shape> shapes);

    internal static Vertices ScalePoints(IEnumerable<Vector2> points, Vector2 scale)
    {
        var vertices = new Vertices(points);
        vertices.Scale(scale);
        return vertices;
    }

    protected internal override void OnEnable()
    {
        _world = Scene.Physics;
        _world.Register(this);
        Attach();
    }

    protected internal override void OnDisable() => Leave();

    internal override void OnMarkedDestroyed() => Leave();

    // The pairs live in the scene's world whether or not this collider ever went live there.
    protected internal override void OnDestroy() => Node.Scene?.PhysicsIfCreated?.Rules.Forget(this);

    /// <summary>Remakes the fixtures after a change of shape; nothing to do while the collider is not live.</summary>
    protected void Rebuild()
    {
        if (_host is null)
        {
            return;
        }
        RemoveFixtures();
        AddFixtures();
    }

    /// <summary>Moves the fixtures to whichever body the node now offers.</summary>
    internal void Reattach()
    {
        Detach();
        Attach();
    }

    /// <summary>Before a step: follows the node's layer and scale, which code may change at any time.</summary>
    internal void SyncNode()
    {
        if (_host is null)
        {
            return;
        }
        if (WorldScale() != _scale)
        {
            Rebuild();
        }
        else if (Node.Layer != _layer)
        {
            Refilter();
        }
    }

    /// <summary>Applies the layer rules again and makes Aether recheck the contacts already made.</summary>
    internal void Refilter()
    {
        if (_host is null)
        {
            return;
        }
        _layer = Node.Layer;
        foreach (var fixture in _fixtures)
        {
            ApplyFilter(fixture);
            // Aether keeps its refilter call internal; a change of group flags the fixture's contacts for
            // filtering again, and the group goes straight back.
            var group = fixture.CollisionGroup;
            fixture.CollisionGroup = (short)(group + 1);
            fixture.CollisionGroup = group;
        }
        WakeAround();
    }

    private void Leave()
    {
        Detach();
        _world?.Unregister(this);
        _world = null;
    }

    private void Attach()
    {
        var world = _world!;
        var rigidbody = Node.GetComponent<Rigidbody>();
        if (rigidbody?.NodeBody is { } body)
        {
            (_host, _ownsHost) = (body, false);
        }
        else
        {
            (_host, _ownsHost) = (world.CreateNodeBody(Transform, BodyType.Static, null), true);
        }
        AddFixtures();
    }

    private void Detach()
    {
        if (_host is null)
        {
            return;
        }
        RemoveFixtures();
        if (_ownsHost)
        {
            _world!.RemoveNodeBody(_host);
        }
        _host = null;
    }

    private void AddFixtures()
    {
        var host = _host!;
        if (!host.InWorld)
        {
            return;
        }
        _layer = Node.Layer;
        _scale = WorldScale();
        _shapes.Clear();
        if (MathF.Abs(_scale.X) >= MinScale && MathF.Abs(_scale.Y) >= MinScale)
        {
            CreateShapes(_scale, _shapes);
        }
        foreach (var shape in _shapes)
        {
            shape.Density = _density;
            var fixture = host.Body.CreateFixture(shape);
            fixture.Tag = this;
            fixture.IsSensor = _isTrigger;
            fixture.Friction = _friction;
            fixture.Restitution = _restitution;
            ApplyFilter(fixture);
            _fixtures.Add(fixture);
        }
        _shapes.Clear();
        host.Rigidbody?.OnShapesChanged();
        WakeAround();
    }

    private void RemoveFixtures()
    {
        var host = _host!;
        if (host.InWorld)
        {
            WakeAround();
            foreach (var fixture in _fixtures)
            {
                host.Body.Remove(fixture);
            }
            host.Rigidbody?.OnShapesChanged();
        }
        _fixtures.Clear();
    }

    /// <summary>
    /// Sleeping bodies keep their contacts as they were and meet no fixture that comes or goes: after a change of
    /// shape or rules, the bodies under the fixtures (those resting on them included) must look again.
    /// </summary>
    private void WakeAround()
    {
        NodeBody.Wake(_host!.Body);
        foreach (var fixture in _fixtures)
        {
            _world!.WakeBodiesUnder(fixture);
        }
    }

    private void ApplyFilter(Fixture fixture)
    {
        fixture.CollisionCategories = CollisionRules.CategoryOf(_layer);
        fixture.CollidesWith = _world!.Rules.MaskOf(_layer);
    }

    private Vector2 WorldScale()
    {
        var scale = Transform.LossyScale;
        return new Vector2(scale.X, scale.Y);
    }

    private void ForEachFixture(Action<Fixture> change)
    {
        foreach (var fixture in _fixtures)
        {
            change(fixture);
        }
    }
}
