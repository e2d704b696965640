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
        Assert.Equal(anchor.Length(), Vector2.Distance(PhysicsScene.PositionOf(plate), pin), 2);
        if (anchorX != 0f)
        {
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

        plate.GetComponent<Rigidbody>()!.BodyType = RigidbodyType.Dynamic;
        scene.Run(60);
        Assert.Equal(0f, plate.Transform.Position.Y, 2);
        Assert.Equal(0f, plate.Transform.Rotation, 1);

        left.Destroy();
        scene.Run(30);
        Assert.True(plate.Transform.Rotation > 20f, $"the plate turned only to {plate.Transform.Rotation}"); // its free end drops
        Assert.True(Vector2.Distance(right.WorldAnchor, new Vector2(0.8f, 0.3f)) < 0.02f, "the right screw slipped");

        right.Destroy();
        scene.Run(30);
        Assert.True(plate.Transform.Position.Y < -1f, $"the plate is at {plate.Transform.Position.Y}");
    }

    [Fact]
    public void A_plate_hinged_to_a_moving_body_is_dragged_along()
    {
        var scene = new PhysicsScene();
        var arm = scene.Box("arm", new Vector2(0f, 2f), new Vector2(1f, 0.2f), RigidbodyType.Kinematic);
        var plate = scene.Box("plate", Vector2.Zero, Vector2.One, RigidbodyType.Dynamic);
        plate.GetComponent<Rigidbody>()!.LinearDamping = 2f;
        plate.AddComponent(new HingeJoint { Anchor = new Vector2(0f, 0.5f), ConnectedBody = arm.GetComponent<Rigidbody>() });
        scene.Run(10);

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
        body.Enabled = true;
        scene.Run(60);

        Assert.Equal(0f, plate.Transform.Position.Y, 2);
    }
}
