/*
 * Pins down how the manifest's JSON is read: which entries are refused and with what message, and
 * how accepted ones can be looked up. Most tests hand the text straight to Parse along with a path
 * that serves only for error reports; the last one goes through Load and a real directory. A
 * refusal must be a ContentLoadException that leads back to the manifest by its path.
 */
using Boltfall.Engine.Assets;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Assets;

public sealed class AssetManifestTests
{
    /// <summary>
    /// No file is created here. Parse takes the JSON as a string, and this path only has to turn up
    /// in the errors.
    /// </summary>
    private const string Source = "content/manifest.json";

    /// <summary>
    /// A row holds the inside of the assets array, which is how the duplicate cases can list two
    /// entries. The kind "1" is there because .NET's enum parsing accepts numbers as well as names,
    /// and "lables" requires an unknown property to be refused, not ignored.
    /// </summary>
    [Theory]
    [InlineData("""{ "address": "a.svg", "kind": "texture", "key": 7 }, { "address": "b.svg", "kind": "texture", "key": 7 }""", "key 7 is used by both a.svg and b.svg")]
    [InlineData("""{ "address": "art/a.svg", "kind": "texture" }, { "address": "art/a.svg", "kind": "sprite" }""", "address art/a.svg is listed twice")]
    [InlineData("""{ "address": "../secret.txt", "kind": "text" }""", "'..' is not allowed")]
    [InlineData("""{ "address": "art/../../secret.txt", "kind": "text" }""", "'..' is not allowed")]
    [InlineData("""{ "address": "/etc/passwd", "kind": "text" }""", "absolute paths are not allowed")]
    [InlineData("""{ "address": "C:/Windows/win.ini", "kind": "text" }""", "absolute paths are not allowed")]
    [InlineData("""{ "address": "art\\a.svg", "kind": "texture" }""", "use '/'")]
    [InlineData("""{ "address": "art//a.svg", "kind": "texture" }""", "empty or '.' segment")]
    [InlineData("""{ "address": "fonts/a.ttf", "kind": "font", "fallbacks": ["../b.ttf"] }""", "a fallback is not a content address")]
    [InlineData("""{ "kind": "texture" }""", "\"address\" is missing")]
    [InlineData("""{ "address": "a.svg", "kind": "picture" }""", "\"kind\" must be one of")]
    [InlineData("""{ "address": "a.svg", "kind": "1" }""", "\"kind\" must be one of")]
    [InlineData("""{ "address": "a.svg", "kind": "texture", "border": [1, 1, 1, 1] }""", "apply to sprites only")]
    [InlineData("""{ "address": "a.svg", "kind": "sprite", "fallbacks": ["b.ttf"] }""", "apply to fonts only")]
    [InlineData("""{ "address": "a.json", "kind": "settings" }""", "settings need a \"type\"")]
    [InlineData("""{ "address": "a.svg", "kind": "sprite", "pixelsPerUnit": 0 }""", "must be positive")]
    [InlineData("""{ "address": "a.svg", "kind": "sprite", "border": [1, 2, 3] }""", "[left, bottom, right, top]")]
    [InlineData("""{ "address": "a.svg", "kind": "sprite", "pivot": [0.5] }""", "\"pivot\" must be [x, y]")]
    [InlineData("""{ "address": "a.svg", "kind": "texture", "labels": ["Common", "Common"] }""", "labels must be distinct")]
    [InlineData("""{ "address": "a.svg", "kind": "texture", "lables": ["Common"] }""", "lables")]
    public void Refuses_a_bad_manifest_naming_the_problem(string entries, string expected)
    {
        var error = Assert.Throws<ContentLoadException>(() => AssetManifest.Parse($$"""{ "assets": [ {{entries}} ] }""", Source));

        Assert.Contains(expected, error.Message);
        Assert.StartsWith(Source, error.Message);
    }

    /// <summary>
    /// The last two rows are well-formed JSON of the wrong shape, an object with no assets and a
    /// bare array. They must fail in the same way as text that is cut off.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"assets\": [ { \"address\": ")]
    [InlineData("{ }")]
    [InlineData("[]")]
    public void Refuses_malformed_json(string json)
    {
        var error = Assert.Throws<ContentLoadException>(() => AssetManifest.Parse(json, Source));

        Assert.Equal(Source, error.FilePath);
    }

    [Fact]
    public void Reads_kind_options_and_indexes_by_key_address_and_label()
    {
        // One entry spells its kind "Sprite" and another "font", so names have to match whatever
        // their case.
        var manifest = AssetManifest.Parse("""
            { "assets": [
              { "address": "ui/button.svg", "kind": "Sprite", "key": 1000023, "labels": ["Common", "InGame"],
                "pixelsPerUnit": 50, "pivot": [0.5, 0], "border": [10, 12, 14, 16] },
              { "address": "fonts/latin.ttf", "kind": "font", "labels": ["Common"], "fallbacks": ["fonts/cjk.otf"] },
              { "address": "settings/ads.json", "kind": "settings", "type": "AdSettings" }
            ] }
            """, Source);

        Assert.True(manifest.TryGet(1000023, out var button));
        Assert.Equal(AssetKind.Sprite, button.Kind);
        Assert.Equal(50f, button.PixelsPerUnit);
        Assert.Equal(new Vector2(0.5f, 0f), button.Pivot);
        Assert.Equal(new Vector4(10, 12, 14, 16), button.Border);
        Assert.True(manifest.TryGet("fonts/latin.ttf", out var font));
        // Files puts the entry's own address first and its fallbacks after it. The fallback needs
        // no manifest entry of its own, as this one has none.
        Assert.Equal(["fonts/latin.ttf", "fonts/cjk.otf"], font.Files);
        // Entries under a label come back in manifest order, and a label nobody uses gives an
        // empty result, not an error.
        Assert.Equal([button, font], manifest.WithLabel("Common"));
        Assert.Equal([button], manifest.WithLabel("InGame"));
        Assert.Empty(manifest.WithLabel("Nowhere"));
        Assert.Equal("AdSettings", manifest.Entries[2].SettingsType);
        // The key is optional. An entry without one has a null Key and is still found by address
        // or position.
        Assert.Null(manifest.Entries[2].Key);
    }

    [Fact]
    public void A_missing_manifest_names_its_path()
    {
        // The fixture creates its directory but no manifest, so the file alone is missing and not
        // the folder around it.
        using var content = new ContentFixture();
        var path = content.PathOf(AssetManifest.FileName);

        var error = Assert.Throws<ContentLoadException>(() => AssetManifest.Load(path));

        Assert.Equal(path, error.FilePath);
        Assert.StartsWith(path, error.Message);
    }
}
