/*
 * Checks what PolygonCollider accepts as a shape and how that shape reaches the physics. A shape
 * can be set as one outline through Points, as convex parts through SetConvexParts, or as a region
 * with openings through SetOutline. Region gives the shape back, and scene.NamesAt shows what the
 * physics really holds at a point.
 */
using Boltfall.Engine.Geometry;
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

    /// <summary>
    /// The second row puts a two-point part after a good square, so checking only the first part is
    /// not enough. The L is refused only as a convex part; as an outline in Points it is accepted.
    /// </summary>
    public static TheoryData<Vector2[][]> BadParts => new()
    {
        { [] },
        { [[new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [new(0, 0), new(1, 0)]] },
        { [[new(0, 0), new(1, 0), new(2, 0), new(3, 0)]] }, // no area
        { [[new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]] }, // an L is not convex
        { [[new(0, 0), new(1, 1), new(1, 0), new(0, 1)]] }, // a bow tie
    };

    [Theory]
    [MemberData(nameof(BadParts))]
    public void Parts_that_are_not_convex_areas_are_refused(Vector2[][] parts) =>
        Assert.Throws<ArgumentException>(() => new PolygonCollider().SetConvexParts(parts));

    [Fact]
    public void A_part_with_more_corners_than_an_Aether_polygon_is_whole_all_round()
    {
        var scene = new PhysicsScene();
        const int corners = 22;
        var round = Enumerable.Range(0, corners)
            .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / corners), MathF.Sin(i * MathF.Tau / corners)))
            .ToArray();
        var collider = scene.Node("round", Vector2.Zero).AddComponent(new PolygonCollider());
        collider.SetConvexParts([round]);

        // Fixtures are matched back to their collider, so pieces of one part all count for the
        // same component.
        var fixtures = scene.Physics.AetherWorld.BodyList.SelectMany(b => b.FixtureList).Count(f => Collider.FromFixture(f) == collider);
        Assert.True(fixtures > 1, "the part should be cut into pieces");
        // Four directions per corner cover the corners, the middles of the edges and the points
        // between. The edges of a 22-sided polygon come no closer to the centre than cos(180/22
        // degrees), about 0.99, so 0.98 is inside and 1.01 outside in every direction. A missing
        // piece would show as a gap.
        for (var i = 0; i < 4 * corners; i++)
        {
            var direction = new Vector2(MathF.Cos(i * MathF.Tau / (4 * corners)), MathF.Sin(i * MathF.Tau / (4 * corners)));
            Assert.Equal(["round"], scene.NamesAt(0.98f * direction));
            Assert.Empty(scene.NamesAt(1.01f * direction));
        }
    }

    [Fact]
    public void A_node_scaled_to_nothing_has_no_shape_until_it_grows_back()
    {
        var scene = new PhysicsScene();
        var node = scene.Node("plate", Vector2.Zero);
        // The scale is zero before the collider is added, so creating the shape must cope with a
        // polygon that has shrunk to a point.
        node.Transform.LocalScale = Vector3.Zero;
        node.AddComponent(new PolygonCollider { Points = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)] });
        // A kinematic body is not moved by gravity, so the plate stays under the probe points.
        node.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        scene.Run(1);
        Assert.Empty(scene.NamesAt(Vector2.Zero));

        // At half scale the plate's edge moves from 1 to 0.5, between the two probes at 0.45 and
        // 0.55.
        node.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        scene.Run(1);

        Assert.Equal(["plate"], scene.NamesAt(new Vector2(0.45f, 0f)));
        Assert.Empty(scene.NamesAt(new Vector2(0.55f, 0f)));
    }

    [Fact]
    public void A_collider_gives_back_the_region_it_was_cut_from_openings_and_all()
    {
        var frame = Outline.Rectangle(Vector2.Zero, new Vector2(4f, 4f)).Difference(Outline.Circle(Vector2.Zero, 1f));
        var fromParts = new PolygonCollider();
        fromParts.SetConvexParts(frame.ConvexParts(8));
        var fromOutline = new PolygonCollider { Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] };

        // The region is joined together again from the convex parts, so equal area and a single
        // hole show that the seams vanish and the opening survives.
        Assert.Equal(frame.Area, fromParts.Region.Area, 3);
        Assert.Equal(1, fromParts.Region.HoleCount);
        // The L is a 2 by 1 bar with a 1 by 1 square on it, 3 in all.
        Assert.Equal(3f, fromOutline.Region.Area, 4);
        Assert.True(new PolygonCollider().Region.IsEmpty);
    }

    [Fact]
    public void A_region_keeps_its_openings_in_the_physics_and_comes_back_as_given()
    {
        var scene = new PhysicsScene();
        var frame = Outline.Rectangle(Vector2.Zero, new Vector2(4f, 4f)).Difference(Outline.Circle(Vector2.Zero, 1f));

        var collider = scene.Node("frame", Vector2.Zero).AddComponent(new PolygonCollider());
        collider.SetOutline(frame);

        // The very same object must come back, not an outline rebuilt from the physics pieces.
        Assert.Same(frame, collider.Region);
        Assert.Equal(["frame"], scene.NamesAt(new Vector2(1.5f, 1.5f)));
        // This point is 0.36 from the centre, well within the opening of radius 1.
        Assert.Empty(scene.NamesAt(new Vector2(0.2f, -0.3f)));
    }

    [Fact]
    public void The_pieces_of_a_region_are_the_convex_physics_polygons_that_fill_it()
    {
        var frame = Outline.Rectangle(Vector2.Zero, new Vector2(4f, 4f)).Difference(Outline.Circle(Vector2.Zero, 1f));

        var pieces = PolygonCollider.PiecesOf(frame);

        // Aether limits the corners of a polygon, and fewer than three enclose no area.
        Assert.All(pieces, piece => Assert.InRange(piece.Length, 3, nkast.Aether.Physics2D.Settings.MaxPolygonVertices));
        Assert.All(pieces, piece => Assert.True(new nkast.Aether.Physics2D.Common.Vertices(piece).IsConvex()));
        // Equal area alone would not show where the pieces lie, so the next check makes sure that
        // none covers the opening.
        Assert.Equal(frame.Area, Outline.UnionOf(pieces).Area, 3);
        Assert.False(Outline.UnionOf(pieces).Contains(Vector2.Zero));
    }

    [Fact]
    public void A_small_convex_part_whose_nearly_straight_corner_would_bend_it_is_kept_as_it_is()
    {
        // A corner of a broken plate: dropping the corner on its short bottom edge leaves a shape the physics refuses.
        Vector2[] part = [new(0.113357484f, -0.06403637f), new(0.14054504f, -0.047236368f), new(0.11619654f, -0.047236368f), new(0.113096535f, -0.06403637f)];
        var scene = new PhysicsScene();

        scene.Node("corner", Vector2.Zero).AddComponent(new PolygonCollider()).SetConvexParts([part]);

        // At this height the part runs from about x = 0.116 to 0.136, so the probe is inside only
        // if the sliver was really created.
        Assert.Equal(["corner"], scene.NamesAt(new Vector2(0.125f, -0.05f)));
    }
}
