using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>What the window tests read off a 540×960 screenshot.</summary>
internal static class Screenshots
{
    /// <summary>Screenshot pixels per world unit: the level camera shows 19 units over the 960-pixel height.</summary>
    private const float PixelsPerUnit = 960f / 19f;

    /// <summary>Where the level root lands in the screenshot.</summary>
    private static readonly (float X, float Y) LevelRoot = (270f, 479.3f);

    /// <summary>A square of the screenshot around a point of the level, given in world units from the level root.</summary>
    public static SKRectI Around(float x, float y, int size)
    {
        var (px, py) = (LevelRoot.X + x * PixelsPerUnit, LevelRoot.Y - y * PixelsPerUnit);
        return SKRectI.Create((int)MathF.Round(px - size / 2f), (int)MathF.Round(py - size / 2f), size, size);
    }

    /// <summary>
    /// A drawn frame has many colours (gradients, antialiased edges, text), and its middle is not just the
    /// colour of its corner.
    /// </summary>
    public static void AssertDrawn(string screenshot)
    {
        using var bitmap = SKBitmap.Decode(screenshot);
        Assert.NotNull(bitmap);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var colors = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                colors.Add(bitmap.GetPixel(x, y));
            }
        }
        Assert.True(colors.Count >= 200, $"only {colors.Count} distinct colours");
        var corner = bitmap.GetPixel(2, 2);
        var differing = 0;
        var total = 0;
        for (var y = bitmap.Height / 3; y < bitmap.Height * 2 / 3; y += 4)
        {
            for (var x = bitmap.Width / 3; x < bitmap.Width * 2 / 3; x += 4)
            {
                total++;
                var pixel = bitmap.GetPixel(x, y);
                if (Math.Abs(pixel.Red - corner.Red) + Math.Abs(pixel.Green - corner.Green) + Math.Abs(pixel.Blue - corner.Blue) > 24)
                {
                    differing++;
                }
            }
        }
        Assert.True(differing > total / 2, $"only {differing} of {total} pixels in the middle differ from the corner {corner}");
    }

    /// <summary>Mean difference of the colour channels over an area, 0 to 255.</summary>
    public static double Difference(string first, string second, SKRectI area) =>
        PixelDifferences(first, second, area).Sum() / (3.0 * area.Width * area.Height);

    /// <summary>How many pixels of an area differ clearly (by more than 60 over the three channels) between two shots.</summary>
    public static int ChangedPixels(string first, string second, SKRectI area) =>
        PixelDifferences(first, second, area).Count(difference => difference > 60);

    /// <summary>For each pixel of the area, the sum of its three channels' differences between the two shots.</summary>
    private static List<int> PixelDifferences(string first, string second, SKRectI area)
    {
        using var a = SKBitmap.Decode(first);
        using var b = SKBitmap.Decode(second);
        var differences = new List<int>(area.Width * area.Height);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                differences.Add(Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue));
            }
        }
        return differences;
    }

    /// <summary>
    /// The share of an area's pixels that stand out from its most common colour (by more than 120 over the three
    /// channels): the strokes of a text drawn on a plain or gently shaded box.
    /// </summary>
    public static double InkShare(string screenshot, SKRectI area)
    {
        using var bitmap = SKBitmap.Decode(screenshot);
        var pixels = new List<SKColor>(area.Width * area.Height);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                pixels.Add(bitmap.GetPixel(x, y));
            }
        }
        var ground = pixels.GroupBy(static p => (p.Red / 16, p.Green / 16, p.Blue / 16)).MaxBy(static g => g.Count())!.First();
        return pixels.Count(p => Math.Abs(p.Red - ground.Red) + Math.Abs(p.Green - ground.Green) + Math.Abs(p.Blue - ground.Blue) > 120)
            / (double)pixels.Count;
    }

    /// <summary>The share of an area's pixels in strong colours (the acrylic plates, not the pale board).</summary>
    public static double Colourful(string screenshot, SKRectI area)
    {
        using var bitmap = SKBitmap.Decode(screenshot);
        var strong = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                var spread = Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue));
                strong += spread > 60 ? 1 : 0;
            }
        }
        return strong / (double)(area.Width * area.Height);
    }
}
