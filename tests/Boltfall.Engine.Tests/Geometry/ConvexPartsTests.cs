/*
 * Tests the splitting of outlines into convex parts and triangles over a shared set of shapes:
 * hand-made fixtures, seeded random blobs and the shapes in the shipped table. Shapes supplies
 * names, Get turns a name back into its outline, and each theory checks the resulting pieces by
 * corner count, winding, area and position. Two plain tests cover a convex outline and an empty
 * one.
 */
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;
using Boltfall.Testing;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Geometry;

/// <summary>The pieces a collider is made of, and the triangles a mesh is: exact, convex and covering the outline.</summary>
public sealed class ConvexPartsTests
{
    /// <summary>
    /// Slack in units by which an outline is shrunk or grown before a comparison, so that slightly
    /// moved corners do not count as errors.
    /// </summary>
    private const float Hair = 1e-3f;

    /// <summary>
    /// Passes names, not outlines, so a failing case is identified by its shape. Going through
    /// ShippedTable.Value reads the shapes file while the cases are being listed.
    /// </summary>
    public static TheoryData<string> Shapes()
    {
        var names = new TheoryData<string>();
        foreach (var name in Fixtures.Keys)
        {
            names.Add(name);
        }
        foreach (var name in ShippedTable.Value.Names)
        {
            // The prefix tells Get which source to use and keeps a table shape apart from a
            // fixture of the same name.
            names.Add("table " + name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Convex_parts_are_convex_and_cover_the_outline_exactly(string name)
    {
        var outline = Get(name);

        var parts = outline.ConvexParts();

        foreach (var part in parts)
        {
            AssertConvex(name, part);
        }
        // The sum counts overlapping parts twice while the union below counts them once, so this
        // line is what catches overlaps. The tolerance is a thousandth of the area, 0.012 for the
        // frame's 12.
        Assert.Equal(outline.Area, parts.Sum(part => Triangulator.SignedArea(part)), outline.Area * 1e-3f);
        // Corners may move by a hair (under a thousandth of a unit) so that no piece is a sliver; beyond that
        // the pieces must cover the outline and nothing else.
        var covered = parts.Aggregate(Outline.Empty, (sum, part) => sum.Union(Outline.Polygon(part)));
        Assert.True(outline.Offset(-Hair).Difference(covered).Area < 1e-5f, $"{name}: part of the outline is not covered");
        Assert.True(covered.Difference(outline.Offset(Hair)).Area < 1e-5f, $"{name}: a part reaches outside the outline");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Convex_parts_keep_to_a_corner_limit(string name)
    {
        var outline = Get(name);

        var parts = outline.ConvexParts(maxVertices: 8);

        // Three is the fewest corners a polygon can have, and eight is the limit asked for above.
        Assert.All(parts, part => Assert.InRange(part.Length, 3, 8));
        Assert.Equal(outline.Area, parts.Sum(part => Triangulator.SignedArea(part)), outline.Area * 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_fill_the_outline_counter_clockwise(string name)
    {
        var outline = Get(name);

        var mesh = outline.Triangulate();

        // Grown by a hair so that the centre of a very thin triangle along an edge still counts as
        // inside.
        var nearly = outline.Offset(Hair);
        var total = 0f;
        // Each run of three indices is one triangle, so i / 3 in the messages is its number.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var triangle = new[] { mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]] };
            var area = Triangulator.SignedArea(triangle);
            Assert.True(area > 0f, $"{name}: triangle {i / 3} is clockwise or empty");
            // The centre alone does not prove that a whole triangle is inside; the total area
            // checked after the loop backs it up.
            Assert.True(nearly.Contains((triangle[0] + triangle[1] + triangle[2]) / 3f), $"{name}: triangle {i / 3} lies outside");
            total += area;
        }
        Assert.Equal(outline.Area, total, outline.Area * 1e-3f);
        // Triangles must share corners through the index list: a position stored twice makes the
        // distinct count smaller.
        Assert.Equal(mesh.Vertices.Length, mesh.Vertices.Distinct().Count());
    }

    [Fact]
    public void A_convex_outline_is_one_part()
    {
        Assert.Single(Outline.Rectangle(Vector2.Zero, new Vector2(2f, 1f), 0.3f).ConvexParts());
        Assert.Single(Outline.Circle(Vector2.One, 1.5f).ConvexParts());
    }

    [Fact]
    public void An_empty_outline_has_no_parts_and_no_triangles()
    {
        Assert.Empty(Outline.Empty.ConvexParts());
        Assert.Equal(0, Outline.Empty.Triangulate().TriangleCount);
    }

    private static readonly Dictionary<string, Outline> Fixtures = MakeFixtures();

    /// <summary>
    /// Parsed on the first use of Value and then shared by the cases, since a Lazy keeps its
    /// result.
    /// </summary>
    private static readonly Lazy<ShapeTable> ShippedTable = new(() => ShapeTable.Parse(File.ReadAllText(ShippedContent.File("shapes/shapes.json")), "shapes/shapes.json"));

    /// <summary>
    /// The range cuts off the prefix, so "table x" looks up "x" in the shipped table; other names
    /// must be keys of Fixtures.
    /// </summary>
    private static Outline Get(string name) =>
        name.StartsWith("table ", StringComparison.Ordinal) ? ShippedTable.Value[name["table ".Length..]] : Fixtures[name];

    private static void AssertConvex(string name, Vector2[] part)
    {
        Assert.True(part.Length >= 3, $"{name}: a part has {part.Length} corners");
        Assert.True(Triangulator.SignedArea(part) >= 1e-6f, $"{name}: a part is clockwise or empty");
        for (var i = 0; i < part.Length; i++)
        {
            // The modulo wraps round the end, so the corners at the last and first points are
            // checked too.
            var (a, b, c) = (part[i], part[(i + 1) % part.Length], part[(i + 2) % part.Length]);
            Assert.True(a != b, $"{name}: a part repeats a corner");
            // Cross product of two successive edges, positive for a left turn: (0,0), (1,0), (1,1)
            // gives 1. The small negative limit lets corners on a straight line pass despite
            // rounding.
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            Assert.True(cross > -1e-6f, $"{name}: a part turns right at {b}");
        }
    }

    private static Dictionary<string, Outline> MakeFixtures()
    {
        var square = Outline.Rectangle(Vector2.Zero, new Vector2(4f, 4f));
        var frame = square.Difference(Outline.Rectangle(Vector2.Zero, new Vector2(2f, 2f)));
        var fixtures = new Dictionary<string, Outline>
        {
            ["frame"] = frame,
            ["frame turned 30 degrees"] = frame.Transformed(Matrix.CreateRotationZ(MathHelper.ToRadians(30f))),
            ["ring"] = Outline.Circle(Vector2.Zero, 2.5f).Difference(Outline.Circle(Vector2.Zero, 1.4f)),
            ["island in an opening"] = frame.Union(Outline.Circle(Vector2.Zero, 0.5f)),
            ["star"] = Outline.Star(Vector2.Zero, 2f, 0.8f, 5),
            ["rounded star"] = Outline.Star(Vector2.Zero, 2f, 0.8f, 5).Rounded(0.15f),
            ["comb"] = Outline.Polygon([new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)]),
            ["squares touching at a corner"] = Outline.Rectangle(Vector2.Zero, Vector2.One).Union(Outline.Rectangle(Vector2.One, Vector2.One)),
            ["opening touching the edge"] = square.Difference(Outline.Polygon([new(-2, 0), new(0, -1), new(0, 1)])),
            ["two openings"] = square.Difference(Outline.Circle(new Vector2(-1f, 0f), 0.6f)).Difference(Outline.Circle(new Vector2(1f, 0f), 0.6f)),
            ["thick stroke"] = Outline.Stroke([new(-2, -1), new(0, 1), new(2, -1), new(2.5f, 1.5f)], 0.6f),
        };
        // Seeded blobs: unions of ellipses with circles cut out, the kind of region a plate or a fragment can be.
        var random = new Random(20261229);
        // The fixed seed gives the same blobs on each run. The draws share one generator, so
        // adding or reordering a draw changes the blobs that follow.
        for (var i = 0; i < 60; i++)
        {
            var blob = Outline.Empty;
            for (var j = 0; j < 4; j++)
            {
                // The turn is about the origin, after the ellipse was placed, so it moves the
                // ellipse as well as tilting it.
                blob = blob.Union(Outline.Ellipse(new Vector2(Next(-2f, 2f), Next(-2f, 2f)), new Vector2(Next(0.3f, 2f), Next(0.3f, 2f)))
                    .Transformed(Matrix.CreateRotationZ(Next(0f, MathHelper.Pi))));
            }
            for (var j = 0; j < 3; j++)
            {
                blob = blob.Difference(Outline.RegularPolygon(new Vector2(Next(-2f, 2f), Next(-2f, 2f)), Next(0.2f, 0.9f), random.Next(3, 9)));
            }
            // The cuts may leave nothing, and an empty blob has no parts to check. Skipped blobs
            // leave gaps in the numbering.
            if (!blob.IsEmpty)
            {
                fixtures[$"blob {i}"] = blob;
            }
        }
        return fixtures;

        // Scales a draw between 0 and 1 to the wanted range: with low -2 and high 2, a draw of
        // 0.25 gives -1.
        float Next(float low, float high) => low + (float)random.NextDouble() * (high - low);
    }
}
