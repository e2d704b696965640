/*
 * Tests how a rigidbody, its node and its colliders act on one another: gravity, forces and torque
 * move the body and the node takes its pose, while moving the node or its parent in code carries
 * the body along. Each test builds its nodes in a fresh PhysicsScene, steps it a fixed number of
 * frames and compares the result with a value worked out by hand. Angles and turning speeds are in
 * degrees on the components, while the torque formula gives radians and is converted.
 */
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// Sixty steps of a sixtieth make one second, so a speed per second equals the distance covered
    /// in a run.
    /// </summary>
    private const int Frames = 60;
    private const float Step = 1f / 60f;

    [Theory]
    [InlineData(-9.81f, 0f)]
    [InlineData(-9.81f, 0.5f)]
    [InlineData(-9.81f, 1f)]
    [InlineData(-9.81f, 2f)]
    [InlineData(-2f, 2f)]
    [InlineData(-9.81f, -1f)]
    public void A_body_falls_by_the_world_gravity_times_its_gravity_scale(float gravity, float scale)
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = new Vector2(0f, gravity);
        var node = scene.Box("plate", new Vector2(0f, 10f), Vector2.One, RigidbodyType.Dynamic);
        node.GetComponent<Rigidbody>()!.GravityScale = scale;

        scene.Run(Frames);

        // Semi-implicit Euler: the speed grows first, then moves the body, every step.
        var expected = gravity * scale * Step * Step * Frames * (Frames + 1) / 2f;
        // Negative when the body went down. At -9.81 and scale 1 about -4.987 is expected, a
        // little more than the -4.905 of the exact half g t squared, because each step moves with
        // the speed already raised.
        var fallen = node.Transform.Position.Y - 10f;
        if (scale == 0f)
        {
            // Without gravity nothing may move the body, so no tolerance is given.
            Assert.Equal(0f, fallen);
        }
        else
        {
            // The absolute value keeps the lower bound below the upper one whether the body falls
            // or, at scale -1, rises.
            Assert.InRange(fallen, expected - 1e-3f * MathF.Abs(expected), expected + 1e-3f * MathF.Abs(expected));
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.8f)]
    public void Gravity_pulls_at_the_centre_of_mass_so_a_lopsided_body_falls_without_turning(float scale)
    {
        var scene = new PhysicsScene();
        var node = scene.Node("plate", new Vector2(0f, 10f));
        // A square off to the right of the body's origin: its centre of mass is at (2, 0) in the body.
        node.AddComponent(new PolygonCollider { Points = [new(1.5f, -0.5f), new(2.5f, -0.5f), new(2.5f, 0.5f), new(1.5f, 0.5f)] });
        // Pulling at the origin instead of at (2, 0) would give the body a torque and set it
        // turning.
        node.AddComponent(new Rigidbody { GravityScale = scale });

        scene.Run(Frames);

        Assert.Equal(0f, node.GetComponent<Rigidbody>()!.AngularVelocity, 3);
        Assert.Equal(0f, node.Transform.Rotation, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, -3f, 30f)]
    public void The_node_takes_the_pose_of_its_body_in_world_space(float parentX, float parentY, float parentRotation)
    {
        var scene = new PhysicsScene();
        var parent = scene.Node("board", new Vector2(parentX, parentY), rotation: parentRotation);
        var node = scene.Node("plate", new Vector2(1f, 1f), parent: parent);
        node.Transform.LocalRotation = 0f; // turned with the board
        node.AddComponent(new BoxCollider());
        // The velocity is in world space: under the parent turned by 30 degrees the node must
        // still move by (1, 2), not by that vector turned.
        node.AddComponent(new Rigidbody { GravityScale = 0f, Velocity = new Vector2(1f, 2f), AngularVelocity = 90f });

        scene.Run(Frames);

        var position = PhysicsScene.PositionOf(node);
        Assert.Equal(1f + 1f, position.X, 3);
        Assert.Equal(1f + 2f, position.Y, 3);
        // The plate started out at the parent's angle and turned 90 degrees in the one second.
        Assert.Equal(parentRotation + 90f, node.Transform.Rotation, 2);
        Assert.Equal(90f, node.GetComponent<Rigidbody>()!.AngularVelocity, 3);
    }

    [Theory]
    [InlineData(RigidbodyType.Kinematic, false)]
    [InlineData(RigidbodyType.Kinematic, true)]
    [InlineData(RigidbodyType.Static, false)]
    [InlineData(RigidbodyType.Dynamic, false)]
    [InlineData(null, false)] // a collider on its own static body
    [InlineData(null, true)]
    public void A_body_follows_its_node_when_code_moves_it(RigidbodyType? type, bool moveParent)
    {
        var scene = new PhysicsScene();
        var parent = scene.Node("board", Vector2.Zero);
        var node = scene.Node("plate", Vector2.Zero, parent: parent);
        node.AddComponent(new BoxCollider());
        // Without a type the collider stays alone, and must follow its node just the same.
        if (type is { } bodyType)
        {
            node.AddComponent(new Rigidbody { BodyType = bodyType, GravityScale = 0f });
        }
        // Gives the body a step at the origin, so that the move has an old place to leave.
        scene.Run(1);

        // The plate sits on the parent's origin with no turn of its own, so moving either node
        // brings it to the same pose.
        var moved = moveParent ? parent : node;
        moved.Transform.Position = new Vector3(3f, 1f, 0f);
        moved.Transform.Rotation = 45f;
        AssertFoundOnlyAtItsNewPlace(); // a query pushes the move before any step does
        scene.Run(5);

        var position = PhysicsScene.PositionOf(node);
        Assert.Equal(3f, position.X, 4);
        Assert.Equal(1f, position.Y, 4);
        AssertFoundOnlyAtItsNewPlace();

        void AssertFoundOnlyAtItsNewPlace()
        {
            // Catches a body left behind, or one found at both places.
            Assert.Empty(scene.NamesAt(Vector2.Zero));
            // With sides of 1 the turned box reaches 0.707 from its centre, to x = 3.707; unturned
            // it would end at 3.5 and miss this point, so the angle is checked too.
            Assert.Equal(["plate"], scene.NamesAt(new Vector2(3.6f, 1f))); // only the turned box's corner reaches here
        }
    }

    [Theory]
    [InlineData(RigidbodyType.Static)]
    [InlineData(RigidbodyType.Kinematic)]
    public void A_waiting_plate_falls_once_it_is_made_dynamic(RigidbodyType waiting)
    {
        var scene = new PhysicsScene();
        var node = scene.Box("plate", Vector2.Zero, Vector2.One, waiting);
        var body = node.GetComponent<Rigidbody>()!;
        // Set while the body is not yet dynamic; the check at the end makes sure the change of
        // type keeps it.
        body.Mass = 3f;

        scene.Run(30);
        // Gravity must not touch a static or kinematic body, so the position is compared exactly.
        Assert.Equal(Vector2.Zero, PhysicsScene.PositionOf(node));

        body.BodyType = RigidbodyType.Dynamic;
        scene.Run(30);

        Assert.True(node.Transform.Position.Y < -1f, $"the plate is at {node.Transform.Position.Y}");
        Assert.Equal(3f, body.Mass, 4);
    }

    [Theory]
    [InlineData(null, 1f, 1f)]
    [InlineData(null, 2f, 2f)]
    [InlineData(4f, 1f, 4f)]
    [InlineData(4f, 2f, 4f)]
    public void A_force_accelerates_by_the_mass_from_density_or_as_set(float? mass, float density, float expectedMass)
    {
        var scene = new PhysicsScene();
        var node = scene.Node("plate", Vector2.Zero);
        node.AddComponent(new BoxCollider { Density = density });
        var body = node.AddComponent(new Rigidbody { GravityScale = 0f });
        // Left unset, the mass comes from density times area, so density 2 gives 2 for an area of
        // 1. Once set, the density no longer matters.
        if (mass is { } value)
        {
            body.Mass = value;
        }

        body.AddForce(new Vector2(8f, 0f));
        scene.Run(1);

        Assert.Equal(expectedMass, body.Mass, 4);
        // Force over mass times one step: with mass 4, 8 / 4 / 60 is about 0.033. Gravity is off,
        // so nothing else adds to the speed.
        Assert.Equal(8f / expectedMass * Step, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(false, null, 1f / 6f)] // a unit square of density 1
    [InlineData(false, 4f, 4f / 6f)] // a set mass carries the inertia with it
    [InlineData(true, null, float.PositiveInfinity)]
    public void Torque_turns_a_body_by_its_inertia_unless_its_rotation_is_frozen(bool frozen, float? mass, float inertia)
    {
        var scene = new PhysicsScene();
        var node = scene.Box("plate", Vector2.Zero, Vector2.One, RigidbodyType.Dynamic);
        var body = node.GetComponent<Rigidbody>()!;
        body.GravityScale = 0f;
        body.FreezeRotation = frozen;
        if (mass is { } value)
        {
            // Set after the collider is on the node, so the inertia has to grow with the mass:
            // four times the mass gives 4/6 instead of 1/6.
            body.Mass = value;
        }

        body.AddTorque(2f);
        scene.Run(1);

        // For mass 1, 2 / (1/6) / 60 is 0.2 radians a second, or about 11.46 degrees. Dividing by
        // the infinite inertia gives 0, so the frozen case needs no formula of its own.
        Assert.Equal(MathHelper.ToDegrees(2f / inertia * Step), body.AngularVelocity, 3);
        Assert.Equal(frozen, node.Transform.Rotation == 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Colliders_ride_on_the_nodes_rigidbody_and_stay_behind_as_static_when_it_goes(bool colliderFirst)
    {
        var scene = new PhysicsScene();
        var node = scene.Node("plate", Vector2.Zero);
        var collider = new BoxCollider();
        var body = new Rigidbody();
        // Either component may come first: the collider has to join a body added later as well as
        // one already there.
        if (colliderFirst)
        {
            node.AddComponent(collider);
            node.AddComponent(body);
        }
        else
        {
            node.AddComponent(body);
            node.AddComponent(collider);
        }

        scene.Run(30);
        var falling = PhysicsScene.PositionOf(node);
        Assert.True(falling.Y < -0.5f);
        Assert.Same(body, collider.AttachedRigidbody);
        // The query must find the collider where the node has fallen to, so body and node moved
        // together.
        Assert.Equal(["plate"], scene.NamesAt(falling));

        body.Destroy();
        scene.Run(1); // the destroy lands at the end of this frame
        // Read only after that frame, since the body may still fall during it.
        var stopped = PhysicsScene.PositionOf(node);
        scene.Run(30);

        Assert.Null(collider.AttachedRigidbody);
        // Thirty more frames under gravity leave the node exactly where it was, so nothing dynamic
        // drives it any more.
        Assert.Equal(stopped, PhysicsScene.PositionOf(node));
        // The collider outlives the rigidbody and can still be found by queries.
        Assert.Equal(["plate"], scene.NamesAt(stopped));
    }
}
