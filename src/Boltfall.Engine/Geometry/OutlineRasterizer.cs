using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Boltfall.Engine.Geometry;

/// <summary>
/// Draws outlines into pictures for sprites: the acrylic plate, its soft shadow and a mask of its shape.
/// Each picture is centred on the outline's origin (see <see cref="Sprite.FromTexture"/>) and made on the
/// CPU, so it works headless; the window uploads it on first draw.
/// </summary>
public static class OutlineRasterizer
{
    /// <summary>Room for anti-aliased edge pixels.</summary>
    private const float EdgePixels = 1.5f;

    /// <summary>
    /// The plate in its colour (straight alpha): translucent body lighter toward the upper left, a darker rim
    /// of the same hue inside the outline, a light band along the edges facing the upper left and a faint
    /// shade along those facing the lower right. A white plate gives a neutral picture for tinting.
    /// </summary>
    public static Sprite RasterizePlate(Outline outline, Color color, float pixelsPerUnit,
        PlateLayers layers = PlateLayers.All, PlateStyle? style = null)
    {
        style ??= PlateStyle.Default;
        using var target = new OutlineCanvas(outline, pixelsPerUnit, EdgePixels / pixelsPerUnit);
        var rim = RimWidth(outline, style);
        if (layers.HasFlag(PlateLayers.Body))
        {
            DrawBody(target, outline, color, rim, style);
        }
        if (layers.HasFlag(PlateLayers.Rim))
        {
            DrawRim(target, color, rim, style);
        }
        return target.ToSprite("plate");
    }

    /// <summary>
    /// The outline's silhouette in black, blurred by <paramref name="softness"/> world units (the blur's
    /// standard deviation); the board tints it and sets its offset.
    /// </summary>
    public static Sprite RasterizeShadow(Outline outline, float pixelsPerUnit, float softness = 0.06f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(softness);
        using var target = new OutlineCanvas(outline, pixelsPerUnit, 3f * softness + EdgePixels / pixelsPerUnit);
        using var blur = softness > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness * pixelsPerUnit, false) : null;
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true, MaskFilter = blur };
        target.Canvas.DrawPath(target.Path, paint);
        return target.ToSprite("plate shadow");
    }

    /// <summary>The outline filled opaque white, with anti-aliased edges: the alpha a sprite mask tests.</summary>
    public static Sprite RasterizeMask(Outline outline, float pixelsPerUnit)
    {
        using var target = new OutlineCanvas(outline, pixelsPerUnit, EdgePixels / pixelsPerUnit);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        target.Canvas.DrawPath(target.Path, paint);
        return target.ToSprite("plate mask");
    }

    /// <summary>The rim's width in world units for this outline.</summary>
    public static float RimWidth(Outline outline, PlateStyle? style = null)
    {
        style ??= PlateStyle.Default;
        var bounds = outline.Bounds;
        return Math.Clamp(style.RimShare * Math.Min(bounds.Width, bounds.Height), style.MinRim, style.MaxRim);
    }

    private static void DrawBody(OutlineCanvas target, Outline outline, Color color, float rim, PlateStyle style)
    {
        var bounds = outline.Bounds;
        var upperLeft = new SKPoint(bounds.X, bounds.Top);
        var lowerRight = new SKPoint(bounds.Right, bounds.Y);
        var alpha = style.FillAlpha * color.A / 255f;
        using (var sheen = SKShader.CreateLinearGradient(upperLeft, lowerRight,
            [Tone(Color.Lerp(color, Color.White, style.Sheen), alpha), Tone(color, alpha)], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = sheen, IsAntialias = true })
        {
            target.Canvas.DrawPath(target.Path, fill);
        }
        // Bands made by sliding the inner outline against itself: only edges facing the light (or away) remain.
        var inner = outline.Offset(-rim);
        var slide = style.HighlightWidth / MathF.Sqrt(2f);
        var highlight = inner.Difference(inner.Transformed(Matrix.CreateTranslation(slide, -slide, 0f)));
        using (var glow = SKShader.CreateLinearGradient(upperLeft, lowerRight,
            [Tone(Color.White, style.HighlightAlpha), Tone(Color.White, style.HighlightAlpha * 0.25f)], SKShaderTileMode.Clamp))
        {
            Fill(target, highlight, glow);
        }
        var shade = inner.Difference(inner.Transformed(Matrix.CreateTranslation(-slide * 0.8f, slide * 0.8f, 0f)));
        using var dark = SKShader.CreateColor(Tone(Darker(color, style.RimShade), style.ShadeAlpha * color.A / 255f));
        Fill(target, shade, dark);
    }

    private static void DrawRim(OutlineCanvas target, Color color, float rim, PlateStyle style)
    {
        // Stroked twice as wide and clipped to the outline, so the rim lies inside it and the picture's edge
        // is the collider's edge.
        target.Canvas.Save();
        target.Canvas.ClipPath(target.Path, SKClipOperation.Intersect, true);
        using var paint = new SKPaint
        {
            Color = Tone(Darker(color, style.RimShade), style.RimAlpha * color.A / 255f),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2f * rim,
            StrokeJoin = SKStrokeJoin.Round,
            IsAntialias = true,
        };
        target.Canvas.DrawPath(target.Path, paint);
        target.Canvas.Restore();
    }

    private static void Fill(OutlineCanvas target, Outline band, SKShader shader)
    {
        if (band.IsEmpty)
        {
            return;
        }
        using var path = OutlineCanvas.PathOf(band);
        // A touch of blur keeps the band soft, like light inside the acrylic rather than paint on it.
        using var soften = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.6f, false);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, MaskFilter = soften };
        target.Canvas.DrawPath(path, paint);
    }

    private static Color Darker(Color color, float factor) =>
        new((byte)(color.R * factor), (byte)(color.G * factor), (byte)(color.B * factor), color.A);

    private static SKColor Tone(Color color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));
}
