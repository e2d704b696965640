/*
 * Checks that AtlasPacker copies sprites into one shared texture without changing their pixels,
 * size or settings and without overlap. Solid builds each source sprite in its own colour, inset
 * in a larger transparent texture; ColourOf says which colour to expect, and PixelsOf reads back
 * the region a sprite covers.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Assets;

public sealed class AtlasPackerTests
{
    /// <summary>
    /// The row of three 60s forces stacking, as two of them cannot share a width of 64. Heights are
    /// side + i % 3, so the sprites 30, 5, 12 are 30, 6 and 14 high.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10 }, 64)]
    [InlineData(new[] { 30, 5, 12, 7, 40, 3, 9 }, 64)]
    [InlineData(new[] { 60, 60, 60 }, 64)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, 16)]
    public void Packed_sprites_keep_their_pixels_and_never_overlap(int[] sides, int maxWidth)
    {
        // Each sprite is a solid, distinct colour of its own size; some are regions of a larger texture.
        var sprites = sides.Select((side, i) => Solid(i, side, side + (i % 3))).ToList();

        var packed = AtlasPacker.Pack("atlas", sprites, maxWidth, padding: 1);

        Assert.Single(packed.Select(s => s.Texture).Distinct());
        Assert.True(packed[0].Texture.Width <= maxWidth);
        for (var i = 0; i < packed.Count; i++)
        {
            Assert.Equal(sprites[i].Source.Size, packed[i].Source.Size);
            Assert.Equal((sprites[i].Pivot, sprites[i].PixelsPerUnit, sprites[i].Border), (packed[i].Pivot, packed[i].PixelsPerUnit, packed[i].Border));
            // Since the source margin is transparent and every neighbour has another colour,
            // copying from or to a wrong offset shows up as a foreign pixel.
            Assert.All(PixelsOf(packed[i]), p => Assert.Equal(ColourOf(i), p));
            for (var j = 0; j < i; j++)
            {
                Assert.False(packed[i].Source.Intersects(packed[j].Source), $"sprites {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void A_sprite_wider_than_the_atlas_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => AtlasPacker.Pack("atlas", [Solid(0, 100, 10)], maxWidth: 64));

        Assert.Contains("100 pixels wide", error.Message);
    }

    /// <summary>
    /// The index goes unchanged into the third channel, which keeps the colours distinct. For the
    /// highest index used, 11, the result is (220, 35, 11, 255).
    /// </summary>
    private static (byte, byte, byte, byte) ColourOf(int index) => ((byte)(index * 20), (byte)(255 - (index * 20)), (byte)index, 255);

    /// <summary>A sprite of the given size cut from the middle of a texture with a transparent margin.</summary>
    private static Sprite Solid(int index, int width, int height)
    {
        const int margin = 2;
        var (r, g, b, a) = ColourOf(index);
        var textureWidth = width + (2 * margin);
        var rgba = new byte[textureWidth * (height + (2 * margin)) * 4];
        for (var y = margin; y < margin + height; y++)
        {
            for (var x = margin; x < margin + width; x++)
            {
                // Pixels are stored row by row, four bytes each, so the byte offset is (y * width
                // + x) * 4.
                var i = ((y * textureWidth) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
            }
        }
        var texture = new Texture($"sprite{index}", textureWidth, height + (2 * margin), rgba);
        // Pixels per unit and border depend on the index, so settings swapped between two sprites
        // would be noticed.
        return new Sprite(texture, new Rectangle(margin, margin, width, height), new Vector2(0.25f, 0.75f), 50f + index, new Vector4(index));
    }

    /// <summary>
    /// Walks the Source region alone, not the whole texture. Right and Bottom are exclusive, so a
    /// 10 by 10 sprite yields exactly 100 pixels.
    /// </summary>
    private static IEnumerable<(byte, byte, byte, byte)> PixelsOf(Sprite sprite)
    {
        var rgba = sprite.Texture.Rgba;
        for (var y = sprite.Source.Top; y < sprite.Source.Bottom; y++)
        {
            for (var x = sprite.Source.Left; x < sprite.Source.Right; x++)
            {
                var i = ((y * sprite.Texture.Width) + x) * 4;
                yield return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
            }
        }
    }
}
