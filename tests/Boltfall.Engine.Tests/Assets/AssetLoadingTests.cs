/*
 * Checks what the bytes of a content file turn into once loaded: raster size and scale, pixel
 * layout, decoded text, or an error that names the file. Each test writes its own files and a
 * one-entry manifest, builds a catalogue and loads key 1 through the headless host's loop.
 * RasterScale is set after the catalogue is built and before the load that should use it. The
 * private helpers supply a font header that is just good enough and a byte comparison with a
 * tolerance.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Assets;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly ContentFixture _content = new();
    private readonly HeadlessHost _host = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData(1f, 200, 100)]
    [InlineData(2f, 400, 200)]
    [InlineData(1.5f, 300, 150)]
    public void An_svg_sprite_rasterises_at_scale_and_keeps_its_world_size(float scale, int width, int height)
    {
        _content.WriteSvg("art/plate.svg", 200, 100).WriteManifest(
            """{ "address": "art/plate.svg", "kind": "sprite", "key": 1, "pixelsPerUnit": 100, "pivot": [0.5, 0], "border": [10, 20, 30, 40] }""");
        var catalogue = _content.Catalogue();
        catalogue.RasterScale = scale;

        var sprite = LoopRunner.Run(_host, () => catalogue.LoadAsync<Sprite>(1));

        // At scale 1.5 the 200 by 100 drawing becomes 300 by 150 pixels at 150 pixels per unit, so
        // its world size stays 300 / 150 = 2 by 150 / 150 = 1. The border is measured in texture
        // pixels and grows along, while the pivot is a fraction of the size and does not.
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new Rectangle(0, 0, width, height), sprite.Source);
        Assert.Equal(100f * scale, sprite.PixelsPerUnit);
        Assert.Equal(new Vector4(10, 20, 30, 40) * scale, sprite.Border);
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
    }

    [Fact]
    public void A_png_sprite_is_not_scaled()
    {
        _content.WritePng("art/dot.png", 4, 2, new byte[4 * 2 * 4]).WriteManifest(
            """{ "address": "art/dot.png", "kind": "sprite", "key": 1, "pixelsPerUnit": 4, "border": [1, 0, 1, 0] }""");
        var catalogue = _content.Catalogue();
        // A scale other than 1 is what gives this test its meaning: a PNG has fixed pixels, so its
        // size, pixels per unit and border must all stay as the file and manifest state them.
        catalogue.RasterScale = 2f;

        var sprite = LoopRunner.Run(_host, () => catalogue.LoadAsync<Sprite>(1));

        Assert.Equal((4, 2), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(4f, sprite.PixelsPerUnit);
        Assert.Equal(new Vector4(1, 0, 1, 0), sprite.Border);
    }

    [Fact]
    public void Png_pixels_come_premultiplied_top_row_first()
    {
        _content.WritePng("art/two.png", 1, 2,
            200, 100, 50, 128, // top: half-transparent orange
            0, 0, 255, 255)    // bottom: opaque blue
            .WriteManifest("""{ "address": "art/two.png", "kind": "texture", "key": 1 }""");
        var catalogue = _content.Catalogue();

        var texture = LoopRunner.Run(_host, () => catalogue.LoadAsync<Texture>(1));

        // Premultiplying multiplies each colour by alpha / 255: 200 * 128 / 255 is about 100, 100
        // gives 50 and 50 gives 25. The opaque blue pixel is unchanged, and finding it second
        // proves that the rows are not flipped.
        AssertClose([100, 50, 25, 128, 0, 0, 255, 255], texture.Rgba);
    }

    [Fact]
    public void Svg_pixels_come_premultiplied_top_row_first()
    {
        _content.Write("art/half.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="1" height="2">
              <rect width="1" height="1" fill="#FF0000" fill-opacity="0.5"/>
              <rect y="1" width="1" height="1" fill="#0000FF"/>
            </svg>
            """).WriteManifest("""{ "address": "art/half.svg", "kind": "texture", "key": 1 }""");
        var catalogue = _content.Catalogue();

        var texture = LoopRunner.Run(_host, () => catalogue.LoadAsync<Texture>(1));

        // Half opacity makes alpha about 127.5, and full red multiplied by it lands on the same
        // value, so both come out near 128. The tolerance of one absorbs the rounding.
        AssertClose([128, 0, 0, 128, 0, 0, 255, 255], texture.Rgba);
    }

    [Fact]
    public void Text_loses_its_byte_order_mark()
    {
        // The first three bytes are the UTF-8 byte order mark. If decoding kept it, the string
        // would start with U+FEFF and no longer equal "hi".
        _content.Write("strings/hi.txt", [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i'])
            .WriteManifest("""{ "address": "strings/hi.txt", "kind": "text", "key": 1 }""");
        var catalogue = _content.Catalogue();

        Assert.Equal("hi", LoopRunner.Run(_host, () => catalogue.LoadAsync<string>(1)));
    }

    [Theory]
    [InlineData("texture", "art/missing.svg", null, "file not found")]
    [InlineData("texture", "art/broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\"", "not a readable SVG")]
    [InlineData("texture", "art/html.svg", "<html><body/></html>", "not a readable SVG")]
    [InlineData("texture", "art/nosize.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"/>", "no size")]
    [InlineData("texture", "art/huge.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100000\" height=\"10\"/>", "each side must be")]
    [InlineData("texture", "art/broken.png", "not a png", "not an image")]
    [InlineData("sprite", "art/broken.png", "\u0089PNG\r\n\u001a\n", "not an image")]
    [InlineData("font", "fonts/empty.ttf", "", "too short")]
    [InlineData("font", "fonts/collection.ttc", "ttcf\0\u0001\0\0\0\0\0\u0001", "font collection")]
    [InlineData("font", "fonts/cut.ttf", "\0\u0001\0\0\0\u0009\0\0\0\0\0\0", "table directory is cut off")]
    [InlineData("text", "strings/latin1.txt", "caf\u00e9", "not UTF-8 text")]
    public void A_missing_or_broken_file_names_its_path(string kind, string address, string? content, string reason)
    {
        // A null content leaves the file unwritten, which is how the missing-file row is made.
        if (content is not null)
        {
            // Latin-1 keeps each char one byte, so the rows can spell binary headers and invalid UTF-8.
            _content.Write(address, System.Text.Encoding.Latin1.GetBytes(content));
        }
        // With two dollar signs only doubled braces interpolate, so the single ones remain plain
        // JSON.
        _content.WriteManifest($$"""{ "address": "{{address}}", "kind": "{{kind}}", "key": 1 }""");
        var catalogue = _content.Catalogue();

        // Asking for object suits whatever type the kind yields, so one body serves textures,
        // sprites, fonts and text.
        var error = Assert.Throws<ContentLoadException>(() => LoopRunner.Run(_host, () => catalogue.LoadAsync<object>(1)));

        Assert.Equal(_content.PathOf(address), error.FilePath);
        Assert.StartsWith(_content.PathOf(address), error.Message);
        Assert.Contains(reason, error.Message);
        Assert.False(catalogue.IsLoaded(catalogue.Locate(1)));
    }

    [Fact]
    public void A_broken_font_fallback_is_named_itself()
    {
        // Both files start out empty, so the main font fails first and must be the one named. Once
        // it is replaced by a header that passes, the same catalogue gets as far as the fallback,
        // and the error has to name that file instead.
        _content.Write("fonts/latin.ttf", [])
            .Write("fonts/cjk.otf", [])
            .WriteManifest("""{ "address": "fonts/latin.ttf", "kind": "font", "key": 1, "fallbacks": ["fonts/cjk.otf"] }""");
        var catalogue = _content.Catalogue();

        var error = Assert.Throws<ContentLoadException>(() => LoopRunner.Run(_host, () => catalogue.LoadAsync<Font>(1)));

        Assert.Equal(_content.PathOf("fonts/latin.ttf"), error.FilePath);
        File.Delete(_content.PathOf("fonts/latin.ttf"));
        _content.Write("fonts/latin.ttf", MinimalFontHeader());
        error = Assert.Throws<ContentLoadException>(() => LoopRunner.Run(_host, () => catalogue.LoadAsync<Font>(1)));
        Assert.Equal(_content.PathOf("fonts/cjk.otf"), error.FilePath);
    }

    [Fact]
    public void A_border_wider_than_the_image_is_refused()
    {
        // The left and right borders add up to 12 + 12 = 24 pixels on an image 20 wide. The
        // manifest alone cannot reveal this, so the catalogue is built without error and only the
        // load is refused.
        _content.WriteSvg("ui/button.svg", 20, 10).WriteManifest(
            """{ "address": "ui/button.svg", "kind": "sprite", "key": 1, "border": [12, 0, 12, 0] }""");
        var catalogue = _content.Catalogue();

        var error = Assert.Throws<ContentLoadException>(() => LoopRunner.Run(_host, () => catalogue.LoadAsync<Sprite>(1)));

        Assert.Contains("border", error.Message);
    }

    /// <summary>An sfnt header whose four required tables are empty but within the file: enough to pass the check.</summary>
    private static byte[] MinimalFontHeader()
    {
        string[] tables = ["cmap", "head", "hhea", "hmtx"];
        // A 12-byte header is followed by one 16-byte record per table, 76 bytes for four. Offsets
        // and lengths are left at zero, which places each empty table at the start of the file and
        // so within its bounds.
        var bytes = new byte[12 + (16 * tables.Length)];
        bytes[1] = 1; // version 1.0
        // The table count is a big-endian 16-bit number in bytes 4 and 5, so a small count needs
        // only the low byte.
        bytes[5] = (byte)tables.Length;
        for (var i = 0; i < tables.Length; i++)
        {
            // Each record opens with its four-letter tag, so the tags land at bytes 12, 28, 44 and
            // 60.
            System.Text.Encoding.ASCII.GetBytes(tables[i]).CopyTo(bytes, 12 + (16 * i));
        }
        return bytes;
    }

    /// <summary>
    /// Lets each byte differ by one, since rasterising and premultiplying may round either way.
    /// Lengths are compared first so that the loop cannot run past the end of the actual bytes. The
    /// subtraction is done in int, so a negative difference does not wrap.
    /// </summary>
    private static void AssertClose(byte[] expected, byte[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Math.Abs(expected[i] - actual[i]) <= 1, $"byte {i}: expected {expected[i]}, got {actual[i]}");
        }
    }
}
