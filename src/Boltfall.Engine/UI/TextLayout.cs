/*
 * Turns a text request into positioned lines and one font size shared by them. Create is the only
 * way in: it settles the size first, breaks the text at that size, then places the lines. With
 * auto-sizing, FitSize searches for the size by having Fits break and measure the text anew at
 * each candidate. The result is read-only, so a changed request needs a new layout.
 */
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>Where a text's lines go in its rect, and the font size chosen for them.</summary>
public sealed class TextLayout
{
    // Measurements in fractional pixels must not fail a fit by a rounding error.
    private const float Slack = 0.01f;

    private TextLayout(float fontSize, IReadOnlyList<TextLine> lines)
    {
        FontSize = fontSize;
        Lines = lines;
    }

    public float FontSize { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    internal static TextLayout Create(in TextLayoutRequest request)
    {
        // Without a measurer or text there are no lines, and the full font size is reported even
        // when auto-sizing is on.
        if (request.Measurer is not { } measurer || request.Value.Length == 0)
        {
            return new TextLayout(request.FontSize, []);
        }
        var size = request.AutoSize ? FitSize(request, measurer) : request.FontSize;
        return new TextLayout(size, Place(request, measurer, size, Break(request, measurer, size)));
    }

    /// <summary>
    /// The largest whole size, between the minimum and the font size, at which the text stays inside its rect;
    /// the minimum when even that overflows.
    /// </summary>
    private static float FitSize(in TextLayoutRequest request, ITextMeasurer measurer)
    {
        if (Fits(request, measurer, request.FontSize))
        {
            return request.FontSize;
        }
        var minimum = Math.Min(request.MinFontSize, request.FontSize);
        var low = (int)MathF.Ceiling(minimum);
        // The largest whole size below the font size, which has just failed: 40 gives 39, 40.5
        // gives 40.
        var high = (int)MathF.Ceiling(request.FontSize) - 1;
        if (high < low || !Fits(request, measurer, low))
        {
            return minimum;
        }
        // Size low is known to fit and sizes above high are ruled out, taking it that a smaller
        // size fits wherever a larger one does. From 16 and 39 the first try is 28.
        while (low < high)
        {
            // Rounded up so that the range shrinks: with 38 and 39, rounding down would try 38
            // forever.
            var middle = (low + high + 1) / 2;
            if (Fits(request, measurer, middle))
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }
        return low;
    }

    private static bool Fits(in TextLayoutRequest request, ITextMeasurer measurer, float size)
    {
        var lines = Break(request, measurer, size);
        if (lines.Count * measurer.LineHeight(size) > request.Rect.Height + Slack)
        {
            return false;
        }
        // Wrapping doesn't make this needless, as a single character can be wider than the rect.
        foreach (var line in lines)
        {
            if (measurer.Width(line, size) > request.Rect.Width + Slack)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Wraps with the same slack that Fits allows, so a line accepted here isn't refused there.
    /// </summary>
    private static List<string> Break(in TextLayoutRequest request, ITextMeasurer measurer, float size) =>
        LineBreaker.Break(request.Value, measurer, size, request.Wrap ? request.Rect.Width + Slack : null);

    private static TextLine[] Place(in TextLayoutRequest request, ITextMeasurer measurer, float size, List<string> lines)
    {
        var rect = request.Rect;
        var lineHeight = measurer.LineHeight(size);
        var blockHeight = lines.Count * lineHeight;
        var top = request.VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.Top,
            VerticalAlignment.Bottom => rect.Y + blockHeight,
            _ => rect.Center.Y + blockHeight / 2f,
        };
        var placed = new TextLine[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measurer.Width(lines[i], size);
            var x = request.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => rect.X,
                HorizontalAlignment.Right => rect.Right - width,
                _ => rect.Center.X - width / 2f,
            };
            // Y runs up, so later lines subtract more: with top 30, line height 20 and ascent 15,
            // baselines fall at 15, -5 and -25.
            placed[i] = new TextLine(lines[i], new Vector2(x, top - i * lineHeight - measurer.Ascent(size)), width);
        }
        return placed;
    }
}
