/*
 * Unloads a scene holding a trigger zone, an overlapping plate and a hinge, and checks that the
 * physics world ends up empty without reporting the plate as having left the zone.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class PhysicsWorldTests
{
    [Fact]
    public void Unloading_a_scene_drops_its_bodies_and_tells_no_listener()
    {
        var scene = new PhysicsScene();
        var zone = scene.Node("zone", Vector2.Zero);
        zone.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true });
        var exits = zone.AddComponent(new ExitCounter());
        var plate = scene.Box("plate", Vector2.Zero, Vector2.One, RigidbodyType.Dynamic);
        plate.AddComponent(new HingeJoint { Anchor = new Vector2(0f, 0.4f) });
        // Lets the plate and zone come into contact, so that there is an overlap to end.
        scene.Run(10);
        // Kept from before the unload, to look into the same world afterwards.
        var world = scene.Physics.AetherWorld;

        scene.Unload();
        scene.Run(5);

        Assert.Empty(world.BodyList);
        Assert.Empty(world.JointList);
        Assert.Equal(0, exits.Count);
    }

    private sealed class ExitCounter : Component, ITriggerListener
    {
        public int Count { get; private set; }

        public void OnTriggerEnter(Collider other) { }

        public void OnTriggerExit(Collider other) => Count++;
    }
}
