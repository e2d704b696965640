using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A rocket with its nose, window, fins and flame, stars round it when there are plates to spare.</summary>
internal sealed class Rocket : IMotif
{
    public string Name => "rocket";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Pair(triangle_2x2, 1.25f, -1.45f, 0, palette.Accent, 25f, 0.85f);
        book.Add(diamond_1x2, 0f, -2.75f, 0, CommonType.Orange, 0f, 1.15f);
        book.Add(egg_2x3, 0f, 0.1f, 1, palette.Main, 0f, new Microsoft.Xna.Framework.Vector2(1.15f, 1.45f));
        book.Add(triangle_2x2, 0f, 2.55f, 2, palette.Accent, 0f, 0.8f);
        book.Add(circle_2x2, 0f, 0.55f, 2, palette.Detail, 0f, 0.72f);
        if (plates >= 8)
        {
            book.Add(I_1x2, 0f, -1.35f, 2, palette.Accent, 90f, 1f);
        }
        var stars = new (float X, float Y)[] { (2.3f, 2.6f), (2.45f, 0.3f), (2.2f, -2.7f) };
        for (var s = 0; s < stars.Length && book.Count + 2 <= plates; s++)
        {
            book.Pair(s % 2 == 0 ? star_2x2 : star_3x3, stars[s].X, stars[s].Y, 1, CommonType.Yellow, 0f, s % 2 == 0 ? 0.85f : 0.55f);
        }
    }
}
