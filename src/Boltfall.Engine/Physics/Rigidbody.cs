using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Boltfall.Engine.Physics;

/// <summary>
/// Puts the node under the simulation. Its body exists while the component is live; settings made before
/// that are kept and applied when it goes live. The node's colliders become the body's fixtures.
/// </summary>
public sealed class Rigidbody : Component
{
    private PhysicsWorld? _world;
    private NodeBody? _body;
    private RigidbodyType _bodyType = RigidbodyType.Dynamic;
    private float? _mass;
    private float _linearDamping;
    private float _angularDamping;
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _simulated = true;
    private bool _freezeRotation;

    /// <summary>Can change at any time: a plate may wait as static and fall as dynamic.</summary>
    public RigidbodyType BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (Body is { } body)
            {
                body.BodyType = ToAether(value);
                ApplyMass();
            }
        }
    }

    /// <summary>The body's mass. Until set, it comes from the colliders' density and area.</summary>
    public float Mass
    {
        get => Body?.Mass ?? _mass ?? 0f;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
            ApplyMass();
        }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            Body?.LinearDamping = value;
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            Body?.AngularDamping = value;
        }
    }

    /// <summary>How much of the world's gravity pulls this body: 0 floats, 1 falls normally.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            Body?.IgnoreGravity = IgnoresWorldGravity;
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity ?? _velocity;
        set
        {
            _velocity = value;
            Body?.LinearVelocity = value;
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } body ? MathHelper.ToDegrees(body.AngularVelocity) : _angularVelocity;
        set
        {
            _angularVelocity = value;
            Body?.AngularVelocity = MathHelper.ToRadians(value);
        }
    }

    /// <summary>A body that is not simulated neither moves nor collides, and queries do not find its colliders.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (Body is not { } body || body.Enabled == value)
            {
                return;
            }
            body.Enabled = value;
            if (value)
            {
                // Remade, the fixtures meet what lies under them at the next step, as any fixture switched on does.
                _world!.ReattachColliders(Node);
            }
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is { } body)
            {
                body.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>The Aether body while the component is live.</summary>
    public Body? Body => _body?.Body;

    /// <summary>The body's centre of mass on the board, or the node's place while it has no body.</summary>
    public Vector2 WorldCenterOfMass => Body?.WorldCenter ?? new Vector2(Transform.Position.X, Transform.Position.Y);

    internal NodeBody? NodeBody => _body;

    /// <summary>Pushes at the centre of mass during the next step.</summary>
    public void AddForce(Vector2 force)
    {
        // Aether's own overload without a point pushes at the body's origin, which turns a body whose mass lies off it.
        if (Body is { } body)
        {
            body.ApplyForce(force, body.WorldCenter);
        }
    }

    /// <summary>Pushes at a world point during the next step, turning the body as well.</summary>
    public void AddForce(Vector2 force, Vector2 worldPoint) => Body?.ApplyForce(force, worldPoint);

    public void AddTorque(float torque) => Body?.ApplyTorque(torque);

    /// <summary>An instant push at the centre of mass, in world units times mass per second.</summary>
    public void AddImpulse(Vector2 impulse) => Body?.ApplyLinearImpulse(impulse);

    protected internal override void OnEnable()
    {
        _world = Scene.Physics;
        _body = _world.CreateNodeBody(Transform, ToAether(_bodyType), this);
        var body = _body.Body;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.IgnoreGravity = IgnoresWorldGravity;
        body.FixedRotation = _freezeRotation;
        body.Enabled = _simulated;
        body.LinearVelocity = _velocity;
        body.AngularVelocity = MathHelper.ToRadians(_angularVelocity);
        _world.ReattachColliders(Node);
        ApplyMass();
    }

    protected internal override void OnDisable() => Leave();

    internal override void OnMarkedDestroyed() => Leave();

    private void Leave()
    {
        if (_body is not { } body)
        {
            return;
        }
        var world = _world!;
        _velocity = body.Body.LinearVelocity;
        _angularVelocity = MathHelper.ToDegrees(body.Body.AngularVelocity);
        _body = null;
        _world = null;
        if (Node is { ActiveInHierarchy: true, IsDestroyed: false })
        {
            // Only this component went away: the node's colliders stay, on static bodies of their own.
            world.ReattachColliders(Node);
        }
        world.RemoveNodeBody(body);
    }

    /// <summary>Before a step: a gravity scale other than 0 or 1 is an extra force, since Aether has one gravity for all.</summary>
    internal void ApplyGravityScale(Vector2 gravity)
    {
        if (_gravityScale is not 0f and not 1f && Body is { BodyType: AetherBodyType.Dynamic, Awake: true, Enabled: true } body)
        {
            body.ApplyForce(gravity * (_gravityScale * body.Mass), body.WorldCenter);
        }
    }

    /// <summary>A collider of the body was added, removed or reshaped.</summary>
    internal void OnShapesChanged() => ApplyMass();

    private bool IgnoresWorldGravity => _gravityScale != 1f;

    /// <summary>Aether recomputes mass from the fixtures on every change; a set mass is put back on top, inertia scaled alike.</summary>
    private void ApplyMass()
    {
        if (_mass is not { } mass || Body is not { BodyType: AetherBodyType.Dynamic } body)
        {
            return;
        }
        body.ResetMassData();
        var derived = body.Mass;
        var inertia = body.Inertia;
        body.Mass = mass;
        if (!body.FixedRotation && derived > 0f && inertia > 0f)
        {
            body.Inertia = inertia * (mass / derived);
        }
    }

    private static AetherBodyType ToAether(RigidbodyType type) => type switch
    {
        RigidbodyType.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
