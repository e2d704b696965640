using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class OverlapTests
{
    // An L: the square (1,1)-(2,2) is cut out, so it sits inside the outline's bounds and convex hull but is empty.
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    // A T traced along grid cells, clockwise, with a corner at every cell edge: several points lie on one line.
    private static readonly Vector2[] TShape =
        [new(1, 0), new(1, 1), new(0, 1), new(0, 2), new(1, 2), new(2, 2), new(3, 2), new(3, 1), new(2, 1), new(2, 0)];

    [Theory]
    [InlineData(1u << 3, "L3")]
    [InlineData(1u << 0 | 1u << 31, "L0,L31")]
    [InlineData(1u << 8, "L8")] // the trigger
    [InlineData(PhysicsWorld.AllLayers, "L0,L3,L31,L8")]
    [InlineData(1u << 5, "")]
    public void Overlap_circle_returns_only_colliders_on_the_masked_layers(uint mask, string expected)
    {
        var scene = new PhysicsScene();
        foreach (var layer in new[] { 0, 3, 8, 31 })
        {
            scene.Node($"L{layer}", Vector2.Zero, layer).AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = layer == 8 });
        }
        var stale = scene.Node("stale", new Vector2(50, 50)).AddComponent(new CircleCollider());
        var hits = new List<Collider> { stale };

        var count = scene.Physics.OverlapCircle(Vector2.Zero, 0.25f, mask, hits);

        Assert.Equal(hits.Count, count);
        Assert.Equal(expected, string.Join(",", hits.Select(c => c.Node.Name).Order(StringComparer.Ordinal)));
    }

    [Theory]
    [InlineData("circle", 0.74f, 0f, true)]
    [InlineData("circle", 0.76f, 0f, false)]
    [InlineData("box", 0.74f, 0f, true)]
    [InlineData("box", 0.76f, 0f, false)]
    [InlineData("box", 0.67f, 0.67f, true)] // 0.24 from the corner
    [InlineData("box", 0.68f, 0.68f, false)] // 0.255 from the corner, though inside the box's bounds widened by the radius
    [InlineData("box scaled 2", 1.24f, 0f, true)]
    [InlineData("box scaled 2", 1.26f, 0f, false)]
    [InlineData("box turned 45", 0.95f, 0f, true)] // the corner reaches 0.707
    [InlineData("box turned 45", 0.96f, 0f, false)]
    [InlineData("L", 1.5f, 1.5f, false)] // the middle of the notch
    [InlineData("L", 1.24f, 1.5f, true)]
    [InlineData("L", 1.5f, 1.24f, true)]
    [InlineData("L", 0.9f, 0.9f, true)] // touches every piece around the inner corner, still one collider
    [InlineData("edge", 0f, 0.24f, true)]
    [InlineData("edge", 0f, -0.26f, false)]
    [InlineData("edge", 1.2f, 0.1f, true)] // 0.22 past the end
    [InlineData("edge", 1.2f, 0.2f, false)] // 0.28 past the end
    public void Overlap_circle_takes_a_collider_only_when_its_outline_is_within_the_radius(string shape, float x, float y, bool hit)
    {
        var scene = new PhysicsScene();
        var node = scene.Node("shape", Vector2.Zero, rotation: shape == "box turned 45" ? 45f : 0f);
        if (shape == "box scaled 2")
        {
            node.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        }
        AddShape(node, shape);

        var hits = new List<Collider>();
        var count = scene.Physics.OverlapCircle(new Vector2(x, y), 0.25f, PhysicsWorld.AllLayers, hits);

        Assert.Equal(hit ? 1 : 0, count);
    }

    [Theory]
    [InlineData("L", 0.5f, 1.5f, true)]
    [InlineData("L", 1.5f, 0.5f, true)]
    [InlineData("L", 1.5f, 1.5f, false)]
    [InlineData("L", 2.05f, 0.5f, false)]
    [InlineData("L mirrored", -1.5f, 0.5f, true)]
    [InlineData("L mirrored", -1.5f, 1.5f, false)]
    [InlineData("L mirrored", 1.5f, 0.5f, false)]
    [InlineData("T", 1.5f, 0.5f, true)] // the stem
    [InlineData("T", 0.5f, 0.5f, false)] // beside the stem
    [InlineData("T", 2.5f, 1.5f, true)]
    [InlineData("T", 1.5f, 1.95f, true)]
    public void Overlap_point_finds_a_concave_outline_only_inside_it(string shape, float x, float y, bool hit)
    {
        var scene = new PhysicsScene();
        var node = scene.Node(shape, Vector2.Zero);
        if (shape == "L mirrored")
        {
            node.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        node.AddComponent(new PolygonCollider { Points = shape == "T" ? TShape : LShape });

        Assert.Equal(hit ? 1 : 0, scene.Physics.OverlapPoint(new Vector2(x, y), PhysicsWorld.AllLayers, []));
    }

    // A 4 by 4 plate around a 2 by 2 opening, as four bars; the bottom one traced along grid cells.
    private static readonly Vector2[][] FrameParts =
    [
        [new(-2, -2), new(-1, -2), new(0, -2), new(1, -2), new(2, -2), new(2, -1), new(1, -1), new(0, -1), new(-1, -1), new(-2, -1)],
        [new(-2, 1), new(2, 1), new(2, 2), new(-2, 2)],
        [new(-2, -1), new(-1, -1), new(-1, 1), new(-2, 1)],
        [new(1, 1), new(1, -1), new(2, -1), new(2, 1)], // clockwise
    ];

    private static readonly Vector2 FrameCentre = new(3f, -2f);

    [Theory]
    [InlineData("screw", 0f, 0f, false)] // in the middle of the opening
    [InlineData("screw", 0.65f, 0f, false)] // 0.05 clear of the rim
    [InlineData("screw", 0.75f, 0f, true)]
    [InlineData("screw", 0.6f, 0.6f, false)] // the opening's corner is 0.57 away
    [InlineData("screw", 0f, 1.5f, true)] // on the rim
    [InlineData("screw", 1.5f, 1.1f, true)] // over two bars, still one plate
    [InlineData("screw", 0f, -1.5f, true)]
    [InlineData("screw", 2.25f, 0f, true)] // just over the outer edge
    [InlineData("screw", 2.35f, 0f, false)]
    [InlineData("box", 0f, 0f, false)] // fills the opening exactly: it touches the rim all round
    [InlineData("box", 0.05f, 0f, true)]
    [InlineData("box", 3f, 0f, false)] // against the outer edge
    [InlineData("box", 2.95f, 0f, true)]
    [InlineData("box turned 45", 0f, 0f, true)] // its corners reach into the bars
    public void Overlap_takes_a_plate_only_where_its_parts_cover_the_collider(string probe, float x, float y, bool covered)
    {
        var scene = new PhysicsScene();
        var frame = scene.Node("frame", FrameCentre, layer: 2);
        frame.AddComponent(new PolygonCollider()).SetConvexParts(FrameParts);
        var node = scene.Node(probe, FrameCentre + new Vector2(x, y), layer: 1, rotation: probe == "box turned 45" ? 45f : 0f);
        Collider collider = probe == "screw"
            ? new CircleCollider { Radius = 0.3f, IsTrigger = true }
            : new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true };
        node.AddComponent(collider);
        var hits = new List<Collider>();

        var count = scene.Physics.Overlap(collider, 1u << 2, hits);

        Assert.Equal(hits.Count, count);
        Assert.Equal(covered ? ["frame"] : [], hits.Select(c => c.Node.Name));
        Assert.Equal(0, scene.Physics.Overlap(collider, 1u << 3, hits));
    }

    [Fact]
    public void Overlap_finds_triggers_and_bodies_asleep_or_static_but_not_the_collider_itself_nor_what_is_switched_off()
    {
        var scene = new PhysicsScene();
        // Nothing may push the sleeping plate away: the solid ones lie on layers set apart from it, the rest are triggers.
        scene.Physics.SetLayerCollision(2, 3, false);
        scene.Physics.SetLayerCollision(2, 4, false);
        scene.Box("sleeping", new Vector2(0.5f, 0f), Vector2.One, RigidbodyType.Dynamic, layer: 2).GetComponent<Rigidbody>()!.GravityScale = 0f;
        scene.Box("static", new Vector2(-0.5f, 0f), Vector2.One, RigidbodyType.Static, layer: 3);
        scene.Box("kinematic", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType.Kinematic, layer: 3);
        scene.Node("trigger", new Vector2(0f, -0.5f), layer: 2).AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        scene.Box("other layer", Vector2.Zero, Vector2.One, null, layer: 4);
        scene.Box("disabled", Vector2.Zero, Vector2.One, null, layer: 2).GetComponent<Collider>()!.Enabled = false;
        scene.Box("inactive", Vector2.Zero, Vector2.One, null, layer: 2).SetActive(false);
        var doomed = scene.Node("destroyed", Vector2.Zero, layer: 2);
        doomed.AddComponent(new BoxCollider { IsTrigger = true });
        var probe = scene.Node("probe", Vector2.Zero, layer: 2).AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        scene.Run(60);
        Assert.False(scene.Scene.FindComponents<Rigidbody>().Single(b => b.Node.Name == "sleeping").Body!.Awake);
        doomed.Destroy();

        var hits = new List<Collider>();
        scene.Physics.Overlap(probe, 1u << 2 | 1u << 3, hits);

        Assert.Equal(["kinematic", "sleeping", "static", "trigger"], hits.Select(c => c.Node.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_collider_that_is_not_simulated_is_not_found_until_it_is_again()
    {
        var scene = new PhysicsScene();
        var body = scene.Box("plate", Vector2.Zero, Vector2.One, RigidbodyType.Static).GetComponent<Rigidbody>()!;

        body.Simulated = false;
        Assert.Empty(scene.NamesAt(Vector2.Zero));

        body.Simulated = true;
        Assert.Equal(["plate"], scene.NamesAt(Vector2.Zero));
    }

    private static void AddShape(Node node, string shape)
    {
        Collider collider = shape switch
        {
            "circle" => new CircleCollider { Radius = 0.5f },
            "L" => new PolygonCollider { Points = LShape },
            "edge" => new EdgeCollider { Points = [new(-1, 0), new(1, 0)] },
            _ => new BoxCollider { Size = Vector2.One },
        };
        node.AddComponent(collider);
    }
}
