/*
 * Checks that destroying a component or node during a frame's update takes effect in the physics
 * within that same frame. Changes are made inside scene.RunFrameChanging, after the scene has run
 * long enough to reach a known state. One test looks for a plate starting to fall once its support
 * goes, the other for queries that no longer find a destroyed collider.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class DestroyTests
{
    [Theory]
    [InlineData("hinge")]
    [InlineData("anchor node")]
    [InlineData("anchor rigidbody")]
    [InlineData("floor node")]
    [InlineData("floor collider")]
    public void A_plate_held_by_what_OnUpdate_destroys_falls_in_that_frames_step(string destroyed)
    {
        var scene = new PhysicsScene();
        var plate = scene.Box("plate", Vector2.Zero, Vector2.One, RigidbodyType.Dynamic);
        var body = plate.GetComponent<Rigidbody>()!;
        // The plate hangs from a pin on the anchor or rests on the floor.
        var anchor = scene.Box("anchor", new Vector2(0f, 1.2f), new Vector2(0.4f, 0.2f), RigidbodyType.Static);
        var hinge = plate.AddComponent(new HingeJoint { Anchor = new Vector2(0f, 0.4f), ConnectedBody = anchor.GetComponent<Rigidbody>() });
        // The floor's top is at -0.5, exactly the underside of the plate, so the plate rests
        // without a drop.
        var floor = scene.Box("floor", new Vector2(0f, -0.75f), new Vector2(4f, 0.5f), null);
        // Only one support is active at a time: the floor for the floor cases, the hinge for the
        // rest. With both, the plate would stay up after either was destroyed.
        floor.SetActive(destroyed.StartsWith("floor", StringComparison.Ordinal));
        hinge.Enabled = !floor.ActiveSelf;
        scene.Run(90);
        // A sleeping body is skipped by the simulation, so removing its support must also wake it.
        Assert.False(body.Body!.Awake, "the plate should be asleep before the change");

        scene.RunFrameChanging(() =>
        {
            switch (destroyed)
            {
                case "hinge":
                    hinge.Destroy();
                    break;
                case "anchor node":
                    anchor.Destroy();
                    break;
                case "anchor rigidbody":
                    anchor.GetComponent<Rigidbody>()!.Destroy();
                    break;
                case "floor node":
                    floor.Destroy();
                    break;
                case "floor collider":
                    floor.GetComponent<Collider>()!.Destroy();
                    break;
            }
        });

        // A single step of gravity must already show in the velocity; a plate left asleep would
        // still be at zero.
        Assert.True(body.Velocity.Y < -0.1f, $"the plate moves at {body.Velocity}");
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("node")]
    [InlineData("parent node")]
    public void A_destroyed_collider_is_not_found_by_a_query_in_the_same_frame(string destroyed)
    {
        var scene = new PhysicsScene();
        var parent = scene.Node("parent", Vector2.Zero);
        // The plate is a child, so destroying the parent must take the plate's collider with it.
        var plate = scene.Node("plate", Vector2.Zero, parent: parent);
        plate.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f) });
        var probe = scene.Node("probe", Vector2.Zero, layer: 1).AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        scene.Run(1);
        var hits = new List<Collider>();
        // Confirms that the probe finds the plate, and only the plate, before anything is
        // destroyed.
        Assert.Equal(1, scene.Physics.Overlap(probe, PhysicsWorld.AllLayers, hits));

        // Starts at -1 so that the test cannot pass if the change is never run.
        var found = -1;
        scene.RunFrameChanging(() =>
        {
            switch (destroyed)
            {
                case "collider":
                    plate.GetComponent<Collider>()!.Destroy();
                    break;
                case "node":
                    plate.Destroy();
                    break;
                case "parent node":
                    parent.Destroy();
                    break;
            }
            // Both queries run right after the destruction, before the frame ends. Counts cannot
            // be negative, so a sum of zero means that both came back empty.
            found = scene.Physics.Overlap(probe, PhysicsWorld.AllLayers, hits) + scene.NamesAt(Vector2.Zero, 0.1f, 1u).Count;
        });

        Assert.Equal(0, found);
    }
}
