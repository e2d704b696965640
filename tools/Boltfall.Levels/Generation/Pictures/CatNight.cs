using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A cat lying under the moon and stars, with a ball of wool; a mouse and a bone when there are plates to spare.</summary>
internal sealed class CatNight : IMotif
{
    public string Name => "cat at night";

    public int Most => 8;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Add(moon_3x4, -1.75f, 2.1f, 0, CommonType.Yellow, 0f, 0.85f);
        book.Add(catB00_6x4, 0f, -0.9f, 1, palette.Main, 0f, 0.95f);
        book.Add(circle_2x2, -2.2f, -2.75f, 2, palette.Accent, 0f, 0.85f);
        var stars = new (float X, float Y)[] { (0.5f, 2.55f), (1.95f, 1.35f) };
        for (var s = 0; s < stars.Length && book.Count < plates - 1; s++)
        {
            book.Add(star_2x2, stars[s].X, stars[s].Y, 0, CommonType.Yellow, 0f, 1.25f);
        }
        if (book.Count < plates)
        {
            book.Add(mouse_3x2, 2.0f, -2.95f, 2, CommonType.Gray, 0f, 0.85f);
        }
        if (book.Count < plates)
        {
            book.Add(bone_4x2, 0f, -3.05f, 3, CommonType.White, 0f, 0.75f);
        }
        if (book.Count < plates)
        {
            book.Add(heart_2x1, 0.35f, 1.25f, 2, CommonType.Pink, 0f, 1.05f);
        }
    }
}
