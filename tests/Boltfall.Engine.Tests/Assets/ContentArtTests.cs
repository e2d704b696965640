/*
 * Loads the art that ships with the game through a real catalogue on the headless host and checks
 * properties that only the pictures themselves can break. One test runs for each texture or sprite
 * in the manifest, so new art is covered as soon as it is listed. The others compare named sprites
 * with each other, measuring the drawn pixels where the texture size would mislead.
 */
using Boltfall.Testing;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Serilog.Core;

namespace Boltfall.Engine.Tests.Assets;

/// <summary>The shipped manifest and art: every picture must load headless and show something.</summary>
public sealed class ContentArtTests
{
    private static readonly string ContentRoot = ShippedContent.Directory;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with a
    /// catalogue that has loaded nothing.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly AssetCatalogue _catalogue =
        new(ContentRoot, AssetManifest.Load(Path.Combine(ContentRoot, AssetManifest.FileName)), Logger.None);

    /// <summary>
    /// MemberData needs a static member, so this reads the manifest itself and cannot use the
    /// instance's catalogue.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var manifest = AssetManifest.Load(Path.Combine(ContentRoot, AssetManifest.FileName));
        return [.. manifest.Entries.Where(e => e.Kind is AssetKind.Texture or AssetKind.Sprite).Select(e => e.Address)];
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_loads_and_is_not_blank(string address)
    {
        var entry = _catalogue.Locate(address);

        var texture = LoopRunner.Run(_host, async () =>
            entry.Kind == AssetKind.Sprite ? (await _catalogue.LoadAsync<Sprite>(entry)).Texture : await _catalogue.LoadAsync<Texture>(entry));

        Assert.True(texture.Width > 0 && texture.Height > 0);
        Assert.Contains(AlphaOf(texture), a => a > 0);
    }

    /// <summary>Every place a screw sits must show a ring of well around its head.</summary>
    [Theory]
    [InlineData("art/screw.svg", "art/hole.svg")]
    [InlineData("art/screw_star.svg", "art/hole.svg")]
    [InlineData("art/screw.svg", "art/box_hole.svg")]
    [InlineData("art/screw_star.svg", "art/box_hole_star.svg")]
    [InlineData("art/screw.svg", "art/stash_slot.svg")]
    public void A_screw_head_is_clearly_smaller_than_the_well_it_sits_in(string screwAddress, string wellAddress)
    {
        var screw = LoadSprite(screwAddress);
        var well = LoadSprite(wellAddress);

        // Dividing by pixels per unit turns pixels into world units, so art drawn at different
        // resolutions can be compared. A well 100 pixels wide at 100 per unit allows a head of at
        // most 0.85 units.
        Assert.InRange(OpaqueWidth(screw.Texture) / screw.PixelsPerUnit, 0f, 0.85f * OpaqueWidth(well.Texture) / well.PixelsPerUnit);
    }

    /// <summary>The front face and the lid are drawn at the body's rect; another size or slicing would misalign them.</summary>
    [Theory]
    [InlineData("art/box_front.svg")]
    [InlineData("art/box_lid.svg")]
    public void A_box_layer_has_the_body_size_and_slicing(string address)
    {
        var body = LoadSprite("art/box_back.svg");
        var layer = LoadSprite(address);

        Assert.Equal((body.Size, body.Border, body.Pivot), (layer.Size, layer.Border, layer.Pivot));
    }

    private Sprite LoadSprite(string address) => LoopRunner.Run(_host, () => _catalogue.LoadAsync<Sprite>(_catalogue.Locate(address)));

    /// <summary>
    /// Pixels are RGBA quads, so alpha is at bytes 3, 7, 11 and so on.
    /// </summary>
    private static IEnumerable<byte> AlphaOf(Texture texture) => texture.Rgba.Where((_, i) => i % 4 == 3);

    /// <summary>The width of the columns that have any mostly opaque pixel.</summary>
    private static float OpaqueWidth(Texture texture)
    {
        var columns = Enumerable.Range(0, texture.Width)
            .Where(x => Enumerable.Range(0, texture.Height).Any(y => texture.Rgba[((y * texture.Width) + x) * 4 + 3] > 128))
            .ToList();
        // Measures from the first such column to the last, gaps included: columns 3 to 10 give 8.
        // The list is in ascending order, and an empty one gives 0 before its ends are read.
        return columns.Count == 0 ? 0 : columns[^1] - columns[0] + 1;
    }
}
