/*
 * Checks the triangles PolylineMesh writes into a MeshBuffer, both as a stroked band and as copies
 * of a sprite stamped along a line. The tests use short lines whose corners can be worked out by
 * hand. They rely on vertex order: a stroke gives two vertices per point, left then right of the
 * direction of travel, and a stamp gives four per copy, which Copies turns back into centre,
 * direction and height.
 */
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

public class PolylineMeshTests
{
    private static MeshBuffer Stroke(Vector2[] points, bool closed, float width = 0.2f)
    {
        var mesh = new MeshBuffer();
        PolylineMesh.Stroke(points, closed, width, Color.White, mesh);
        return mesh;
    }

    [Fact]
    public void A_segment_is_a_band_of_the_width_centred_on_it()
    {
        var mesh = Stroke([new(0, 0), new(2, 0)], closed: false);

        // Half of 0.2 to each side gives y = ±0.1, and the band covers 2 × 0.2 = 0.4.
        Assert.Equal([new(0, 0.1f), new(0, -0.1f), new(2, 0.1f), new(2, -0.1f)], mesh.Vertices.ToArray().Select(static v => v.Position));
        Assert.Equal(0.4f, SpriteMeshTests.CoveredArea(mesh.Vertices, mesh.Indices), 4);
    }

    // The outer corner of a join lies half a width from both edges; a hairpin is capped at the limit.
    [Theory]
    [InlineData(90f, 0.1414214f)]
    [InlineData(60f, 0.1154701f)]
    [InlineData(170f, 0.4f)]
    public void Joins_are_mitred_up_to_the_limit(float turnDegrees, float expectedReach)
    {
        // The reach is the half width over the cosine of half the turn: 0.1 / cos 45° = 0.1414. At
        // 170° that would be about 1.147, so the cap of four half widths, 0.4, applies.
        var turn = MathHelper.ToRadians(turnDegrees);
        var mesh = Stroke([new(-1, 0), Vector2.Zero, new(MathF.Cos(turn), MathF.Sin(turn))], closed: false);

        var corner = mesh.Vertices[3].Position; // the right-hand side of the join: the outside of a left turn
        Assert.Equal(expectedReach, corner.Length(), 4);
    }

    /// <summary>
    /// The closing segment reuses the first pair of vertices, so only the triangles grow, from 3 ×
    /// 2 to 4 × 2.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 6)]
    [InlineData(true, 4, 8)]
    public void Closing_adds_the_segment_back_to_the_start(bool closed, int points, int triangles)
    {
        var mesh = Stroke(Shapes.Rectangle(new Vector2(2f, 2f)), closed);

        Assert.Equal(points * 2, mesh.VertexCount);
        Assert.Equal(triangles, mesh.Indices.Length / 3);
    }

    /// <summary>
    /// On a closed line a last point equal to the first is also a repeat, so the second case keeps
    /// three points. A single remaining point has no direction and gives no vertices.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f, 0f, 1f, 0f }, 4)]
    [InlineData(new[] { 0f, 0f, 1f, 0f, 1f, 1f, 0f, 0f }, 6)]
    [InlineData(new[] { 0f, 0f, 0f, 0f }, 0)]
    public void Repeated_points_are_dropped_before_stroking(float[] coordinates, int vertices)
    {
        var points = coordinates.Chunk(2).Select(static c => new Vector2(c[0], c[1])).ToArray();

        var mesh = Stroke(points, closed: true);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.All(mesh.Vertices.ToArray(), static v => Assert.False(float.IsNaN(v.Position.X) || float.IsNaN(v.Position.Y)));
    }

