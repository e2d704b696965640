/*
 * Checks the region operations of Outline: combining, offsetting, rounding, transforming,
 * stroking, simplifying and splitting into pieces. Shapes are simple enough for their areas to be
 * worked out by hand, and most tests compare Area and HoleCount or ask Contains about points near
 * an edge. Signed areas of the paths show their winding: positive for an outer path, negative for
 * a hole.
 */
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Geometry;

public sealed class OutlineTests
{
    /// <summary>
    /// Outer edges lie at ±2 and the opening's at ±1, so the area is 16 - 4 = 12 and each side is 1
    /// wide.
    /// </summary>
    private static readonly Outline Frame = Outline.Rectangle(Vector2.Zero, new Vector2(4f, 4f))
        .Difference(Outline.Rectangle(Vector2.Zero, new Vector2(2f, 2f)));

    [Theory]
    [InlineData(1.5f, 0f, true)]
    [InlineData(-1.9f, 1.9f, true)]
    [InlineData(2f, 0.5f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.9f, -0.9f, false)]
    [InlineData(2.1f, 0f, false)]
    public void A_frame_holds_its_rim_but_not_its_opening(float x, float y, bool inside)
    {
        // The row (2, 0.5) lies exactly on the outer edge, which counts as inside.
        Assert.Equal(inside, Frame.Contains(new Vector2(x, y)));
        Assert.Equal(1, Frame.HoleCount);
        Assert.Equal(12f, Frame.Area, 4);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Paths_come_out_with_outers_counter_clockwise_and_holes_clockwise_whatever_went_in(bool reverseOuter, bool reverseHole)
    {
        // Both lists run counter-clockwise as written. Reversing either must change nothing, so
        // nesting decides which path is the hole, not the winding given.
        Vector2[] outer = [new(-2, -2), new(2, -2), new(2, 2), new(-2, 2)];
        Vector2[] hole = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

        var outline = Outline.FromPaths([reverseOuter ? [.. outer.Reverse()] : outer, reverseHole ? [.. hole.Reverse()] : hole]);

        Assert.Equal(2, outline.Paths.Count);
        Assert.Single(outline.Paths, path => Triangulator.SignedArea(path) > 0f);
        Assert.Single(outline.Paths, path => Triangulator.SignedArea(path) < 0f);
        Assert.Equal(1, outline.HoleCount);
        Assert.Equal(12f, outline.Area, 4);
        Assert.Equal(new Boltfall.Engine.Core.RectangleF(-2f, -2f, 4f, 4f), outline.Bounds);
    }

    /// <summary>
    /// The two 2×2 squares overlap in a 1×1 square: 4 + 4 - 1 = 7, 4 - 1 = 3, and 1. The small
    /// square takes 0.25 from the inside of the first without touching its edge, which leaves a
    /// hole.
    /// </summary>
    public static TheoryData<string, float, int> Combinations => new()
    {
        { "union", 7f, 0 },
        { "difference", 3f, 0 },
        { "intersect", 1f, 0 },
        { "cut inside", 3.75f, 1 },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void Combining_outlines_gives_the_expected_area_and_openings(string operation, float area, int holes)
    {
        var a = Outline.Rectangle(Vector2.Zero, new Vector2(2f, 2f));
        var b = Outline.Rectangle(Vector2.One, new Vector2(2f, 2f));
        var small = Outline.Rectangle(new Vector2(0.25f, -0.25f), new Vector2(0.5f, 0.5f));

        var result = operation switch
        {
            "union" => a.Union(b),
            "difference" => a.Difference(b),
            "intersect" => a.Intersect(b),
            _ => a.Difference(small),
        };

        Assert.Equal(area, result.Area, 3);
        Assert.Equal(holes, result.HoleCount);
    }

    [Theory]
    [InlineData(0.5f, 4f + 4f + MathF.PI * 0.25f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(-1.1f, 0f)]
    public void Offset_grows_with_round_corners_and_shrinks(float delta, float area)
    {
        var square = Outline.Rectangle(Vector2.Zero, new Vector2(2f, 2f));

        // Growing by 0.5 adds four strips of 2 × 0.5 and four quarter circles that make one full
        // circle of radius 0.5. Shrinking by 1.1 goes past half the side, so nothing is left.
        Assert.Equal(area, square.Offset(delta).Area, 0.01f);
    }

    [Fact]
    public void Offset_widens_an_opening_when_the_region_shrinks()
    {
        // The outer square shrinks to 3.5 while the opening grows to 2.5. The opening's corners
        // come out round with radius 0.25, so it is smaller than a full square by (4 - π) ×
        // 0.0625.
        Assert.Equal(3.5f * 3.5f - (2.5f * 2.5f - (4f - MathF.PI) * 0.0625f), Frame.Offset(-0.25f).Area, 0.01f);
        Assert.Equal(1, Frame.Offset(-0.25f).HoleCount);
    }

    [Fact]
    public void Rounded_rounds_outer_and_inner_corners_and_keeps_the_area_close()
    {
        // An L: a convex corner at (1, 1) of its arm and a concave one where the arms meet at (0, 0).
        var l = Outline.Polygon([new(-1, -1), new(1, -1), new(1, 0), new(0, 0), new(0, 1), new(-1, 1)]);

        var rounded = l.Rounded(0.2f);

        // The points lie a few hundredths from the corners at (1,-1) and (0,0), well within what a
        // radius of 0.2 cuts off or fills in.
        Assert.True(l.Contains(new Vector2(0.98f, -0.98f)) && !rounded.Contains(new Vector2(0.98f, -0.98f)), "the outer corner is cut off");
        Assert.True(!l.Contains(new Vector2(0.03f, 0.03f)) && rounded.Contains(new Vector2(0.03f, 0.03f)), "the inner corner is filled");
        Assert.Equal(l.Area, rounded.Area, 1);
        Assert.True(Math.Abs(rounded.Area - l.Area) < 0.05f * l.Area);
    }

    [Fact]
    public void A_mirror_keeps_outers_counter_clockwise_and_the_area()
    {
        // A mirror reverses the winding of each path, so Transformed has to put it right again.
        // The circle stands clear of the frame, so the one clockwise path must be the frame's
        // opening.
        var mirrored = Frame.Union(Outline.Circle(new Vector2(3f, 0f), 0.5f)).Transformed(Matrix.CreateScale(-1f, 1f, 1f));

        Assert.True(mirrored.Contains(new Vector2(-3f, 0f)));
        Assert.False(mirrored.Contains(new Vector2(3f, 0f)));
        Assert.Single(mirrored.Paths, path => Triangulator.SignedArea(path) < 0f);
        Assert.Equal(Frame.Area + MathF.PI * 0.25f, mirrored.Area, 0.01f);
    }

    [Fact]
    public void Transformed_turns_and_moves_the_region()
    {
        var bar = Outline.Rectangle(new Vector2(1f, 0f), new Vector2(2f, 0.2f));

        // With row vectors the left matrix acts first: the bar turns about the origin to stand
        // from y = 0 to 2, then moves to x = 5. The point (6.9, 0) is where the bar would be if
        // only moved.
        var turned = bar.Transformed(Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(5f, 0f, 0f));

        Assert.True(turned.Contains(new Vector2(5f, 1.9f)));
        Assert.False(turned.Contains(new Vector2(6.9f, 0f)));
        Assert.Equal(bar.Area, turned.Area, 4);
    }

    [Fact]
    public void Curves_stay_within_a_hair_of_the_true_circle()
    {
        var circle = Outline.Circle(Vector2.Zero, 2f);

        Assert.All(circle.Paths[0], point => Assert.Equal(2f, point.Length(), 3));
        // The area check is stricter than the lower count below: a regular polygon with 24 corners
        // on this circle falls short by about 0.14.
        Assert.Equal(MathF.PI * 4f, circle.Area, 0.02f);
        Assert.InRange(circle.Paths[0].Length, 24, 200);
    }

    [Fact]
    public void A_stroke_is_a_band_with_round_ends()
    {
        var stroke = Outline.Stroke([new(0, 0), new(2, 0), new(2, 2)], 0.5f);

        Assert.True(stroke.Contains(new Vector2(-0.24f, 0f)));
        Assert.False(stroke.Contains(new Vector2(1f, 0.3f)));
        // The path is 4 long and its two end caps make one circle of radius 0.25. At the bend the
        // bands overlap inside and a round joint is added outside, a net loss of about 0.013,
        // which the tolerance covers.
        Assert.Equal(4 * 0.5f + MathF.PI * 0.0625f, stroke.Area, 0.02f);
    }

    [Fact]
    public void Simplified_keeps_the_shape_with_fewer_points()
    {
        var circle = Outline.Circle(Vector2.Zero, 2f);

        var simple = circle.Simplified(0.02f);

        Assert.True(simple.Paths[0].Length < circle.Paths[0].Length);
        Assert.Equal(circle.Area, simple.Area, 0.1f);
    }

    /// <summary>
    /// The array holds one hole count for each expected piece, so its length is also the number of
    /// pieces; an empty one means that the box misses the frame.
    /// </summary>
    public static TheoryData<string, float, float, int[]> Cuts => new()
    {
        // A strip across the frame's middle cuts its left and right sides apart.
        { "strip", 0f, 6f, [0, 0] },
        // A box around the whole opening keeps it: one piece with a hole.
        { "around", 0f, 3f, [1] },
        { "corner", 1.75f, 0.5f, [0] },
        { "outside", 5f, 1f, [] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_frame_cut_by_a_box_falls_into_its_connected_pieces(string box, float centre, float size, int[] holes)
    {
        // The strip is 6 wide but only 1 high, less than the opening's height, so it leaves two
        // separate 1×1 squares. The other boxes are squares centred on the diagonal.
        var cut = box == "strip"
            ? Outline.Rectangle(Vector2.Zero, new Vector2(size, 1f))
            : Outline.Rectangle(new Vector2(centre, centre), new Vector2(size, size));

        var pieces = Frame.Intersect(cut).Pieces();

        Assert.Equal(holes, pieces.Select(piece => piece.HoleCount));
        Assert.Equal(Frame.Intersect(cut).Area, pieces.Sum(piece => piece.Area), 4);
    }

    [Fact]
    public void An_island_in_an_opening_is_a_piece_of_its_own()
    {
        var island = Outline.Rectangle(Vector2.Zero, new Vector2(1f, 1f));

        var pieces = Frame.Union(island).Pieces();

        // Rounding lets the areas be compared as exact lists. The order matters too: the frame is
        // expected ahead of the island.
        Assert.Equal([12f, 1f], pieces.Select(piece => MathF.Round(piece.Area, 3)));
        Assert.Equal([1, 0], pieces.Select(piece => piece.HoleCount));
    }

    [Fact]
    public void A_union_of_paths_fills_each_whatever_its_winding_and_counts_overlaps_once()
    {
        // The left square runs clockwise and the right one counter-clockwise. They share a strip
        // of 1 × 2, so the area is 4 + 4 - 2 = 6; opposite windings must not cancel out there and
        // leave an opening.
        Vector2[] left = [new(0, 0), new(0, 2), new(2, 2), new(2, 0)];
        Vector2[] right = [new(1, 0), new(3, 0), new(3, 2), new(1, 2)];

        var union = Outline.UnionOf([left, right]);

        Assert.Equal(6f, union.Area, 4);
        Assert.Equal(0, union.HoleCount);
    }
}
