using Boltfall.Engine.Rendering;
using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Skia;

namespace Boltfall.Engine.Assets;

/// <summary>
/// Turns PNG (or any raster Skia decodes) and SVG files into premultiplied RGBA textures, top row first.
/// SVGs are rasterised at a scale: 200 user units at scale 2 give 400 pixels.
/// </summary>
internal static class TextureDecoder
{
    /// <summary>Larger than any texture a GPU of ours takes; a bigger SVG is a mistake in its size attributes.</summary>
    public const int MaxSide = 8192;

    // Our own art needs no scripts, external files or network; keep the SVG reader from reaching for them.
    private static readonly SvgParameters SafeSvg = new(null, null, null, new SvgDocumentLoadOptions
    {
        ProcessingMode = SvgProcessingMode.SecureStatic,
        ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
    });

    public static bool IsVector(string address) => address.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>The scale a file is rasterised at: the given one for SVG, 1 for raster files.</summary>
    public static float ScaleOf(string address, float rasterScale) => IsVector(address) ? rasterScale : 1f;

    /// <summary>Decodes the file; a broken one is an <see cref="InvalidDataException"/>.</summary>
    public static Texture Decode(string name, byte[] data, float rasterScale) =>
        IsVector(name) ? Rasterise(name, data, rasterScale) : DecodeRaster(name, data);

    private static Texture DecodeRaster(string name, byte[] data)
    {
        using var encoded = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(encoded) ?? throw new InvalidDataException("not an image Skia can decode.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        CheckSize(info.Width, info.Height);
        var result = codec.GetPixels(info, out var pixels);
        if (result != SKCodecResult.Success)
        {
            throw new InvalidDataException($"the image does not decode ({result}).");
        }
        return new Texture(name, info.Width, info.Height, pixels);
    }

    private static Texture Rasterise(string name, byte[] data, float scale)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(new MemoryStream(data, writable: false), SafeSvg);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The SVG reader fails in many ways (XML errors, null references on non-SVG roots); all mean a broken file.
            throw new InvalidDataException($"not a readable SVG ({error.Message})", error);
        }
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0 || !HasOwnSize(svg.SourceDocument))
        {
            throw new InvalidDataException("the SVG has no size; give its root a width and height or a viewBox.");
        }
        // A hair below the next integer so that 200 units at 1.5 stay 300 pixels despite float error.
        var width = (int)Math.Ceiling(picture.CullRect.Width * scale - 1e-3);
        var height = (int)Math.Ceiling(picture.CullRect.Height * scale - 1e-3);
        CheckSize(width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
        }
        return new Texture(name, width, height, bitmap.Bytes);
    }

    /// <summary>Without a width and height or a viewBox the reader falls back to a 1-pixel image.</summary>
    private static bool HasOwnSize(SvgDocument? document) => document is not null
        && (document.ViewBox.Width > 0
            || (document.Width.Type != SvgUnitType.Percentage && document.Height.Type != SvgUnitType.Percentage));

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            throw new InvalidDataException($"the image is {width}×{height} pixels; each side must be 1 to {MaxSide}.");
        }
    }
}
