/*
 * Checks when an image's shader runs, what mask surrounds it and how a material stores its values.
 * Scene builds one image with the given material, and the tests draw its canvas into a recording
 * context by hand. BandShader stands in for a real shader: it notes the image it was given and
 * draws a chosen number of meshes, so the recorded summary shows the order of image, mask and
 * shader calls.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tests.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

/// <summary>An image's material: its shader draws over the image, clipped to the image's opaque texels through the pass's mask.</summary>
public sealed class ImageMaterialTests
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Four bytes for each of the 2 by 2 texels.
    /// </summary>
    private readonly Texture _picture = new("picture", 2, 2, new byte[16]);

    private (Canvas Canvas, Image Image) Scene(ImageMaterial? material)
    {
        var root = Ui.Root(_host.Loop.Scenes.Persistent, "UI");
        var image = Ui.Panel(root.Node, "coin").Size(200f, 100f).Position(50f, 20f).Image(Sprite.FromTexture(_picture), Color.White).Get<Image>();
        image.Material = material;
        return (root.Get<Canvas>(), image);
    }

    [Fact]
    public void A_shader_draws_after_its_image_inside_a_mask_of_the_image_and_lets_the_mask_go_after()
    {
        var shader = new BandShader();
        var (canvas, image) = Scene(new ImageMaterial(shader));
        var context = new RecordingContext();

        canvas.DrawOverlay(context);

        // Reads in call order: the image, the mask cleared, the image added to the mask, clipping
        // switched on, the shader's two meshes, clipping switched off. Without the last step,
        // whatever draws next would be clipped to this image.
        Assert.Equal("picture clear +picture inside band white none", context.Summary);
        var shape = context.Calls.Single(static c => c.Kind == RecordingContext.CallKind.AddToMask);
        // The mask has to use the same matrix and vertices as the image itself, or the shader's
        // drawing would be cut to a shape that does not match the picture.
        Assert.Equal(image.RectTransform.WorldMatrix, shape.Matrix);
        Assert.Equal(context.Calls[0].Vertices, shape.Vertices);
        Assert.Equal(0.1f, shape.Size, 3);
        // Single also proves that the shader was called once for the image, although it drew two
        // meshes.
        Assert.Same(image, shader.Drawn.Single());
    }

    [Fact]
    public void A_shader_with_nothing_to_draw_costs_no_mask()
    {
        var (canvas, _) = Scene(new ImageMaterial(new BandShader { Bands = 0 }));
        var context = new RecordingContext();

        canvas.DrawOverlay(context);

        // The summary holds no mask calls at all, so a material whose shader draws nothing leaves
        // only the image's own draw.
        Assert.Equal("picture", context.Summary);
    }

    [Fact]
    public void Without_a_render_pass_or_without_a_material_the_image_draws_alone()
    {
        var (canvas, image) = Scene(new ImageMaterial(new BandShader()));
        // This context offers no mask to clip with, so the image is drawn and the shader is left
        // out.
        var plain = new RecordingDrawContext();
        canvas.DrawOverlay(plain);
        Assert.Single(plain.Calls);

        // The material can be taken off a live image; the next draw no longer uses it.
        image.Material = null;
        var pass = new RecordingContext();
        canvas.DrawOverlay(pass);
        Assert.Equal("picture", pass.Summary);
    }

    [Fact]
    public void A_material_keeps_its_values_by_name_and_reads_zero_for_one_never_set()
    {
        var material = new ImageMaterial(new BandShader());
        material.SetFloat("_Width", 0.25f);
        material.SetColor("_Tint", new Color(255, 128, 0, 255));
        material.SetVector("_Where", new Vector4(1f, 2f, 3f, 4f));

        Assert.Equal(0.25f, material.GetFloat("_Width"));
        Assert.Equal(new Color(255, 128, 0, 255), material.GetColor("_Tint"));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), material.GetVector("_Where"));
        // A name that was never set reads as zero instead of throwing, so a mistyped name goes
        // unnoticed.
        Assert.Equal(0f, material.GetFloat("_Unset"));
        Assert.Equal(Color.Transparent, material.GetColor("_Unset"));
    }

    /// <summary>Draws <see cref="Bands"/> flat quads named "band" over whatever image it is given.</summary>
    private sealed class BandShader : ImageShader
    {
        private static readonly Texture Band = new("band", 1, 1, [255, 255, 255, 255]);

        /// <summary>
        /// Two by default, so that both a textured and an untextured mesh are recorded.
        /// </summary>
        public int Bands { get; init; } = 2;

        public List<Image> Drawn { get; } = [];

        public override string Name => "Test/Band";

        /// <summary>
        /// Every mesh is the same single triangle; only its texture differs, since the tests look
        /// at the calls and not at the shape.
        /// </summary>
        public override void DrawOver(IClippedDrawContext context, ImageMaterial material, Image image, float alpha)
        {
            Drawn.Add(image);
            ReadOnlySpan<MeshVertex> quad =
            [
                new(new Vector2(0f, 0f), Vector2.Zero, Color.White), new(new Vector2(1f, 0f), Vector2.Zero, Color.White),
                new(new Vector2(1f, 1f), Vector2.Zero, Color.White),
            ];
            for (var i = 0; i < Bands; i++)
            {
                // The first mesh carries the band texture and later ones pass null, which the
                // summary shows as "white". Two bands therefore read "band white".
                context.DrawMesh(i == 0 ? Band : null, quad, [0, 1, 2], Matrix.Identity);
            }
        }
    }
}
