using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class ColliderTests
{
    public static TheoryData<Vector2[]> BadOutlines => new()
    {
        { [new(0, 0), new(1, 0)] },
        { [new(0, 0), new(1, 0), new(2, 0)] }, // no area
        { [new(0, 0), new(1, 1), new(1, 0), new(0, 1)] }, // a bow tie
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void An_outline_that_encloses_no_proper_area_is_refused(Vector2[] points) =>
        Assert.Throws<ArgumentException>(() => new PolygonCollider { Points = points });

    [Fact]
    public void A_node_scaled_to_nothing_has_no_shape_until_it_grows_back()
    {
        var scene = new PhysicsScene();
        var node = scene.Node("plate", Vector2.Zero);
        node.Transform.LocalScale = Vector3.Zero;
        node.AddComponent(new PolygonCollider { Points = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)] });
        node.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        scene.Run(1);
        Assert.Empty(scene.NamesAt(Vector2.Zero));

        node.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        scene.Run(1);

        Assert.Equal(["plate"], scene.NamesAt(new Vector2(0.45f, 0f)));
        Assert.Empty(scene.NamesAt(new Vector2(0.55f, 0f)));
    }
}
