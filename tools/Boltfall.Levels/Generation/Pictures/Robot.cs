/*
 * Sketches a robot into the book as tiered plates, where a higher tier lies nearer the front.
 * Body, head, eyes and legs go in whatever the budget, then extras are tried in a fixed order.
 * Each extra is guarded by the plates already in the book, so moving a block changes which extras
 * a given budget buys.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A robot: a square head with round eyes on a boxy body and legs; arms, an antenna, a mouth, a heart and bolts to spare.</summary>
internal sealed class Robot : IMotif
{
    public string Name => "robot";

    public int Most => 16;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Add(square_3x3, 0f, -0.95f, 1, palette.Main, 0f, new Vector2(1.12f, 0.98f));
        book.Add(square_3x3, 0f, 1.9f, 1, palette.Backing, 0f, new Vector2(1.05f, 0.75f));
        book.Pair(Circle_1x1, 0.78f, 2.1f, 2, CommonType.White, 0f, 1.65f);
        book.Pair(sqaure_2x3, 0.8f, -2.85f, 0, palette.Detail, 0f, new Vector2(0.55f, 0.55f));
        // The fixed parts come to six plates. With a budget of 7 the arms do not fit and the
        // antenna takes the last plate; with 8 the arms go in and the antenna is left out.
        if (book.Count + 2 <= plates)
        {
            book.Pair(sqaure_2x3, 2.1f, -0.75f, 0, palette.Detail, 12f, new Vector2(0.55f, 0.75f));
        }
        if (book.Count < plates)
        {
            book.Add(circle_2x2, 0f, 3.0f, 0, palette.Accent, 0f, 0.8f);
        }
        if (book.Count < plates)
        {
            book.Add(I_1x3, 0f, 1.15f, 2, palette.Accent, 90f, 0.85f);
        }
        if (book.Count < plates)
        {
            book.Add(heart_2x1, 0f, -0.45f, 2, CommonType.Red, 0f, 1.05f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(pacman_2x2, 2.35f, -2.2f, 1, palette.Accent, 90f, 0.85f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(circle_2x2, 0.85f, -1.65f, 2, palette.Accent, 0f, 0.8f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(hexagon_3x3, 1.75f, 1.9f, 0, CommonType.Gray, 0f, 0.55f);
        }
    }
}
