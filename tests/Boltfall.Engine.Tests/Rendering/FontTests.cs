/*
 * Checks the engine's font wrapper: baseline, fallback between faces, scaling, missing characters
 * and broken data. The bold test font has a CJK face behind its Latin one, and some tests set it
 * against a font with the Latin face alone.
 */
using Boltfall.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>Fonts measure without any graphics device, so layout works headless.</summary>
public class FontTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so what one test's font has already
    /// reported missing does not carry over to another.
    /// </summary>
    private readonly Font _bold = TestFonts.CreateBold();

    [Theory]
    [InlineData(24f)]
    [InlineData(48f)]
    [InlineData(100f)]
    public void The_baseline_is_where_flat_bottomed_glyphs_stand(float size)
    {
        // Laid out from the origin, the bottom of an H is its distance below the top of the line,
        // which is what Ascent should give. Glyph bounds are whole pixels, so one pixel of
        // difference is allowed.
        var glyph = _bold.System.GetFont(size)
            .GetGlyphs("H", Vector2.Zero, Vector2.Zero, null, 0f, 0f, FontSystemEffect.None, 0)
            .Single();

        Assert.Equal(_bold.Ascent(size), glyph.Bounds.Bottom, 1f);
    }

    [Theory]
    [InlineData("볼트")]
    [InlineData("ボルト")]
    [InlineData("螺絲")]
    public void Characters_missing_from_the_latin_face_come_from_the_cjk_face(string text)
    {
        var latinOnly = new Font("latin", [TestFonts.Read("Quicksand-Bold.ttf")]);

        var withFallback = _bold.Measure(text, 50f).X;

        // Full-width glyphs are square: one em of the CJK face, which fits its taller line span into the size.
        Assert.InRange(withFallback, text.Length * 25f, text.Length * 45f);
        // The Latin face alone has only its narrow missing-glyph box.
        Assert.True(latinOnly.Measure(text, 50f).X < withFallback / 2f);
    }

    [Fact]
    public void Measures_scale_with_the_size()
    {
        var small = _bold.Measure("Boltfall 볼트", 40f).X;
        var large = _bold.Measure("Boltfall 볼트", 80f).X;

        Assert.Equal(2f, large / small, 0.05f);
    }

    [Fact]
    public void A_character_no_face_has_is_named_once_and_spaces_and_drawn_characters_never()
    {
        var latinOnly = new Font("latin", [TestFonts.Read("Quicksand-Bold.ttf")]);

        // The repeated ボ is listed once, and the bolt, a surrogate pair in the string, counts as
        // one character. The font remembers what it named, so the next call on it has nothing new
        // to report.
        Assert.Equal("U+30DC 'ボ', U+1F529 '🔩'", latinOnly.TakeMissing("A ボ\t🔩 ボ"));
        Assert.Equal("", latinOnly.TakeMissing("ボ 🔩"));
        Assert.Equal("", _bold.TakeMissing("Boltfall ボルト 볼트 螺絲"));
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused()
    {
        Assert.ThrowsAny<Exception>(() => new Font("broken", [new byte[64]]));
    }
}
