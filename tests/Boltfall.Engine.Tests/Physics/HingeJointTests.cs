/*
 * Checks HingeJoint as a pin that holds a plate to the world, or to another body when
 * ConnectedBody is set. The tests run the scene for some frames and compare where the pin and the
 * plate's centre end up. Releases are checked with distances that a plate still on its pin could
 * not reach. Anchors are given in the plate's own space, and angles are in degrees.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class HingeJointTests
{
    [Theory]
    [InlineData(0f, 120, "destroy")] // hangs still long enough to fall asleep
    [InlineData(0.4f, 30, "disable")] // pinned off-centre, so it swings
    [InlineData(0.4f, 120, "destroy")]
    public void A_plate_hangs_from_its_pin_and_falls_once_the_hinge_goes(float anchorX, int hangFrames, string release)
    {
        var scene = new PhysicsScene();
        var plate = scene.Box("plate", Vector2.Zero, Vector2.One, RigidbodyType.Dynamic);
        var anchor = new Vector2(anchorX, 0.4f);
        var hinge = plate.AddComponent(new HingeJoint { Anchor = anchor });
        var pin = anchor; // the plate starts unturned at the origin

        scene.Run(hangFrames);

        Assert.True(Vector2.Distance(plate.Transform.TransformPoint(anchor), pin) < 0.02f, "the pin slipped");
        // A rigid plate keeps its centre at a fixed distance from the pin however far it swings:
        // 0.4 for the centred pin, about 0.57 for the other.
        Assert.Equal(anchor.Length(), Vector2.Distance(PhysicsScene.PositionOf(plate), pin), 2);
        if (anchorX != 0f)
        {
            // An off-centre pin must make the plate turn; a rotation of zero would mean that it is
            // locked, not hinged.
            Assert.NotEqual(0f, plate.Transform.Rotation);
        }

        if (release == "destroy")
        {
            hinge.Destroy();
        }
        else
        {
            hinge.Enabled = false;
        }
        scene.Run(45);

        // While pinned, the centre can hang no lower than the anchor's length below the pin, so
        // one unit more proves a free fall.
        Assert.True(pin.Y - plate.Transform.Position.Y > anchor.Length() + 1f, $"the plate is at {plate.Transform.Position.Y}");
    }

    [Fact]
    public void A_plate_held_by_two_screws_swings_on_the_last_one_and_falls_when_it_goes()
    {
        var scene = new PhysicsScene();
        var plate = scene.Box("plate", Vector2.Zero, new Vector2(2f, 1f), RigidbodyType.Static);
        var left = plate.AddComponent(new HingeJoint { Anchor = new Vector2(-0.8f, 0.3f) });
        var right = plate.AddComponent(new HingeJoint { Anchor = new Vector2(0.8f, 0.3f) });
        scene.Run(10);

        // The hinges were added while the body was static, so they must keep holding when its type
        // changes.
        plate.GetComponent<Rigidbody>()!.BodyType = RigidbodyType.Dynamic;
        scene.Run(60);
        // Two pins leave no freedom to turn, so the plate must stay level and in place.
        Assert.Equal(0f, plate.Transform.Position.Y, 2);
        Assert.Equal(0f, plate.Transform.Rotation, 1);

        left.Destroy();
        scene.Run(30);
        // The left end drops around the right screw, which is a counter-clockwise turn and so a
        // positive angle.
        Assert.True(plate.Transform.Rotation > 20f, $"the plate turned only to {plate.Transform.Rotation}"); // its free end drops
        Assert.True(Vector2.Distance(right.WorldAnchor, new Vector2(0.8f, 0.3f)) < 0.02f, "the right screw slipped");

        right.Destroy();
        scene.Run(30);
        // On the right screw alone the centre could sink to about -0.55, since it is 0.85 from a
        // pin at y = 0.3. Below -1 the plate must have come loose.
        Assert.True(plate.Transform.Position.Y < -1f, $"the plate is at {plate.Transform.Position.Y}");
    }

    [Fact]
    public void A_plate_hinged_to_a_moving_body_is_dragged_along()
    {
        var scene = new PhysicsScene();
        var arm = scene.Box("arm", new Vector2(0f, 2f), new Vector2(1f, 0.2f), RigidbodyType.Kinematic);
        var plate = scene.Box("plate", Vector2.Zero, Vector2.One, RigidbodyType.Dynamic);
        // Damping lets the swing die down within the 180 frames, so the plate can be checked at
        // rest.
        plate.GetComponent<Rigidbody>()!.LinearDamping = 2f;
        plate.AddComponent(new HingeJoint { Anchor = new Vector2(0f, 0.5f), ConnectedBody = arm.GetComponent<Rigidbody>() });
        scene.Run(10);

        // The pin was 1.5 below the arm's centre, so moving the arm 2 to the right must carry it
        // to (2, 0.5).
        arm.Transform.Position = new Vector3(2f, 2f, 0f);
        scene.Run(180);

        var pinOnPlate = plate.Transform.TransformPoint(new Vector2(0f, 0.5f));
        Assert.True(Vector2.Distance(pinOnPlate, new Vector2(2f, 0.5f)) < 0.05f, $"the plate's pin is at {pinOnPlate}");
    }

    [Fact]
    public void The_hinge_holds_again_after_its_rigidbody_comes_back()
    {
        var scene = new PhysicsScene();
        var plate = scene.Box("plate", Vector2.Zero, Vector2.One, RigidbodyType.Dynamic);
        var body = plate.GetComponent<Rigidbody>()!;
        plate.AddComponent(new HingeJoint { Anchor = new Vector2(0f, 0.4f) });
        scene.Run(10);

        body.Enabled = false;
        scene.Run(5);
        // The hinge itself is left alone; it must take hold again when the body it depends on
        // returns.
        body.Enabled = true;
        scene.Run(60);

        Assert.Equal(0f, plate.Transform.Position.Y, 2);
    }

    // A rod pinned at one end to a fixed block swings down under gravity; limits stop it where they say (Aether lets
    // a limit give by a degree or two).
    [Theory]
    [InlineData(false, 0f, 0f, -150f)] // free, it swings well past the quarter turn
    [InlineData(true, -30f, 30f, -30f)]
    [InlineData(true, -90f, 90f, -90f)]
    [InlineData(true, 45f, -45f, -45f)] // limits given the wrong way round still hold
    public void A_limited_hinge_keeps_the_turn_between_its_bodies_within_its_angles(bool useLimits, float lower, float upper, float deepest)
    {
        var scene = new PhysicsScene();
        var block = scene.Box("block", Vector2.Zero, new Vector2(0.2f, 0.2f), RigidbodyType.Static, layer: 1);
        var rod = scene.Box("rod", new Vector2(0.6f, 0f), new Vector2(1f, 0.1f), RigidbodyType.Dynamic, layer: 2);
        // The rod starts right at the block's edge, so contact between them would disturb the
        // swing.
        scene.Physics.SetLayerCollision(1, 2, false);
        // The rod's centre is at x = 0.6, so this anchor puts the pin at the origin, the middle of
        // the block.
        var hinge = rod.AddComponent(new HingeJoint { Anchor = new Vector2(-0.6f, 0f), ConnectedBody = block.GetComponent<Rigidbody>() });
        hinge.UseLimits = useLimits;
        hinge.LowerAngle = lower;
        hinge.UpperAngle = upper;

        // The lowest angle is gathered frame by frame because the rod swings back up. Swinging
        // down from the right is clockwise, so the angles are negative.
        var lowest = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            scene.Run(1);
            lowest = Math.Min(lowest, hinge.JointAngle);
        }

        if (useLimits)
        {
            // A limit of -30 accepts -34 to -29: the rod must reach the limit and may pass it only
            // slightly.
            Assert.InRange(lowest, deepest - 4f, deepest + 1f);
        }
        else
        {
            Assert.True(lowest < deepest, $"the free rod swung only to {lowest}");
        }
    }
}
