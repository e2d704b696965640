using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Transform = Boltfall.Engine.Core.Transform;

namespace Boltfall.Engine.Physics;

/// <summary>
/// An Aether body bound to a node's world pose: a <see cref="Rigidbody"/>'s body, or the static body of a
/// collider whose node has none. Code moves the node; the simulation moves the body; each side follows the other.
/// </summary>
internal sealed class NodeBody
{
    private readonly Transform _transform;
    private Vector2 _position;
    private float _rotation;

    public NodeBody(World world, Transform transform, BodyType type, Rigidbody? rigidbody)
    {
        _transform = transform;
        Rigidbody = rigidbody;
        ReadPose();
        Body = world.CreateBody(_position, MathHelper.ToRadians(_rotation), type);
    }

    public Body Body { get; }

    /// <summary>The component that owns the body, or null for a collider's own static body.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>True while the body is in its world; Aether drops every body when the world is cleared.</summary>
    public bool InWorld => Body.World is not null;

    /// <summary>Before a step: a node moved by code (or by its parent) since the last sync takes its body along.</summary>
    public void PushPose()
    {
        var position = _transform.Position;
        var rotation = _transform.Rotation;
        if (position.X == _position.X && position.Y == _position.Y && rotation == _rotation)
        {
            return;
        }
        _position = new Vector2(position.X, position.Y);
        _rotation = rotation;
        Body.SetTransform(_position, MathHelper.ToRadians(_rotation));
        Wake(Body); // a teleported body must meet what it now touches
    }

    /// <summary>After a step: a moving body writes its pose into the node's world transform.</summary>
    public void PullPose()
    {
        if (Body.BodyType == BodyType.Static || !Body.Awake || !Body.Enabled)
        {
            return;
        }
        var position = Body.Position;
        _transform.Position = new Vector3(position.X, position.Y, _transform.Position.Z);
        _transform.Rotation = MathHelper.ToDegrees(Body.Rotation);
        // Keep what the node reads back, not what was written, so rounding in the parent's inverse is not taken for a move.
        ReadPose();
    }

    public void Remove()
    {
        if (InWorld)
        {
            Body.World.Remove(Body);
        }
    }

    /// <summary>Wakes a body that can move; a static one has nothing to wake.</summary>
    public static void Wake(Body body)
    {
        if (body.BodyType != BodyType.Static)
        {
            body.Awake = true;
        }
    }

    private void ReadPose()
    {
        var position = _transform.Position;
        _position = new Vector2(position.X, position.Y);
        _rotation = _transform.Rotation;
    }
}
