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

    private readonly HeadlessHost _host = new();
    private readonly AssetCatalogue _catalogue =
        new(ContentRoot, AssetManifest.Load(Path.Combine(ContentRoot, AssetManifest.FileName)), Logger.None);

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

    [Fact]
    public void A_screw_head_is_clearly_smaller_than_its_hole_well()
    {
        var screw = LoopRunner.Run(_host, () => _catalogue.LoadAsync<Sprite>(_catalogue.Locate("art/screw.svg")));
        var hole = LoopRunner.Run(_host, () => _catalogue.LoadAsync<Sprite>(_catalogue.Locate("art/hole.svg")));

        Assert.InRange(OpaqueWidth(screw.Texture) / screw.PixelsPerUnit, 0f, 0.85f * OpaqueWidth(hole.Texture) / hole.PixelsPerUnit);
    }

    private static IEnumerable<byte> AlphaOf(Texture texture) => texture.Rgba.Where((_, i) => i % 4 == 3);

    /// <summary>The width of the columns that have any mostly opaque pixel.</summary>
    private static float OpaqueWidth(Texture texture)
    {
        var columns = Enumerable.Range(0, texture.Width)
            .Where(x => Enumerable.Range(0, texture.Height).Any(y => texture.Rgba[((y * texture.Width) + x) * 4 + 3] > 128))
            .ToList();
        return columns.Count == 0 ? 0 : columns[^1] - columns[0] + 1;
    }
}
