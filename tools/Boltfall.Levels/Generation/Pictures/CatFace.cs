using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A round cat's face: ears behind, eyes, nose and whiskers on top; cheeks and a bow when there are plates to spare.</summary>
internal sealed class CatFace : IMotif
{
    public string Name => "cat face";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var ear = random.Chance(0.5f) ? ear00_2x2 : triangle_2x2;
        book.Pair(ear, 1.45f, 1.75f, 0, palette.Main, -22f, 1.05f);
        book.Add(circle_5x5, 0f, -0.2f, 1, palette.Main, 0f, 0.8f);
        book.Pair(random.Chance(0.5f) ? eye00_1x1 : eye01_1x1, 0.85f, 0.25f, 2, CommonType.Black, 0f, 1.7f);
        book.Add(nose_1x1, 0f, -0.65f, 2, CommonType.Pink, 0f, 1.55f);
        if (plates >= 8)
        {
            book.Pair(l_1x4, 2f, -0.95f, 2, palette.Detail, 80f, 0.75f);
        }
        if (plates >= 10)
        {
            book.Pair(circle_2x2, 1.1f, -1.55f, 3, CommonType.Pink, 0f, 0.68f);
        }
        if (plates >= 11)
        {
            book.Add(bow_3x2, 0f, -2.95f, 2, palette.Accent, 0f, 0.95f);
        }
        if (plates >= 13)
        {
            book.Pair(star_2x2, 2.45f, 3f, 1, CommonType.Yellow, 0f, 0.9f);
        }
    }
}
