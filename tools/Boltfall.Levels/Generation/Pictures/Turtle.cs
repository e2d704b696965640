using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>
/// A turtle seen from above: a round shell with hexagon plates on it, head, flippers and tail underneath; bubbles
/// round it when there are plates to spare.
/// </summary>
internal sealed class Turtle : IMotif
{
    public string Name => "turtle";

    public int Most => 16;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var shell = new Vector2(0f, -0.15f);
        book.Add(circle_5x5, shell, 1, palette.Main, 0f, new Vector2(0.86f, 0.92f));
        book.Add(hexagon_3x3, shell, 3, palette.Accent, 0f, new Vector2(0.58f));
        book.Add(random.Chance(0.5f) ? face_3x3 : circle_2x2, 0f, 2.6f, 0, palette.Detail, 0f, 0.88f);
        book.Pair(egg_2x3, 1.95f, 1.4f, 0, palette.Detail, -50f, 0.62f);
        if (plates >= 7)
        {
            book.Pair(egg_2x3, 1.9f, -1.8f, 0, palette.Detail, -130f, 0.58f);
        }
        if (plates >= 8)
        {
            book.Add(triangle_2x2, 0f, -2.75f, 0, palette.Detail, 180f, 0.95f);
        }
        var ring = plates >= 14 ? 6 : plates >= 11 ? 3 : 0;
        book.Ring(hexagon_3x3, ring, 1.36f, shell, 2, palette.Backing, 0.58f, 90f, 30f, alternate: ring == 6);
        if (book.Count + 2 <= plates)
        {
            book.Pair(circle_2x2, 2.35f, 2.95f, 4, CommonType.Sky, 0f, 0.8f);
        }
    }
}
