/*
 * Checks the vertices, texture coordinates and indices that SpriteMesh writes for plain quads and
 * for nine-part sliced sprites. The tests allocate buffers from SpriteMesh's own count constants,
 * have them filled, and compare them with numbers derived from one atlas region. Positions run
 * upwards while v runs downwards, so the bottom row of a mesh has the larger v. CoveredArea also
 * serves other test classes as a check on the indices, and the two comparers allow for float
 * rounding.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

public class SpriteMeshTests
{
    // A 100×50 region at (20, 10) of a 200×100 texture: u spans 0.1..0.6, v spans 0.1..0.6 (top row first).
    private static readonly Texture Atlas = new("atlas", 200, 100, new byte[200 * 100 * 4]);

    /// <summary>
    /// At 100 pixels per unit with a centred pivot, the region's bounds run from (-0.5, -0.25) to
    /// (0.5, 0.25).
    /// </summary>
    private static Sprite Region(Vector4 border = default) =>
        new(Atlas, new Rectangle(20, 10, 100, 50), new Vector2(0.5f, 0.5f), 100f, border);

    /// <summary>
    /// The first case has the region's natural size; the others stretch it, which must change the
    /// positions but not the texture coordinates.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(-2f, -1f, 4f, 2f)]
    [InlineData(3f, 5f, 0.25f, 8f)]
    public void A_simple_quad_covers_the_rect_and_maps_the_region(float x, float y, float width, float height)
    {
        var vertices = new MeshVertex[SpriteMesh.SimpleVertexCount];
        var indices = new int[SpriteMesh.SimpleIndexCount];

        SpriteMesh.WriteSimple(Region(), new RectangleF(x, y, width, height), Color.White, vertices, indices);

        Assert.Equal(
            [new(x, y), new(x + width, y), new(x, y + height), new(x + width, y + height)],
            vertices.Select(static v => v.Position));
        // Bottom of the rect takes the bottom of the region, which is the larger v.
        Assert.Equal(
            [new(0.1f, 0.6f), new(0.6f, 0.6f), new(0.1f, 0.1f), new(0.6f, 0.1f)],
            vertices.Select(static v => v.Uv), new VectorComparer(1e-6f));
        Assert.Equal(width * height, CoveredArea(vertices, indices), 4);
    }

    /// <summary>
    /// The points are the bottom-left corner, the top-right corner and the centre, which maps to
    /// the middle of 0.1 and 0.6, 0.35.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -0.25f, 0.1f, 0.6f)]
    [InlineData(0.5f, 0.25f, 0.6f, 0.1f)]
    [InlineData(0f, 0f, 0.35f, 0.35f)]
    public void A_point_of_the_rect_maps_to_the_texture_coordinate_a_simple_quad_gives_it(float x, float y, float u, float v)
    {
        var sprite = Region();

        var uv = SpriteMesh.TextureCoordinate(sprite, sprite.Bounds, new Vector2(x, y));

        Assert.Equal(u, uv.X, 5);
        Assert.Equal(v, uv.Y, 5);
    }

    // Border of the region: left 10, bottom 5, right 20, top 15 pixels, at 0.01 units per pixel.
    [Theory]
    [InlineData(4f, 2f, new[] { 0f, 0.1f, 3.8f, 4f }, new[] { 0f, 0.05f, 1.85f, 2f })]
    [InlineData(0.3f, 0.2f, new[] { 0f, 0.1f, 0.1f, 0.3f }, new[] { 0f, 0.05f, 0.05f, 0.2f })]
    [InlineData(0.15f, 0.1f, new[] { 0f, 0.05f, 0.05f, 0.15f }, new[] { 0f, 0.025f, 0.025f, 0.1f })]
    public void A_sliced_mesh_keeps_its_borders_and_shrinks_them_only_when_the_rect_is_too_small(
        float width, float height, float[] columns, float[] rows)
    {
        // In the 4 × 2 case the right border starts at 4 - 0.2 = 3.8 and the top one at 2 - 0.15 =
        // 1.85. At 0.3 × 0.2 the borders just fit and the middle shrinks to nothing. At 0.15 × 0.1
        // there is half the room needed, so each border is halved and left to right stays 1 : 2.
        var vertices = new MeshVertex[SpriteMesh.SlicedVertexCount];
        var indices = new int[SpriteMesh.SlicedIndexCount];

        SpriteMesh.WriteSliced(Region(new Vector4(10, 5, 20, 15)), new RectangleF(0, 0, width, height), Color.White, 0.01f, vertices, indices);

        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // Vertices run row by row from the bottom, left to right within a row.
                var vertex = vertices[row * 4 + column];
                Assert.Equal(columns[column], vertex.Position.X, 4);
                Assert.Equal(rows[row], vertex.Position.Y, 4);
            }
        }
        // Texture coordinates never move: the border pixels always map to the border columns and rows.
        Assert.Equal([0.1f, 0.15f, 0.5f, 0.6f], vertices.Take(4).Select(static v => v.Uv.X), new FloatComparer(1e-6f));
        // Taking every fourth vertex gives the left column. From the bottom up, v is 60, 55, 25
        // and 10 pixels over the texture's height of 100.
        Assert.Equal([0.6f, 0.55f, 0.25f, 0.1f], vertices.Where(static (_, i) => i % 4 == 0).Select(static v => v.Uv.Y), new FloatComparer(1e-6f));
        // Parts squeezed to zero width add no area, so the sum holds for the small rects too.
        Assert.Equal(width * height, CoveredArea(vertices, indices), 4);
    }

    [Fact]
    public void Every_vertex_carries_the_colour_given()
    {
        var vertices = new MeshVertex[SpriteMesh.SlicedVertexCount];
        // Four different channel values would reveal a swapped channel, or a colour multiplied by
        // its alpha on the way.
        var color = new Color(10, 20, 30, 40);

        SpriteMesh.WriteSliced(Region(new Vector4(1)), new RectangleF(0, 0, 1, 1), color, 0.01f, vertices, new int[SpriteMesh.SlicedIndexCount]);

        Assert.All(vertices, v => Assert.Equal(color, v.Color));
    }

    [Fact]
    public void Buffers_too_small_are_refused()
    {
        // The buffers would do for a simple quad but not for a sliced mesh. Assert.Throws accepts
        // exactly ArgumentException, not a type derived from it.
        Assert.Throws<ArgumentException>(() => SpriteMesh.WriteSliced(
            Region(new Vector4(1)), new RectangleF(0, 0, 1, 1), Color.White, 0.01f,
            new MeshVertex[SpriteMesh.SimpleVertexCount], new int[SpriteMesh.SimpleIndexCount]));
    }

    /// <summary>Sum of the absolute triangle areas: a gap or an overlap in the mesh changes it.</summary>
    internal static float CoveredArea(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var b = vertices[indices[i + 1]].Position;
            var c = vertices[indices[i + 2]].Position;
            // Half the cross product of two edges is the triangle's area. Its sign depends on the
            // winding, so the absolute value keeps triangles wound in opposite ways from
            // cancelling out.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        return area;
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must then share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        /// <summary>
        /// A NaN on either side makes the comparison false, so it cannot pass as a match.
        /// </summary>
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        public int GetHashCode(float value) => 0;
    }
}
