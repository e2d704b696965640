using Boltfall.Engine.Rendering;
using SkiaSharp;

namespace Boltfall.Engine.Geometry;

/// <summary>
/// A transparent bitmap laid out around an outline's origin, drawn in world units with y up. The origin is
/// the bitmap's exact centre, so a centred sprite of it sits where the outline's collider does.
/// </summary>
internal sealed class OutlineCanvas : IDisposable
{
    /// <summary>Larger than any texture a GPU of ours takes.</summary>
    private const int MaxSide = 8192;

    private readonly SKBitmap _bitmap;

    public OutlineCanvas(Outline outline, float pixelsPerUnit, float margin)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        var bounds = outline.Bounds;
        var halfWidth = Math.Max(Math.Abs(bounds.X), Math.Abs(bounds.Right)) + margin;
        var halfHeight = Math.Max(Math.Abs(bounds.Y), Math.Abs(bounds.Top)) + margin;
        // Whole pixels on each side of the centre keep the origin on a pixel corner.
        var width = 2 * (int)MathF.Ceiling(halfWidth * pixelsPerUnit);
        var height = 2 * (int)MathF.Ceiling(halfHeight * pixelsPerUnit);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit),
                $"The picture would be {width}×{height} pixels; each side must be 1 to {MaxSide}.");
        }
        PixelsPerUnit = pixelsPerUnit;
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
        Canvas.Translate(width / 2f, height / 2f);
        Canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
        Path = PathOf(outline);
    }

    public SKCanvas Canvas { get; }

    /// <summary>The outline itself, ready to fill, stroke or clip.</summary>
    public SKPath Path { get; }

    public float PixelsPerUnit { get; }

    public static SKPath PathOf(Outline outline)
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var boundary in outline.Paths)
        {
            builder.AddPoly([.. boundary.Select(point => new SKPoint(point.X, point.Y))], true);
        }
        return builder.Detach();
    }

    /// <summary>The pixels as an engine sprite, pivot at the centre (the outline's origin).</summary>
    public Sprite ToSprite(string name)
    {
        Canvas.Flush();
        return Sprite.FromTexture(new Texture(name, _bitmap.Width, _bitmap.Height, _bitmap.Bytes), PixelsPerUnit);
    }

    public void Dispose()
    {
        Path.Dispose();
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
