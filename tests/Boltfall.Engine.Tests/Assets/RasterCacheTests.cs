/*
 * Exercises RasterCache on real files under a temporary content folder, from a first draw through
 * reading back, replacing and failing to write. Most tests go through Get, which passes Draw as
 * the drawing callback; Draw counts its calls in _drawn, so the count tells a cache hit from a
 * redraw. The last test instead loads a real SVG through AssetCatalogue and compares pixels with
 * and without the cache. Dispose removes the fixture that owns the folder.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Serilog.Core;

namespace Boltfall.Engine.Tests.Assets;

public sealed class RasterCacheTests : IDisposable
{
    private const string Address = "art/plate.svg";
    private static readonly byte[] Source = "<svg/>"u8.ToArray();

    private readonly ContentFixture _content = new();
    private readonly RasterCache _cache;
    private int _drawn;

    public RasterCacheTests() => _cache = new RasterCache(Path.Combine(_content.Root, "cache"), Logger.None);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_raster_is_drawn_once_and_read_back_after()
    {
        var first = Get();
        var second = Get();

        Assert.Equal(1, _drawn);
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        Assert.Equal(first.Rgba, second.Rgba);
        Assert.Equal(Address, second.Name);
        // A leftover temporary file from the write would make this count two.
        Assert.Single(Directory.GetFiles(_cache.Directory)); // nothing left beside it
    }

    [Fact]
    public void Changed_source_bytes_or_another_scale_are_drawn_anew()
    {
        Get();
        Get(source: "<svg />"u8.ToArray());
        Get(scale: 2f);

        Assert.Equal(3, _drawn);
        // The changed source overwrites the file of the first draw, as address and scale are the
        // same, while scale 2 gets its own: three draws, two files.
        Assert.Equal(2, Directory.GetFiles(_cache.Directory).Length); // one file per address and scale
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("header cut")]
    [InlineData("pixels cut")]
    [InlineData("longer")]
    [InlineData("magic")]
    [InlineData("version")]
    [InlineData("width")]
    [InlineData("pixel")]
    public void A_broken_file_is_ignored_and_replaced(string damage)
    {
        var drawn = Get();
        var path = _cache.PathOf(Address, 1f);
        var bytes = File.ReadAllBytes(path);
        // The damage ranges from wrong lengths to a single changed byte in a file of the right
        // length, so a length check alone would not pass all cases.
        File.WriteAllBytes(path, damage switch
        {
            "empty" => [],
            "header cut" => bytes[..40],
            "pixels cut" => bytes[..^4],
            "longer" => [.. bytes, 0],
            "magic" => Flip(bytes, 0),
            "version" => Flip(bytes, 4),
            "width" => Flip(bytes, 40),
            "pixel" => Flip(bytes, bytes.Length - 1),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        });

        var again = Get();
        var third = Get();

        // The first Get draws, the second finds the damaged file and draws again, and the third
        // reads the replacement, which leaves the count at two.
        Assert.Equal(2, _drawn);
        Assert.Equal(drawn.Rgba, again.Rgba);
        Assert.Equal(drawn.Rgba, third.Rgba);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_gives_the_raster()
    {
        var blocked = new RasterCache(Path.Combine(_content.Root, "taken"), Logger.None);
        // A plain file holds the folder's path, so the cache can neither create the folder nor
        // store anything, and both calls below must draw.
        File.WriteAllText(blocked.Directory, "a file where the folder should be");

        var texture = blocked.GetOrAdd(Address, Source, 1f, Draw);
        blocked.GetOrAdd(Address, Source, 1f, Draw);

        Assert.Equal(2, _drawn);
        Assert.Equal(8, texture.Rgba.Length);
        // The fixture's root holds nothing else, which also shows that constructing _cache did not
        // create its folder.
        Assert.Equal(["taken"], Directory.GetFileSystemEntries(_content.Root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_catalogue_with_a_cache_loads_the_same_pixels_as_one_without()
    {
        _content.WriteSvg("art/plate.svg", 20, 10).WriteManifest("""{ "address": "art/plate.svg", "kind": "texture", "key": 1 }""");
        var manifest = AssetManifest.Load(_content.PathOf(AssetManifest.FileName));
        var host = new HeadlessHost();
        // A new catalogue per load keeps a texture already held by one from answering for the
        // next.
        Texture Load(RasterCache? cache) =>
            LoopRunner.Run(host, () => new AssetCatalogue(_content.Root, manifest, Logger.None, rasterCache: cache).LoadAsync<Texture>(1));

        var plain = Load(null);
        var stored = Load(_cache);
        var read = Load(_cache);

        Assert.True(File.Exists(_cache.PathOf("art/plate.svg", 1f)));
        Assert.Equal(plain.Rgba, stored.Rgba);
        Assert.Equal(plain.Rgba, read.Rgba);
    }

    private Texture Get(byte[]? source = null, float scale = 1f) => _cache.GetOrAdd(Address, source ?? Source, scale, Draw);

    /// <summary>A 2×1 raster whose pixels depend on the source and the scale, counting each draw.</summary>
    private Texture Draw(string name, byte[] source, float scale)
    {
        _drawn++;
        // Gives 61 for the six-byte source at scale 1, 71 for the seven-byte one and 62 at scale
        // 2, so pixels from the wrong entry would differ.
        var shade = (byte)(source.Length * 10 + scale);
        return new Texture(name, 2, 1, [shade, 1, 2, 255, 3, shade, 5, 255]);
    }

    private static byte[] Flip(byte[] bytes, int index)
    {
        var copy = bytes.ToArray();
        // XOR with a non-zero value changes the byte whatever it held.
        copy[index] ^= 0x5A;
        return copy;
    }
}
