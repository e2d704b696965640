using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A rocket with its nose, window, fins and flame, a star either side when there are plates to spare.</summary>
internal sealed class Rocket : IMotif
{
    public string Name => "rocket";

    public int Most => 9;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Pair(triangle_2x2, 1.25f, -1.45f, 0, palette.Accent, 25f, 0.85f);
        // The flame lies over the rocket's tail, so the body's edge never cuts across it.
        book.Add(diamond_1x2, 0f, -2.65f, 3, CommonType.Orange, 0f, 1.3f);
        book.Add(egg_2x3, 0f, 0.1f, 1, palette.Main, 0f, new Microsoft.Xna.Framework.Vector2(1.15f, 1.45f));
        book.Add(triangle_2x2, 0f, 2.55f, 2, palette.Accent, 0f, 0.8f);
        book.Add(circle_2x2, 0f, 0.55f, 2, palette.Detail, 0f, 0.72f);
        if (plates >= 8)
        {
            book.Add(I_1x2, 0f, -1.35f, 2, palette.Accent, 90f, 1f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(star_2x2, 1.95f, 2.5f, 1, CommonType.Yellow, 0f, 1.25f);
        }
    }
}
