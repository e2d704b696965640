using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Boltfall.Engine.Physics;

/// <summary>
/// Pins the node's <see cref="Rigidbody"/> at <see cref="Anchor"/> to <see cref="ConnectedBody"/>, or to the
/// world point under the anchor when there is none, leaving it free to turn. Disabling or destroying the
/// joint lets the body swing free or fall.
/// </summary>
public sealed class HingeJoint : Component
{
    private PhysicsWorld? _world;
    private RevoluteJoint? _joint;
    private Body? _own;
    private Body? _other;
    private Rigidbody? _connectedBody;
    private Vector2 _anchor;
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle;
    private bool _changed;

    /// <summary>The body to hang from; null pins the node to a fixed point of the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            _changed = true;
        }
    }

    /// <summary>The pin in the node's local space; where it lies in the world when the joint is made is where it stays.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            _changed = true;
        }
    }

    /// <summary>Keeps the turn between the two bodies within <see cref="LowerAngle"/> and <see cref="UpperAngle"/>.</summary>
    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            ApplyLimits();
        }
    }

    /// <summary>Least turn in degrees, counted from how the bodies lay when the joint was made.</summary>
    public float LowerAngle
    {
        get => _lowerAngle;
        set
        {
            _lowerAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>Greatest turn in degrees, counted from how the bodies lay when the joint was made.</summary>
    public float UpperAngle
    {
        get => _upperAngle;
        set
        {
            _upperAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>The turn of this node's body against the connected one, in degrees, since the joint was made; 0 while none holds.</summary>
    public float JointAngle => _joint is { } joint ? MathHelper.ToDegrees(joint.JointAngle) : 0f;

    /// <summary>The pin in world space: on the body while the joint holds, otherwise from the node.</summary>
    public Vector2 WorldAnchor => _joint?.WorldAnchorB ?? Transform.TransformPoint(_anchor);

    protected internal override void OnEnable()
    {
        _world = Scene.Physics;
        _world.Register(this);
    }

    protected internal override void OnDisable() => Leave();

    internal override void OnMarkedDestroyed() => Leave();

    private void Leave()
    {
        Release();
        _world?.Unregister(this);
        _world = null;
    }

    /// <summary>
    /// Before a step: makes the joint once both bodies exist and remakes it when either was replaced (a rigidbody
    /// that went and came back has a new body; Aether drops a joint together with its body).
    /// </summary>
    internal void Sync(World world, Body ground)
    {
        var own = Node.GetComponent<Rigidbody>()?.Body;
        var other = _connectedBody is null ? ground : _connectedBody.Body;
        if (!_changed && own == _own && other == _other)
        {
            return;
        }
        Release();
        _changed = false;
        if (own is null || other is null || own == other)
        {
            return;
        }
        _joint = new RevoluteJoint(other, own, Transform.TransformPoint(_anchor), useWorldCoordinates: true);
        world.Add(_joint);
        (_own, _other) = (own, other);
        ApplyLimits();
    }

    private void ApplyLimits()
    {
        if (_joint is not { } joint)
        {
            return;
        }
        joint.SetLimits(MathHelper.ToRadians(Math.Min(_lowerAngle, _upperAngle)), MathHelper.ToRadians(Math.Max(_lowerAngle, _upperAngle)));
        joint.LimitEnabled = _useLimits;
    }

    private void Release()
    {
        if (_joint?.World is { } world)
        {
            world.Remove(_joint); // wakes both bodies, so a plate asleep on its pin falls
        }
        (_joint, _own, _other) = (null, null, null);
    }
}
