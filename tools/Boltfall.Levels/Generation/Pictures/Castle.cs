/*
 * Builds a castle from six fixed plates, then adds detail in two stages. The first stage tests
 * plates against fixed thresholds; the second tests book.Count, so it fills whatever the
 * thresholds left open. Budgets from 6 to 16 are met exactly this way, and a smaller one still
 * gets the six.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A castle: a keep with its gate and battlements between two towers with pointed roofs, flags and windows; bushes and the sun to spare.</summary>
internal sealed class Castle : IMotif
{
    public string Name => "castle";

    public int Most => 15;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Add(square_3x3, 0f, -1.3f, 1, palette.Main, 0f, new Vector2(1.0f, 0.95f));
        book.Add(dome_3x2, 0f, -2.25f, 3, palette.Detail, 0f, new Vector2(0.62f, 0.75f));
        book.Pair(sqaure_2x3, 2.05f, -1.45f, 2, palette.Backing, 0f, new Vector2(0.72f, 1.05f));
        book.Pair(triangle_2x2, 2.05f, 0.85f, 3, palette.Accent, 0f, 0.95f);
        if (plates >= 8)
        {
            book.Add(crown_3x2, 0f, 0.55f, 0, palette.Main, 0f, new Vector2(0.95f, 0.9f));
        }
        if (plates >= 10)
        {
            book.Pair(ribbon_2x1, 2.15f, 2.45f, 2, CommonType.Red, 0f, 1.05f);
        }
        if (plates >= 12)
        {
            // The middle tower goes on layer -1, behind the battlements on 0 and the keep on 1, so
            // its foot is hidden.
            book.Add(sqaure_2x3, 0f, 1.55f, -1, palette.Backing, 0f, new Vector2(0.7f, 0.8f));
            book.Add(triangle_2x2, 0f, 3.0f, 0, palette.Accent, 0f, 0.95f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(circle_2x2, 0.75f, -0.55f, 2, CommonType.Yellow, 0f, 0.78f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(bush_3x2, 2.2f, -3.2f, 4, CommonType.Green, 0f, 0.75f);
        }
        // The sun takes a last odd plate. With 8 plates the battlements make 7 and the windows
        // would make 9, so the sun ends it at 8; with 9 the windows fit and the sun is left out.
        if (book.Count < plates)
        {
            book.Add(circle_2x2, 1.8f, 3.25f, 1, CommonType.Orange, 0f, 0.8f);
        }
    }
}
