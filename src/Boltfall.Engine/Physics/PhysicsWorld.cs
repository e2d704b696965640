using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Boltfall.Engine.Physics;

/// <summary>
/// The physics of one scene, over an Aether world. Units are world units (about 100 reference pixels), y-up.
/// Each fixed step: nodes moved by code push their bodies, the world steps, moving bodies write their nodes,
/// then trigger enter and exit go out on the frame loop. Queries push moved nodes first too, so they see the
/// scene as it is now. What a destroyed component held leaves the world at <c>Destroy()</c>.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>A layer mask that selects every layer.</summary>
    public const uint AllLayers = uint.MaxValue;

    private readonly World _world;
    private readonly TriggerTracker _triggers;
    private readonly OverlapQuery _overlap;
    private readonly IndexedSet<NodeBody> _bodies = new();
    private readonly IndexedSet<Collider> _colliders = new();
    private readonly IndexedSet<HingeJoint> _joints = new();
    private readonly List<Collider> _nodeColliders = [];
    private Body? _ground;
    private bool _disposed;

    internal PhysicsWorld(Scene scene)
    {
        _world = new World(new Vector2(0f, -9.81f));
        _triggers = new TriggerTracker(scene.Loop);
        _overlap = new OverlapQuery(_world);
        _world.ContactManager.ContactFilter = Rules.ShouldCollide;
        _world.ContactManager.BeginContact = _triggers.OnBeginContact;
        _world.ContactManager.EndContact = _triggers.OnEndContact;
    }

    /// <summary>Gravity in units per second squared; each body scales it by its <see cref="Rigidbody.GravityScale"/>.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>
    /// The Aether world, for what this layer does not wrap (ray casts, other joints). Bodies and fixtures made
    /// here directly are not synced with nodes.
    /// </summary>
    public World AetherWorld => _world;

    internal CollisionRules Rules { get; } = new();

    /// <summary>Sets whether colliders on layer <paramref name="a"/> touch those on layer <paramref name="b"/>; contacts already made follow.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        Rules.SetLayerCollision(a, b, collide);
        foreach (var collider in _colliders)
        {
            if (collider.Node.Layer == a || collider.Node.Layer == b)
            {
                collider.Refilter();
            }
        }
    }

    /// <summary>Whether colliders on layer <paramref name="a"/> touch those on layer <paramref name="b"/>.</summary>
    public bool GetLayerCollision(int a, int b) => (Rules.MaskOf(a) & CollisionRules.CategoryOf(b)) != 0;

    /// <summary>Makes one pair of colliders pass through each other (or touch again), whatever their layers.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (Rules.SetIgnored(a, b, ignore))
        {
            a.Refilter();
            b.Refilter();
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on the layers of <paramref name="layerMask"/>
    /// whose shape lies within <paramref name="radius"/> of <paramref name="center"/>, triggers included; returns the count.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, uint layerMask, List<Collider> results)
    {
        SyncNodes();
        return _overlap.Run(center, radius, layerMask, results);
    }

    /// <summary>Like <see cref="OverlapCircle"/> for the colliders whose shape contains the point.</summary>
    public int OverlapPoint(Vector2 point, uint layerMask, List<Collider> results) => OverlapCircle(point, 0f, layerMask, results);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on the layers of <paramref name="layerMask"/>
    /// whose shape shares area with <paramref name="collider"/>'s, triggers and sleeping or static bodies included and
    /// <paramref name="collider"/> itself left out; returns the count. Shapes that only touch along an edge do not overlap.
    /// A collider that is not live has no shape and overlaps nothing.
    /// </summary>
    public int Overlap(Collider collider, uint layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(collider);
        if (collider.World is { } world && world != this)
        {
            throw new ArgumentException($"The collider on '{collider.Node.Name}' is in another scene's physics.", nameof(collider));
        }
        SyncNodes();
        return _overlap.Run(collider, layerMask, results);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _world.ContactManager.BeginContact = null;
        _world.ContactManager.EndContact = null;
        _world.Clear();
        _triggers.Clear();
        _bodies.Clear();
        _colliders.Clear();
        _joints.Clear();
    }

    internal void Step(float seconds)
    {
        if (_disposed)
        {
            return;
        }
        SyncNodes();
        foreach (var joint in _joints)
        {
            joint.Sync(_world, Ground);
        }
        foreach (var body in _bodies)
        {
            body.Rigidbody?.ApplyGravityScale(_world.Gravity);
        }
        _world.Step(seconds);
        foreach (var body in _bodies)
        {
            body.PullPose();
        }
        _triggers.Dispatch();
    }

    internal NodeBody CreateNodeBody(Transform transform, BodyType type, Rigidbody? rigidbody)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var body = new NodeBody(_world, transform, type, rigidbody);
        _bodies.Add(body);
        return body;
    }

    /// <summary>Wakes every body with a fixture under the fixture's bounds.</summary>
    internal void WakeBodiesUnder(Fixture fixture)
    {
        for (var proxy = 0; proxy < fixture.ProxyCount; proxy++)
        {
            fixture.GetAABB(out var box, proxy);
            _world.QueryAABB(static other =>
            {
                NodeBody.Wake(other.Body);
                return true;
            }, ref box);
        }
    }

    internal void RemoveNodeBody(NodeBody body)
    {
        _bodies.Remove(body);
        body.Remove();
    }

    /// <summary>Moves the live colliders of a node to the body it now offers, after its rigidbody came or went.</summary>
    internal void ReattachColliders(Node node)
    {
        _nodeColliders.Clear();
        node.GetComponents(_nodeColliders);
        foreach (var collider in _nodeColliders)
        {
            if (collider.IsLive)
            {
                collider.Reattach();
            }
        }
        _nodeColliders.Clear();
    }

    internal void Register(Collider collider) => _colliders.Add(collider);

    internal void Unregister(Collider collider) => _colliders.Remove(collider);

    internal void Register(HingeJoint joint) => _joints.Add(joint);

    internal void Unregister(HingeJoint joint) => _joints.Remove(joint);

    /// <summary>Brings the bodies and shapes up to the nodes, which code may have moved, scaled or relayered.</summary>
    private void SyncNodes()
    {
        if (_disposed)
        {
            return;
        }
        foreach (var body in _bodies)
        {
            body.PushPose();
        }
        foreach (var collider in _colliders)
        {
            collider.SyncNode();
        }
    }

    /// <summary>A body with no shape at the origin: what a hinge with no connected body pins to.</summary>
    private Body Ground => _ground ??= _world.CreateBody(Vector2.Zero, 0f, BodyType.Static);
}