    // The width runs by length walked, not by point count: the middle point of an uneven line is a quarter along.
    [Theory]
    [InlineData(0f, 0.16f, 0f, 0.04f, 0.16f)]
    [InlineData(0.2f, 0.2f, 0.2f, 0.2f, 0.2f)]
    [InlineData(0.4f, 0f, 0.4f, 0.3f, 0f)]
    public void A_ramped_stroke_widens_from_its_start_to_its_end(float start, float end, float atFirst, float atMiddle, float atLast)
    {
        var mesh = new MeshBuffer();
        PolylineMesh.Stroke([new(0, 0), new(1, 0), new(4, 0)], false, start, end, Color.White, mesh);

        // The line is straight, so the distance between a point's two vertices is the width there.
        // A ramp from 0.4 to 0 has lost a quarter at the middle point, leaving 0.3.
        var widths = Enumerable.Range(0, 3).Select(i => Vector2.Distance(mesh.Vertices[2 * i].Position, mesh.Vertices[2 * i + 1].Position)).ToArray();
        Assert.Equal(atFirst, widths[0], 4);
        Assert.Equal(atMiddle, widths[1], 4);
        Assert.Equal(atLast, widths[2], 4);
    }

    // A 0.4 × 0.2 piece (40 × 20 pixels at 100 a unit) laid every 0.3 along a line.
    private static readonly Sprite Piece = Sprite.FromTexture(new Texture("piece", 40, 20, new byte[40 * 20 * 4]));

    private static (Vector2 Centre, Vector2 Along, float Height)[] Copies(MeshBuffer mesh) =>
        [.. Enumerable.Range(0, mesh.VertexCount / 4).Select(copy =>
        {
            var v = mesh.Vertices.Slice(copy * 4, 4).ToArray();
            // Bottom-left, bottom-right, top-left, top-right.
            return ((v[0].Position + v[3].Position) / 2f, Vector2.Normalize(v[1].Position - v[0].Position), Vector2.Distance(v[0].Position, v[2].Position));
        })];

    /// <summary>
    /// Copies sit at 0, 0.3, 0.6 and 0.9; a line shorter than the spacing still gets the one at its
    /// start. The 0.9 case needs some tolerance, because as floats 0.9 is slightly less than three
    /// times 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 4)]
    [InlineData(1f, 4)]
    [InlineData(0.2f, 1)]
    public void Copies_of_a_sprite_lie_every_spacing_from_the_start_of_the_line(float length, int copies)
    {
        var mesh = new MeshBuffer();
        PolylineMesh.Stamp([new(0, 0), new(length, 0)], Piece, 0.3f, 1f, Color.White, mesh);

        var laid = Copies(mesh);
        Assert.Equal(copies, laid.Length);
        Assert.All(laid.Select((copy, k) => (copy, k)), pair => Assert.Equal(0.3f * pair.k, pair.copy.Centre.X, 4));
        Assert.Equal(copies * 2, mesh.Indices.Length / 3);
    }

    [Fact]
    public void Every_second_copy_takes_the_alternate_height_and_each_turns_with_the_line()
    {
        var mesh = new MeshBuffer();
        // The path is 1.2 long, so five copies fit, and the odd ones are 0.4 × 0.2 = 0.08 high.
        PolylineMesh.Stamp([new(0, 0), new(0.6f, 0), new(0.6f, -0.6f)], Piece, 0.3f, 0.4f, Color.White, mesh);

        var laid = Copies(mesh);
        Assert.Equal([0.2f, 0.08f, 0.2f, 0.08f, 0.2f], laid.Select(copy => MathF.Round(copy.Height, 4)));
        Assert.Equal(Vector2.UnitX, laid[0].Along);
        Assert.Equal(-Vector2.UnitY, laid[^1].Along);
        // The copy on the corner lies along the chord across its own length, half way round.
        Assert.Equal(MathF.Sqrt(0.5f), laid[2].Along.X, 4);
        // The piece is 0.4 long and centred on the corner, so its chord runs from (0.4, 0) to
        // (0.6, -0.2).
        Assert.Equal(-MathF.Sqrt(0.5f), laid[2].Along.Y, 4);
    }
}
