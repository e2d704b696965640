using Boltfall.Engine.Assets;
using Boltfall.Engine.Tasks;
using Serilog.Core;
using SkiaSharp;

namespace Boltfall.Engine.Tests.Assets;

/// <summary>A throw-away content directory with small files and a manifest written by the test.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "boltfall-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string PathOf(string address) => Path.Combine(Root, address);

    public ContentFixture Write(string address, byte[] bytes)
    {
        var path = PathOf(address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public ContentFixture Write(string address, string text) => Write(address, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>An SVG of the given size in user units, filled with one colour.</summary>
    public ContentFixture WriteSvg(string address, int width = 20, int height = 10, string fill = "#3C8CF0") =>
        Write(address, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="{fill}"/></svg>""");

    /// <summary>A PNG whose pixels are given unpremultiplied, top row first, as RGBA quads.</summary>
    public ContentFixture WritePng(string address, int width, int height, params byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        rgba.CopyTo(bitmap.GetPixelSpan());
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Write(address, png.ToArray());
    }

    /// <summary>Writes manifest.json with the given entries, each a JSON object.</summary>
    public ContentFixture WriteManifest(params string[] entries) =>
        Write(AssetManifest.FileName, $$"""{ "assets": [ {{string.Join(",\n", entries)}} ] }""");

    public AssetCatalogue Catalogue(SettingsTypes? settingsTypes = null, BackgroundWork? background = null) =>
        new(Root, AssetManifest.Load(PathOf(AssetManifest.FileName)), Logger.None, settingsTypes, background: background);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless; the test's own result matters more.
        }
    }
}
