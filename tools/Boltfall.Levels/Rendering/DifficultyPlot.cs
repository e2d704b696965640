/*
 * Plots the figures of a run of levels on one bitmap, panel by panel, then writes the level
 * numbers below and saves the file. The Panels table drives it: each row is a panel, and each
 * entry holds a legend text, the way to read its value from a level, and a colour. All panels
 * share the X scale, while Y is made anew for each from its own highest value, so heights compare
 * within a panel but not between panels. The levels must not be empty and should come in level
 * order.
 */
using Boltfall.Levels.Generation;
using SkiaSharp;

namespace Boltfall.Levels.Rendering;

/// <summary>
/// The ramp drawn as a PNG: three panels over the level numbers, sizes (plates, screws, boxes), kinds (layers,
/// colours, tightest stash) and the search (states and dead ends, on a log scale), with hard levels marked and a
/// line where each gimmick comes first.
/// </summary>
internal static class DifficultyPlot
{
    private const int Width = 1600;
    private const int PanelHeight = 300;
    private const int Margin = 70;
    private static readonly SKColor Backdrop = new(0xFB, 0xF6, 0xEE);
    private static readonly SKColor Ink = new(0x3A, 0x33, 0x40);
    private static readonly SKColor Grid = new(0xE2, 0xD8, 0xCA);

    /// <summary>
    /// A new row adds a panel and makes the bitmap taller. The logarithms take 1 + the count so
    /// that zero plots at 0 instead of minus infinity; 999 states plot at 3.
    /// </summary>
    private static readonly (string Name, Func<LevelFigures, double> Value, SKColor Colour)[][] Panels =
    [
        [("plates", level => level.Plates, new SKColor(0x3B, 0x82, 0xC4)), ("screws", level => level.Screws, new SKColor(0xD9, 0x48, 0x3B)), ("boxes", level => level.Boxes, new SKColor(0x3F, 0xA3, 0x5B))],
        [("layers", level => level.Layers, new SKColor(0x8E, 0x5B, 0xC0)), ("colours", level => level.Colours, new SKColor(0xE0, 0x8A, 0x1E)), ("tightest stash", level => level.TightestStash, new SKColor(0x2A, 0x9D, 0xA8))],
        [("states searched (log10)", level => Math.Log10(1 + level.States), new SKColor(0x3B, 0x82, 0xC4)), ("dead ends (log10)", level => Math.Log10(1 + level.DeadEnds), new SKColor(0xD9, 0x48, 0x3B))],
    ];

    public static void Write(IReadOnlyList<LevelFigures> levels, string png, string fontFile)
    {
        using var bitmap = new SKBitmap(Width, Panels.Length * PanelHeight + Margin);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Backdrop);
        using var typeface = SKTypeface.FromFile(fontFile);
        using var font = new SKFont(typeface, 18f);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        // The last number is at least one above the first, so that X does not divide by zero when
        // there is a single level.
        var (first, last) = (levels.Min(level => level.Level), Math.Max(levels.Max(level => level.Level), levels.Min(level => level.Level) + 1));
        // Spreads the numbers over the 1460 pixels between the margins: for levels 1 to 101, level
        // 51 is at 70 + 1460 * 50 / 100 = 800.
        float X(int level) => Margin + (Width - 2f * Margin) * (level - first) / (last - first);
        for (var p = 0; p < Panels.Length; p++)
        {
            // The first panel runs from 35 to 300 and the second from 335 to 600, which leaves 35
            // pixels between them.
            var (top, bottom) = (p * PanelHeight + Margin / 2f, (p + 1) * PanelHeight);
            // One scale for all series of the panel; the floor of 1 keeps Y from dividing by zero
            // when every value is 0.
            var high = Math.Max(1.0, Panels[p].Max(series => levels.Max(series.Value)));
            // Pixels grow downwards, so values are taken off the bottom: with a high of 40 in the
            // first panel, 10 is at 300 - 265 / 4 = 233.75.
            float Y(double value) => bottom - (bottom - top) * (float)(value / high);
            using var grid = new SKPaint { Color = Grid, StrokeWidth = 1f };
            for (var tick = 0; tick <= 4; tick++)
            {
                var value = high * tick / 4;
                canvas.DrawLine(Margin, Y(value), Width - Margin, Y(value), grid);
                canvas.DrawText($"{value:0.#}", Margin - 8, Y(value) + 6, SKTextAlign.Right, font, ink);
            }
            // A debut outside the levels given would land outside the panel, so it is left out.
            foreach (var (kind, debut) in GimmickDebuts.Levels.Where(pair => pair.Value >= first && pair.Value <= last))
            {
                canvas.DrawLine(X(debut), top, X(debut), bottom, grid);
                canvas.DrawText(kind.ToString().ToLowerInvariant(), X(debut) + 4, top + 16, SKTextAlign.Left, font, ink);
            }
            for (var s = 0; s < Panels[p].Length; s++)
            {
                var (name, value, colour) = Panels[p][s];
                using var line = new SKPaint { Color = colour, StrokeWidth = 2.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
                // Joins each level to the one before it in the list, so levels out of order would
                // make the line run back on itself; a single level draws no line.
                for (var i = 1; i < levels.Count; i++)
                {
                    canvas.DrawLine(X(levels[i - 1].Level), Y(value(levels[i - 1])), X(levels[i].Level), Y(value(levels[i])), line);
                }
                using var dot = new SKPaint { Color = colour, IsAntialias = true };
                foreach (var hard in levels.Where(level => level.Hard))
                {
                    canvas.DrawCircle(X(hard.Level), Y(value(hard)), 5f, dot);
                }
                canvas.DrawText(name, Width - Margin - 10, top + 40 + 22 * s, SKTextAlign.Right, font, dot);
            }
        }
        // Steps by a twentieth of the range to keep the numbers apart: 1 to 100 gives 99 / 20 = 4,
        // so 1, 5, 9 and on to 97. Short ranges would give a step of 0 and an endless loop, hence
        // the floor of 1.
        for (var level = first; level <= last; level += Math.Max(1, (last - first) / 20))
        {
            canvas.DrawText($"{level}", X(level), Panels.Length * PanelHeight + 24, SKTextAlign.Center, font, ink);
        }
        canvas.DrawText("level (dots: hard levels)", Width / 2f, Panels.Length * PanelHeight + 52, SKTextAlign.Center, font, ink);
        try
        {
            using var file = File.Create(png);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Gives file errors the same exception type as a failed render, with the path in the
            // message.
            throw new LevelRenderException($"cannot write {png}: {error.Message}", error);
        }
    }
}
