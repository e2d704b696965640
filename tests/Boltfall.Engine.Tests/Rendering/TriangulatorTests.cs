/*
 * Checks the triangulator by geometry rather than by a fixed list of triangles, since one polygon
 * can be split in several ways. Each polygon in the table is triangulated into a MeshBuffer, and
 * the index triples are then read back against the same points. A correct count, positive areas,
 * centroids inside the outline and a matching total area together show that the shape is filled.
 * Two further tests cover the index offset and an outline that crosses itself.
 */
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

public class TriangulatorTests
{
    /// <summary>
    /// A simple polygon with n corners splits into n - 2 triangles, collinear points included: the
    /// L shape has 6 corners and expects 4, the comb has 12 and expects 10.
    /// </summary>
    public static TheoryData<string, Vector2[], int> Polygons => new()
    {
        { "square, counter-clockwise", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 2 },
        { "square, clockwise", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], 2 },
        { "L shape", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 4 },
        { "U shape", [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)], 6 },
        { "collinear points on an edge", [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)], 3 },
        { "star", Shapes.Star(5, 2f, 0.8f), 8 },
        { "rounded rectangle", Shapes.RoundedRectangle(new Vector2(3f, 2f), 0.5f, 4), 18 },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)], 10 },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Fills_the_polygon_exactly_with_counter_clockwise_triangles_inside_it(string name, Vector2[] polygon, int triangles)
    {
        var mesh = new MeshBuffer();
        foreach (var point in polygon)
        {
            mesh.AddVertex(point, Color.White);
        }

        Triangulator.Triangulate(polygon, mesh, 0);

        var indices = mesh.Indices.ToArray();
        Assert.True(indices.Length == triangles * 3, $"{name}: {indices.Length / 3} triangles");
        var total = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (polygon[indices[i]], polygon[indices[i + 1]], polygon[indices[i + 2]]);
            var area = Triangulator.SignedArea([a, b, c]);
            Assert.True(area > 0f, $"{name}: triangle {i / 3} is clockwise or empty");
            Assert.True(Contains(polygon, (a + b + c) / 3f), $"{name}: triangle {i / 3} lies outside");
            total += area;
        }
        // The clockwise square has a negative signed area, hence the absolute value. A gap would
        // make the sum too small, an overlap too large.
        Assert.Equal(MathF.Abs(Triangulator.SignedArea(polygon)), total, 3);
    }

    [Fact]
    public void Indices_start_at_the_first_vertex_given()
    {
        var mesh = new MeshBuffer();

        Triangulator.Triangulate([new(0, 0), new(1, 0), new(0, 1)], mesh, 7);

        // Sorted, because a triangle may start at any of its corners.
        Assert.Equal([7, 8, 9], mesh.Indices.ToArray().Order());
    }

    [Fact]
    public void A_self_crossing_outline_still_ends()
    {
        var mesh = new MeshBuffer();

        Triangulator.Triangulate([new(0, 0), new(1, 1), new(1, 0), new(0, 1)], mesh, 0);

        Assert.InRange(mesh.Indices.Length / 3, 1, 2);
    }

    private static bool Contains(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            // Even-odd test with a ray towards larger X. The first half skips horizontal edges, so
            // the division never sees a zero height.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
