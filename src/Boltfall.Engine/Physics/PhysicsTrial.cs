using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Boltfall.Engine.Physics;

/// <summary>
/// A few bodies in a world of their own, stepped as a scene's physics steps them, to try out where they come to
/// rest without a scene: for code that must foresee what the physics will do. Bodies are made of convex pieces (at
/// most as many corners as a physics polygon takes), all of one density, and all of them meet each other.
/// </summary>
public sealed class PhysicsTrial
{
    private readonly World _world;
    private readonly List<Body> _bodies = [];
    private readonly float _step;

    /// <param name="gravity">Gravity on every body, in units per second squared.</param>
    /// <param name="step">The fixed step, as the scene's physics takes it.</param>
    public PhysicsTrial(Vector2 gravity, float step = 1f / 60f)
    {
        _world = new World(gravity);
        _step = step;
    }

    /// <summary>Seconds stepped so far.</summary>
    public float Time { get; private set; }

    /// <summary>
    /// Adds a body of <paramref name="pieces"/> (its local frame, counter-clockwise) at a place and turn (radians);
    /// a dynamic one moves, any other stays put. Returns its number.
    /// </summary>
    public int AddBody(IEnumerable<IReadOnlyList<Vector2>> pieces, Vector2 position, float angle, bool dynamic,
        float angularDamping = 0f, float friction = 0.2f, float density = 1f, float linearDamping = 0f)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var body = _world.CreateBody(position, angle, dynamic ? BodyType.Dynamic : BodyType.Static);
        body.AngularDamping = angularDamping;
        body.LinearDamping = linearDamping;
        foreach (var piece in pieces)
        {
            var fixture = body.CreateFixture(new PolygonShape(new Vertices(piece), density));
            fixture.Friction = friction;
        }
        _bodies.Add(body);
        return _bodies.Count - 1;
    }

    /// <summary>Pins a body to the world at a point, free to turn about it, as a hinge to a body that does not move.</summary>
    public void Pin(int body, Vector2 worldPoint)
    {
        var anchor = _world.CreateBody(worldPoint, 0f, BodyType.Static);
        _world.Add(new RevoluteJoint(anchor, _bodies[body], worldPoint, useWorldCoordinates: true));
    }

    /// <summary>A push through the body's centre of mass.</summary>
    public void Push(int body, Vector2 impulse) => _bodies[body].ApplyLinearImpulse(impulse);

    public Vector2 Position(int body) => _bodies[body].Position;

    public float Angle(int body) => _bodies[body].Rotation;

    public Vector2 Velocity(int body) => _bodies[body].LinearVelocity;

    /// <summary>Turning speed in radians a second, counter-clockwise.</summary>
    public float AngularVelocity(int body) => _bodies[body].AngularVelocity;

    /// <summary>
    /// Whether every moving body goes slower than <paramref name="speed"/> and turns slower than
    /// <paramref name="turn"/> radians a second.
    /// </summary>
    public bool AllSlowerThan(float speed, float turn) => _bodies.TrueForAll(body => body.BodyType != BodyType.Dynamic
        || body.LinearVelocity.Length() < speed && MathF.Abs(body.AngularVelocity) < turn);

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> have gone by; true when it held.</summary>
    public bool RunUntil(Func<PhysicsTrial, bool> done, float seconds)
    {
        ArgumentNullException.ThrowIfNull(done);
        var end = Time + seconds;
        while (Time < end)
        {
            if (done(this))
            {
                return true;
            }
            _world.Step(_step);
            Time += _step;
        }
        return done(this);
    }
}
