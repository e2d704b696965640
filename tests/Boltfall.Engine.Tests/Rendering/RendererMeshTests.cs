/*
 * Calls Draw on sprite, shape, line and text renderers directly, without a pipeline, and inspects
 * the calls recorded by a RecordingContext. The world matrix is passed in by the test, so the
 * renderers need no node here. DrawOnce covers renderers that send a single mesh; text sends one
 * call per line and is drawn by hand.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>What each renderer hands the draw context, drawn straight (no scene needed).</summary>
public class RendererMeshTests
{
    private static readonly Texture Square = new("square", 10, 10, new byte[400]);

    /// <summary>
    /// Fails unless the renderer makes exactly one call, so fill and outline, for example, have to
    /// share a mesh.
    /// </summary>
    private static RecordingContext.Call DrawOnce(Renderer renderer, Matrix? world = null)
    {
        var context = new RecordingContext();
        renderer.Draw(context, world ?? Matrix.Identity);
        return Assert.Single(context.Calls);
    }

    [Theory]
    [InlineData(false, false, 1f, 1f)]
    [InlineData(true, false, -1f, 1f)]
    [InlineData(false, true, 1f, -1f)]
    [InlineData(true, true, -1f, -1f)]
    public void A_flipped_sprite_mirrors_about_its_pivot(bool flipX, bool flipY, float scaleX, float scaleY)
    {
        // The translation shows where the mirroring happens: the flip scale is applied before the
        // world matrix, so the sprite turns about its own pivot and stays at (5, 6).
        var world = Matrix.CreateTranslation(5f, 6f, 0f);
        var sprite = new SpriteRenderer { Sprite = Sprite.FromTexture(Square, 10f), FlipX = flipX, FlipY = flipY };

        var call = DrawOnce(sprite, world);

        Assert.Equal(Matrix.CreateScale(scaleX, scaleY, 1f) * world, call.Matrix);
        // The vertices stay unflipped, because the matrix alone carries the flip. Ten pixels at 10
        // per unit with a centred pivot put the first corner at -0.5.
        Assert.Equal(new Vector2(-0.5f, -0.5f), call.Vertices[0].Position);
    }

    [Theory]
    [InlineData(false, false, 4)]
    [InlineData(true, false, 4)]
    [InlineData(false, true, 4)]
    [InlineData(true, true, 16)]
    public void Only_a_sized_sprite_with_a_border_is_sliced(bool sized, bool bordered, int vertices)
    {
        // Slicing shows as a 4 × 4 grid of 16 vertices instead of a quad's 4. The area tells
        // whether the size was used: 3 × 2 = 6, or the sprite's own 1 × 1.
        var sprite = new SpriteRenderer
        {
            Sprite = Sprite.FromTexture(Square, 10f, bordered ? new Vector4(2f) : Vector4.Zero),
            Size = sized ? new Vector2(3f, 2f) : null,
        };

        var call = DrawOnce(sprite);

        Assert.Equal(vertices, call.Vertices.Length);
        var expectedArea = sized ? 6f : 1f;
        Assert.Equal(expectedArea, SpriteMeshTests.CoveredArea(call.Vertices, call.Indices), 4);
    }

    [Fact]
    public void Colours_are_given_straight_and_drawn_premultiplied()
    {
        var shape = new ShapeRenderer
        {
            Points = Shapes.Rectangle(Vector2.One),
            FillColor = new Color(200, 100, 50, 128),
            OutlineWidth = 0.1f,
            OutlineColor = new Color(255, 255, 255, 64),
        };

        var call = DrawOnce(shape);

        // The fill's 4 vertices come first, then two for each of the outline's 4 points. The
        // outline has the later place in the mesh, so it is drawn over the fill.
        Assert.Equal(12, call.Vertices.Length);
        // Each channel is multiplied by alpha / 255: 200 × 128 / 255 is about 100.4, stored as
        // 100. Alpha itself is kept.
        Assert.All(call.Vertices[..4], static v => Assert.Equal(new Color(100, 50, 25, 128), v.Color));
        Assert.All(call.Vertices[4..], static v => Assert.Equal(new Color(64, 64, 64, 64), v.Color));
    }

    [Fact]
    public void A_shape_rebuilds_when_changed()
    {
        var shape = new ShapeRenderer { Points = Shapes.Rectangle(Vector2.One) };
        // This first draw makes the renderer build its mesh, so a stale one would show up in the
        // second draw.
        DrawOnce(shape);

        shape.Points = Shapes.Rectangle(new Vector2(2f, 3f));
        // A fully transparent fill adds no vertices, which leaves 4 × 2 for the outline.
        shape.FillColor = Color.Transparent;
        shape.OutlineWidth = 0.2f;

        var call = DrawOnce(shape);
        Assert.Equal(8, call.Vertices.Length); // the outline only
        Assert.Equal(1.1f, call.Vertices.Max(static v => v.Position.X), 4); // half the width plus half the outline
    }

    [Fact]
    public void A_world_space_line_ignores_the_node()
    {
        var line = new LineRenderer { Points = [Vector2.Zero, Vector2.One], UseWorldSpace = true };

        Assert.Equal(Matrix.Identity, DrawOnce(line, Matrix.CreateTranslation(3f, 0f, 0f)).Matrix);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void Each_line_of_text_is_aligned_on_the_origin_and_later_lines_go_down(TextAlignment alignment, float share)
    {
        var font = TestFonts.CreateBold();
        var text = new TextRenderer { Font = font, Text = "Boltfall\n볼트", Size = 0.5f, Alignment = alignment };
        var context = new RecordingContext();
        // Measured at size 100 and scaled by 0.5 / 100 = 0.005 to the size drawn.
        var widths = new[] { "Boltfall", "볼트" }.Select(line => font.Measure(line, 100f).X * 0.005f).ToArray();

        text.Draw(context, Matrix.Identity);

        Assert.Equal(["Boltfall", "볼트"], context.Calls.Select(static c => c.Name));
        for (var i = 0; i < 2; i++)
        {
            var origin = context.Calls[i].Matrix.Translation;
            // A line is shifted left by its own width times the share, so each is aligned
            // separately. Lines are one text size apart, which puts the second at y = -0.5.
            Assert.Equal(-widths[i] * share, origin.X, 3);
            Assert.Equal(-i * 0.5f, origin.Y, 3);
            Assert.Equal(0.5f, context.Calls[i].Size);
        }
        // The width of the whole text is that of its widest line.
        Assert.Equal(widths.Max(), text.Width, 3);
    }
}
