/*
 * Draws outlines as plates, shadows and masks, and checks single pixels of the pictures in memory.
 * At turns a point in the outline's own units into a pixel, relying on the outline's origin being
 * at the picture's centre, which one of the tests checks. Most expectations are ranges or
 * comparisons between two points, so they leave room for small changes in shading.
 */
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Geometry;

public sealed class OutlineRasterizerTests
{
    /// <summary>
    /// One unit is 100 pixels, so a coordinate step of 0.01 in these tests is one pixel.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    private static readonly Color Blue = new(0x3C, 0x8C, 0xF0);

    /// <summary>
    /// The sides run from 0.5 to 1 on each axis: 0.75 is the middle of a side, and 0.97 is three
    /// pixels from the outer edge.
    /// </summary>
    private static readonly Outline Frame = Outline.Rectangle(Vector2.Zero, new Vector2(2f, 2f))
        .Difference(Outline.Rectangle(Vector2.Zero, new Vector2(1f, 1f)));

    private static readonly Outline Square = Outline.Rectangle(Vector2.Zero, new Vector2(2f, 2f));

    [Fact]
    public void A_plate_is_translucent_in_its_body_clear_in_its_opening_and_darker_at_its_rim()
    {
        var plate = OutlineRasterizer.RasterizePlate(Frame, Blue, PixelsPerUnit);

        var opening = At(plate, 0f, 0f);
        var body = At(plate, 0.75f, 0f);
        var rim = At(plate, 0.97f, 0f);
        Assert.Equal(0, opening.A);
        Assert.InRange(body.A, 200, 220);
        Assert.True(rim.A > body.A, "the rim is denser than the body");
        // Colours are premultiplied, so the rim's higher alpha alone would raise its channels;
        // lower values mean that the colour itself is darker.
        Assert.True(rim.B < body.B && rim.G < body.G, "the rim is darker");
        Assert.True(rim.B > rim.R && body.B > body.R, "both keep the plate's hue");
        Assert.Equal(0, At(plate, 1.02f, 0f).A);
    }

    [Fact]
    public void The_picture_is_centred_on_the_outline_origin()
    {
        var offCentre = Outline.Circle(new Vector2(1f, 0.5f), 0.4f);

        var plate = OutlineRasterizer.RasterizePlate(offCentre, Blue, PixelsPerUnit);

        Assert.Equal(new Vector2(0.5f, 0.5f), plate.Pivot);
        Assert.Equal(PixelsPerUnit, plate.PixelsPerUnit);
        Assert.True(At(plate, 1f, 0.5f).A > 200);
        Assert.Equal(0, At(plate, 0f, 0f).A);
        // The circle reaches x = 1.4 and y = 0.9. With the origin in the middle the picture has to
        // span twice that, 2.8 by 1.8, although the far side is empty.
        Assert.True(plate.Size.X >= 2.8f && plate.Size.Y >= 1.8f, $"the picture reaches both sides of the origin: {plate.Size}");
    }

