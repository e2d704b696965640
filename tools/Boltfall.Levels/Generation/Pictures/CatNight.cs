using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A cat lying under the moon and stars, with a ball of wool; more stars and a mouse when there are plates to spare.</summary>
internal sealed class CatNight : IMotif
{
    public string Name => "cat at night";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Add(moon_3x4, -1.6f, 2.1f, 0, CommonType.Yellow, 0f, 0.85f);
        book.Add(catB00_6x4, 0f, -0.9f, 1, palette.Main, 0f, 0.98f);
        book.Add(circle_2x2, -2.15f, -2.55f, 2, palette.Accent, 0f, 0.8f);
        var stars = new (float X, float Y, float Scale)[] { (1.6f, 2.9f, 0.85f), (2.5f, 1.55f, 0.8f), (0.35f, 2.25f, 0.8f), (-2.6f, 3.2f, 0.7f) };
        for (var s = 0; s < stars.Length && book.Count < plates - 1; s++)
        {
            book.Add(star_2x2, stars[s].X, stars[s].Y, 0, CommonType.Yellow, 0f, stars[s].Scale);
        }
        if (book.Count < plates)
        {
            book.Add(mouse_3x2, 2.05f, -3.05f, 2, CommonType.Gray, 0f, 0.75f);
        }
        if (book.Count < plates)
        {
            book.Add(I_1x3, -0.6f, -2.95f, 2, palette.Accent, 70f, 0.8f);
        }
    }
}
