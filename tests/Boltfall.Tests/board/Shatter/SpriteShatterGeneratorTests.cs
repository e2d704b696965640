/*
 * Breaks plates into Voronoi pieces and checks the result by geometry: areas, unions and which
 * piece holds a point. Most tests go through Break, which creates fragment nodes under the bed's
 * parent, and bring each fragment back into the plate's frame to compare it with the collider's
 * region. Where only the outlines matter, Shatter is called directly. Chance comes from a seed or
 * from fixed fractions, so each run cuts the same way.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.board.Shatter;

public sealed class SpriteShatterGeneratorTests
{
    /// <summary>
    /// The pieces become children of the bed's parent, beside the plate and not under it.
    /// </summary>
    private static List<Node> Break(ShatterBed bed, Node plate, int extraPoints, int subShatterSteps, int seed) =>
        SpriteShatterGenerator.GenerateVoronoiShatter(plate, bed.Parent.Transform, extraPoints, subShatterSteps, null, new Random(seed));

    /// <summary>
    /// The number is how many times the pieces are broken again. The shapes range from a solid
    /// square through concave outlines to frames with an opening in the middle.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "square_3x3", 0 },
        { "C_3x3", 0 },
        { "star_2x2", 1 },
        { "sqaurehole_3x3", 0 },
        { "O_5x5", 1 },
        { "Framesqu_4x4", 0 },
    };

    /// <summary>
    /// The plate sits turned, stretched and away from its set's origin, as a plate swinging on its last screw does:
    /// the pieces must land where their part of the plate is, cover it once, and leave its opening open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pieces_cover_the_plate_exactly_once_where_it_lies_and_leave_its_openings_open(string shape, int subShatterSteps)
    {
        var bed = new ShatterBed();
        var plate = bed.Plate(ShatterBed.Shape(shape), new Vector2(1f, -0.5f), 30f, new Vector2(1.2f, 0.8f));
        // The region is in the plate's own frame, as RegionIn's results are, so the turn and the
        // uneven scale cancel out of the comparison.
        var region = plate.GetComponent<PolygonCollider>()!.Region;

        var fragments = Break(bed, plate, 8, subShatterSteps, seed: 4);

        Assert.True(fragments.Count > 8);
        var pieces = fragments.Select(fragment => ShatterBed.RegionIn(fragment, plate)).ToList();
        // The sum alone could hide a gap behind an overlap of the same size. The union below
        // counts overlapping ground once, so both can equal the plate's area only if there is
        // neither.
        Assert.Equal(region.Area, pieces.Sum(piece => piece.Area), 2);
        Assert.Equal(region.Area, pieces.Aggregate(Outline.Empty, (all, piece) => all.Union(piece)).Intersect(region).Area, 2);
        // Each piece is drawn as its own triangles: a hull would paint the plate's neighbouring parts over a concave one.
        Assert.Equal(region.Area, fragments.Sum(ShatterBed.MeshArea), 2);
        if (region.HoleCount > 0)
        {
            // The openings of these frames lie around the origin, so a piece containing it would
            // have filled one in.
            Assert.DoesNotContain(pieces, piece => piece.Contains(Vector2.Zero));
        }
    }

    [Fact]
    public void Every_shipped_plate_shape_breaks_into_pieces_that_cover_it()
    {
        // Failures are gathered, so one run names every shape and seed that breaks badly.
        var failures = new List<string>();
        foreach (var name in ShatterBed.ShapeNames)
        {
            var bed = new ShatterBed();
            var plate = bed.Plate(ShatterBed.Shape(name));
            var area = plate.GetComponent<PolygonCollider>()!.Region.Area;
            // The plate stays in place when it is broken, so it serves both seeds. Break returns
            // only the pieces of its own call, and the first seed's are not counted again.
            foreach (var seed in new[] { 1, 2 })
            {
                var fragments = Break(bed, plate, 8, 0, seed);
                var covered = fragments.Sum(fragment => fragment.GetComponent<PolygonCollider>()!.Region.Area);
                // The plate is not scaled, so areas can be added without a change of frame. The
                // allowance is a thousandth of the plate's area, to suit small and large shapes
                // alike. MeshArea is signed, so a piece with no triangles or with reversed ones
                // fails too.
                if (MathF.Abs(covered - area) > 1e-3f * area || fragments.Any(fragment => ShatterBed.MeshArea(fragment) <= 0f))
                {
                    failures.Add($"{name} (seed {seed}): pieces cover {covered} of {area}");
                }
            }
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void With_no_extra_points_the_outline_s_corners_alone_are_the_sites()
    {
        var bed = new ShatterBed();
        var plate = bed.Plate(Outline.Rectangle(Vector2.Zero, new Vector2(3f, 2f)));

        var fragments = Break(bed, plate, 0, 0, seed: 1);

        // Four corners: each takes the quarter of the plate nearest to it.
        var pieces = fragments.Select(fragment => ShatterBed.RegionIn(fragment, plate)).ToList();
        Assert.Equal(4, pieces.Count);
        // The plate is 3 by 2, so each quarter has an area of 6 / 4 = 1.5.
        Assert.All(pieces, piece => Assert.Equal(1.5f, piece.Area, 3));
        // Each point lies 0.1 inside a corner both ways. Finding exactly one piece there shows
        // that every corner has its own and that none overlap.
        foreach (var corner in new Vector2[] { new(-1.4f, -0.9f), new(1.4f, -0.9f), new(1.4f, 0.9f), new(-1.4f, 0.9f) })
        {
            Assert.Single(pieces, piece => piece.Contains(corner));
        }
    }

    [Fact]
    public void Broken_again_only_the_second_level_pieces_are_left_each_inside_a_first_level_one()
    {
        var bed = new ShatterBed();
        var plate = bed.Plate(ShatterBed.Shape("heart_2x1"));
        var region = plate.GetComponent<PolygonCollider>()!.Region;
        var rect = plate.GetComponent<SpriteRenderer>()!.Bounds;
        // The same seed, extra points and bounds give the first-level pieces to compare with. This
        // holds only while the generator draws its first-level sites before any for the second
        // level.
        var firstLevel = SpriteShatterGenerator.Shatter(region, rect, 3, 0, new Random(9));

        var fragments = Break(bed, plate, 3, 1, seed: 9);

        // Apart from the plate, the parent holds just the returned fragments, in the same order,
        // so no first-level piece is left beside its parts.
        Assert.Equal(fragments, bed.Parent.Children.Where(node => node != plate));
        Assert.True(fragments.Count > firstLevel.Count);
        foreach (var piece in fragments.Select(fragment => ShatterBed.RegionIn(fragment, plate)))
        {
            // The area of the piece outside a parent must be next to nothing, and for one parent
            // only: a piece lying across two would match neither.
            Assert.Single(firstLevel, parent => piece.Area - parent.Intersect(piece).Area < 1e-4f);
        }
        Assert.Equal(region.Area, fragments.Sum(fragment => fragment.GetComponent<PolygonCollider>()!.Region.Area), 3);
    }

    [Fact]
    public void A_cell_that_lies_outside_the_outline_gives_no_piece()
    {
        // An L: the square's upper right quarter is cut away, and one extra site sits in that notch at (0.75, 0.75).
        var outline = Outline.Rectangle(Vector2.Zero, new Vector2(2f, 2f)).Difference(Outline.Rectangle(new Vector2(0.5f), Vector2.One));
        // The fixed fractions are scaled to this rectangle: -1 + 0.875 * 2 = 0.75, for x and for
        // y.
        var rect = new RectangleF(-1f, -1f, 2f, 2f);

        var without = SpriteShatterGenerator.Shatter(outline, rect, 0, 0, new Random(1));
        var with = SpriteShatterGenerator.Shatter(outline, rect, 1, 0, new FixedRandom(0.875, 0.875));

        // The L has six corners and so six sites. The extra site's cell falls wholly in the notch
        // and is left out, not returned as an empty piece, so the count stays at six.
        Assert.Equal(6, without.Count);
        Assert.Equal(6, with.Count);
        // The square's 4 less the notch's 1: the cell that was dropped took no acrylic with it.
        Assert.Equal(3f, with.Sum(piece => piece.Area), 4);
    }

    [Fact]
    public void The_same_seed_breaks_a_plate_the_same_way_and_another_seed_does_not()
    {
        // Writes out every path's points in order, so equal text means the same pieces, listed and
        // cut the same way. Each call has a new scene, so nothing carries over between seeds.
        string Pieces(int seed)
        {
            var bed = new ShatterBed();
            var plate = bed.Plate(ShatterBed.Shape("cloud_4x2"));
            return string.Join(" | ", Break(bed, plate, 6, 1, seed).Select(fragment => ShatterBed.RegionIn(fragment, plate))
                .Select(piece => string.Join(" ", piece.Paths.SelectMany(path => path))));
        }

        Assert.Equal(Pieces(21), Pieces(21));
        Assert.NotEqual(Pieces(21), Pieces(22));
    }

    [Fact]
    public void A_fragment_is_a_floating_trigger_that_shows_the_part_of_the_sprite_under_it()
    {
        var bed = new ShatterBed();
        var plate = bed.Plate(ShatterBed.Shape("pacman_2x2"), new Vector2(-0.5f, 2f), -75f);
        var sprite = plate.GetComponent<SpriteRenderer>()!;

        var fragments = Break(bed, plate, 5, 0, seed: 3);

        var material = fragments[0].GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Same(sprite.Sprite!.Texture, material.MainTexture);
        foreach (var fragment in fragments)
        {
            Assert.Equal("Plate Shatter Piece", fragment.Name);
            Assert.Same(bed.Parent, fragment.Parent);
            Assert.True(fragment.GetComponent<PolygonCollider>()!.IsTrigger);
            Assert.Equal(0f, fragment.GetComponent<Rigidbody>()!.GravityScale);
            var renderer = fragment.GetComponent<MeshRenderer>()!;
            // One material serves all the fragments, so a change of its colour shows on every
            // piece at once.
            Assert.Same(material, renderer.SharedMaterial);
            var mesh = fragment.GetComponent<MeshFilter>()!.Mesh!;
            for (var i = 0; i < mesh.Vertices.Count; i++)
            {
                // Takes the vertex from the fragment's frame to the world and on into the plate's.
                // The texture coordinate expected there is the one the whole sprite has at that
                // point, so the picture stays unbroken until the pieces move.
                var onPlate = plate.Transform.InverseTransformPoint(fragment.Transform.TransformPoint(mesh.Vertices[i]));
                var expected = SpriteMesh.TextureCoordinate(sprite.Sprite, sprite.Bounds, onPlate);
                Assert.Equal(expected.X, mesh.Uvs[i].X, 3);
                Assert.Equal(expected.Y, mesh.Uvs[i].Y, 3);
            }
        }
    }
}
