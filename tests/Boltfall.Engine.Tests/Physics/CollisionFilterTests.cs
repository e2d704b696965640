/*
 * Checks the two ways to stop colliders from touching: switching off a pair of layers, and
 * ignoring a pair of colliders. The tests drop a plate from y = 1.5 onto a static floor, let the
 * scene settle, and ask Rests whether the plate stayed on top. RunWith makes the change before the
 * drop or after the landing, because a contact that already exists has to be released too.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class CollisionFilterTests
{
    private const int SettleFrames = 90; // long enough for a landed plate to fall asleep

    /// <summary>
    /// Says when RunWith applies the change; Never leaves the plates colliding as the control case.
    /// </summary>
    public enum When
    {
        Never,
        BeforeDrop,
        AfterLanding,
    }

    /// <summary>
    /// A layer can also be set apart from itself, as the row with 1 and 1 shows.
    /// </summary>
    [Theory]
    [InlineData(1, 1, When.Never, true)]
    [InlineData(1, 2, When.Never, true)]
    [InlineData(1, 2, When.BeforeDrop, false)]
    [InlineData(1, 2, When.AfterLanding, false)]
    [InlineData(1, 1, When.BeforeDrop, false)]
    [InlineData(0, 31, When.AfterLanding, false)]
    public void Plates_on_layers_set_apart_pass_through_each_other(int lowerLayer, int upperLayer, When setApart, bool rests)
    {
        var scene = new PhysicsScene();
        scene.Box("lower", Vector2.Zero, new Vector2(4f, 0.5f), RigidbodyType.Static, lowerLayer);
        // The plate is 1 high, so it starts with its underside at 1 and comes to rest with its
        // centre near 0.75, above the 0.5 that Rests asks for.
        var upper = scene.Box("upper", new Vector2(0f, 1.5f), Vector2.One, RigidbodyType.Dynamic, upperLayer);

        RunWith(scene, setApart, () => scene.Physics.SetLayerCollision(lowerLayer, upperLayer, false), upper);

        Assert.Equal(rests, Rests(upper));
    }

    [Fact]
    public void A_plate_moved_to_a_layer_set_apart_drops_through()
    {
        var scene = new PhysicsScene();
        scene.Physics.SetLayerCollision(1, 2, false);
        scene.Box("lower", Vector2.Zero, new Vector2(4f, 0.5f), RigidbodyType.Static, 1);
        var upper = scene.Box("upper", new Vector2(0f, 1.5f), Vector2.One, RigidbodyType.Dynamic, 1);
        scene.Run(SettleFrames);
        // Landing first proves that the later fall comes from the change of layer.
        Assert.True(Rests(upper));

        // The plate is lying still on the floor by now, so the new layer must both end the contact
        // and set the plate moving again.
        upper.Layer = 2;
        scene.Run(SettleFrames);

        Assert.False(Rests(upper));
    }

    [Theory]
    [InlineData(When.BeforeDrop)]
    [InlineData(When.AfterLanding)]
    public void An_ignored_pair_passes_through_while_the_rest_still_collide(When ignore)
    {
        var scene = new PhysicsScene();
        var floor = scene.Box("floor", Vector2.Zero, new Vector2(6f, 0.5f), RigidbodyType.Static);
        var ignored = scene.Box("ignored", new Vector2(-1.5f, 1.5f), Vector2.One, RigidbodyType.Dynamic);
        var kept = scene.Box("kept", new Vector2(1.5f, 1.5f), Vector2.One, RigidbodyType.Dynamic);

        // Both plates use the same floor collider, so the kept plate shows that the rule belongs
        // to the pair and not to the floor.
        RunWith(scene, ignore, () => scene.Physics.IgnoreCollision(ignored.GetComponent<Collider>()!, floor.GetComponent<Collider>()!), ignored, kept);

        Assert.False(Rests(ignored));
        Assert.True(Rests(kept));
    }

    [Fact]
    public void An_ignored_pair_covers_every_part_of_a_compound_plate()
    {
        var scene = new PhysicsScene();
        var floor = scene.Node("floor", Vector2.Zero).AddComponent(new PolygonCollider());
        // Seams under the middle of each plate: each plate meets the floor through two of its parts and two of the floor's.
        floor.SetConvexParts([Rectangle(-3f, -0.25f, -1.5f, 0.25f), Rectangle(-1.5f, -0.25f, 1.5f, 0.25f), Rectangle(1.5f, -0.25f, 3f, 0.25f)]);
        var ignored = CompoundPlate(scene, "ignored", -1.5f);
        var kept = CompoundPlate(scene, "kept", 1.5f);
        // One call names two colliders, yet it must cover the fixtures of both. If a single pair
        // of parts still collided, it would hold the plate up.
        scene.Physics.IgnoreCollision(ignored.GetComponent<Collider>()!, floor);

        scene.Run(SettleFrames);

        Assert.False(Rests(ignored));
        Assert.True(Rests(kept));
    }

    [Fact]
    public void A_pair_ignored_before_its_colliders_exist_never_touches()
    {
        var scene = new PhysicsScene();
        var floorCollider = new BoxCollider { Size = new Vector2(4f, 0.5f) };
        var plateCollider = new BoxCollider();
        // The rule is given while neither collider is on a node, so it must be remembered by
        // collider and applied once the shapes exist.
        scene.Physics.IgnoreCollision(floorCollider, plateCollider);

        scene.Node("floor", Vector2.Zero).AddComponent(floorCollider);
        var plate = scene.Node("plate", new Vector2(0f, 1.5f));
        plate.AddComponent(plateCollider);
        // Relies on a new Rigidbody being dynamic by default; otherwise the plate would hang at
        // 1.5 and count as resting.
        plate.AddComponent(new Rigidbody());
        scene.Run(SettleFrames);

        Assert.False(Rests(plate));
    }

    /// <summary>Runs the drop with the change made at the given time; after landing, the plates must have landed first.</summary>
    private static void RunWith(PhysicsScene scene, When when, Action change, params Node[] plates)
    {
        if (when == When.BeforeDrop)
        {
            change();
        }
        scene.Run(SettleFrames);
        if (when == When.AfterLanding)
        {
            // Without this check, a plate that never landed would pass for one that fell after the
            // change.
            Assert.All(plates, plate => Assert.True(Rests(plate), $"{plate.Name} did not land before the change"));
            change();
            scene.Run(SettleFrames);
        }
    }

    /// <summary>A plate of two bars side by side, falling flat.</summary>
    private static Node CompoundPlate(PhysicsScene scene, string name, float x)
    {
        var plate = scene.Node(name, new Vector2(x, 1.5f));
        // The bars meet at the plate's own centre, x = 0, which puts the seam right above a seam
        // of the floor.
        plate.AddComponent(new PolygonCollider()).SetConvexParts([Rectangle(-1.5f, -0.5f, 0f, 0.5f), Rectangle(0f, -0.5f, 1.5f, 0.5f)]);
        plate.AddComponent(new Rigidbody());
        return plate;
    }

    /// <summary>
    /// Lists the corners counter-clockwise from the bottom left.
    /// </summary>
    private static Vector2[] Rectangle(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];

    /// <summary>On top of the floor (whose top is at 0.25) rather than through it.</summary>
    private static bool Rests(Node plate) => plate.Transform.Position.Y > 0.5f;

    [Fact]
    public void A_layer_pair_tells_whether_it_meets_both_ways_round()
    {
        var scene = new PhysicsScene();

        scene.Physics.SetLayerCollision(5, 8, false);

        Assert.False(scene.Physics.GetLayerCollision(5, 8));
        Assert.False(scene.Physics.GetLayerCollision(8, 5));
        Assert.True(scene.Physics.GetLayerCollision(5, 9));
        // The pair is switched back on with the layers swapped, so writing, like reading, must not
        // depend on the order.
        scene.Physics.SetLayerCollision(8, 5, true);
        Assert.True(scene.Physics.GetLayerCollision(5, 8));
    }
}
