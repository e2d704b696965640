/*
 * Draws each level to a temporary PNG with one shared renderer, then copies it into its cell of a
 * single bitmap held in memory. The sheet's size is worked out first from the cell size and the
 * number of files. The PNG asked for is created only once all levels are drawn, so a level that
 * fails leaves no partial sheet.
 */
using SkiaSharp;

namespace Boltfall.Levels.Rendering;

/// <summary>Levels drawn by <see cref="LevelRenderer"/>, laid out in rows, each under a caption with its number.</summary>
internal static class ContactSheet
{
    public const int DefaultCellWidth = 270;

    private const int Gap = 16;
    private const int Caption = 40;
    private static readonly SKColor Backdrop = new(0x2E, 0x2A, 0x33);
    private static readonly SKColor CaptionText = new(0xF6, 0xEC, 0xDD);

    /// <summary>Draws the levels in turn (<paramref name="drawn"/> after each) and writes the sheet to <paramref name="png"/>.</summary>
    public static void Write(string contentDirectory, IReadOnlyList<LevelFile> files, string png, int cellWidth, int columns, Action drawn)
    {
        var cellHeight = LevelRenderer.HeightFor(cellWidth);
        // Fewer files than columns narrow the sheet. Both counts must be at least 1, as the next
        // line divides by the result.
        columns = Math.Min(columns, files.Count);
        // Rounds up so that a part-filled row counts: 7 files in 3 columns give (7 + 2) / 3 = 3
        // rows.
        var rows = (files.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(Gap + columns * (cellWidth + Gap), Gap + rows * (Caption + cellHeight + Gap));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Backdrop);
        using var typeface = SKTypeface.FromFile(Path.Combine(contentDirectory, "fonts", "Quicksand-Bold.ttf"));
        using var font = new SKFont(typeface, 26f);
        using var paint = new SKPaint { Color = CaptionText, IsAntialias = true };
        var pictures = Directory.CreateTempSubdirectory("boltfall-sheet-");
        try
        {
            using var renderer = new LevelRenderer(contentDirectory);
            for (var i = 0; i < files.Count; i++)
            {
                // The cell's top left corner, filled row by row: with 3 columns of 270 pixels,
                // picture 4 is in column 1 of row 1, at x = 16 + 286 = 302.
                var (x, y) = (Gap + i % columns * (cellWidth + Gap), Gap + i / columns * (Caption + cellHeight + Gap));
                var picture = Path.Combine(pictures.FullName, $"{i}.png");
                renderer.Render(files[i], picture, cellWidth);
                using var level = SKBitmap.Decode(picture);
                canvas.DrawText(files[i].Number is { } number ? $"Level {number}" : files[i].FileName, x + 4, y + Caption - 12, SKTextAlign.Left, font, paint);
                canvas.DrawBitmap(level, x, y + Caption, SKSamplingOptions.Default);
                drawn();
            }
        }
        finally
        {
            // Runs when a render throws too, so the temporary pictures do not pile up.
            pictures.Delete(recursive: true);
        }
        try
        {
            using var file = File.Create(png);
            sheet.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LevelRenderException($"cannot write {png}: {error.Message}", error);
        }
    }
}