    [Fact]
    public void Light_falls_from_the_upper_left()
    {
        var plate = OutlineRasterizer.RasterizePlate(Square, Blue, PixelsPerUnit);

        // The four points sit 13 pixels inside the edges, mirrored about the centre, so the
        // light's direction is what sets them apart.
        var upper = At(plate, 0f, 0.87f);
        var lower = At(plate, 0f, -0.87f);
        var left = At(plate, -0.87f, 0f);
        var right = At(plate, 0.87f, 0f);
        Assert.True(Brightness(upper) > Brightness(lower) + 30, $"upper {upper}, lower {lower}");
        Assert.True(Brightness(left) > Brightness(right) + 30, $"left {left}, right {right}");
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.045f)]
    [InlineData(0.9f, 0.9f, 0.054f)]
    [InlineData(2f, 3f, 0.12f)]
    [InlineData(6f, 9f, 0.11f)]
    public void The_rim_follows_the_short_side_within_limits(float width, float height, float expected)
    {
        var outline = Outline.Rectangle(Vector2.Zero, new Vector2(width, height));

        // A short side of 0.9 gives 0.054, six percent; the same share of 0.5 would be 0.03, but a
        // lower limit holds it at 0.045. Expectations are capped at the style's MaxRim and
        // compared to three decimals.
        Assert.Equal(Math.Min(expected, PlateStyle.Default.MaxRim), OutlineRasterizer.RimWidth(outline), 3);
        Assert.True(OutlineRasterizer.RimWidth(outline) * PixelsPerUnit >= 4f, "never thinner than 4 pixels at the reference size");
    }

    [Fact]
    public void Body_and_rim_can_be_drawn_apart()
    {
        var body = OutlineRasterizer.RasterizePlate(Frame, Blue, PixelsPerUnit, PlateLayers.Body);
        var rim = OutlineRasterizer.RasterizePlate(Frame, Blue, PixelsPerUnit, PlateLayers.Rim);

        Assert.Equal(0, At(rim, 0.75f, 0f).A);
        Assert.True(At(rim, 0.97f, 0f).A > 230);
        Assert.InRange(At(body, 0.75f, 0f).A, 200, 220);
        // The body layer keeps its density right under the rim, so the rim can be laid over it
        // without a gap.
        Assert.InRange(At(body, 0.97f, 0f).A, 200, 220);
    }

    [Fact]
    public void A_shadow_is_a_soft_dark_silhouette()
    {
        var shadow = OutlineRasterizer.RasterizeShadow(Square, PixelsPerUnit, softness: 0.06f);

        var middle = At(shadow, 0f, 0f);
        Assert.Equal(255, middle.A);
        Assert.True(middle.R == 0 && middle.G == 0 && middle.B == 0);
        // On the edge itself the blur leaves about half of 255. The next samples lie 0.08 and 0.18
        // outside, the last being three times the softness, where almost nothing remains.
        Assert.InRange(At(shadow, 1f, 0f).A, 100, 155);
        Assert.InRange(At(shadow, 1.08f, 0f).A, 5, 60);
        Assert.True(At(shadow, 1.18f, 0f).A < 5);
        Assert.True(shadow.Size.X > 2.3f, "room for the blur");
    }

    [Fact]
    public void A_mask_is_opaque_inside_and_clear_outside_and_in_openings()
    {
        var mask = OutlineRasterizer.RasterizeMask(Frame, PixelsPerUnit);

        Assert.Equal(new Color(255, 255, 255, 255), At(mask, 0.75f, 0.75f));
        Assert.Equal(0, At(mask, 0f, 0f).A);
        Assert.Equal(0, At(mask, 1.03f, 0f).A);
        // A radius of 0.505 ends 50.5 pixels from the centre, halfway through the sampled pixel,
        // so a smoothed edge gives a middling alpha instead of 0 or 255.
        Assert.InRange(At(OutlineRasterizer.RasterizeMask(Outline.Circle(Vector2.Zero, 0.505f), PixelsPerUnit), 0.5f, 0f).A, 60, 200);
    }

    /// <summary>The premultiplied pixel under a point of the outline's own space.</summary>
    private static Color At(Sprite sprite, float x, float y)
    {
        var texture = sprite.Texture;
        // The point must lie inside the picture, as a column beyond the width would land in the
        // next row. Rows run downwards, hence the minus for y: in a 220×220 texture (0.75, 0.5) is
        // column 185, row 60.
        var column = (int)MathF.Floor(texture.Width / 2f + x * sprite.PixelsPerUnit);
        var row = (int)MathF.Floor(texture.Height / 2f - y * sprite.PixelsPerUnit);
        var i = (row * texture.Width + column) * 4;
        return new Color(texture.Rgba[i], texture.Rgba[i + 1], texture.Rgba[i + 2], texture.Rgba[i + 3]);
    }

    private static int Brightness(Color color) => color.R + color.G + color.B;
}
