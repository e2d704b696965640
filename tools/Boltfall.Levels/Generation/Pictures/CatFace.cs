/*
 * Draws a cat's face on six fixed plates, with the ear and eye shapes chosen at random. Whiskers
 * and cheeks come in at fixed budgets, and the bow and hearts then use what book.Count shows is
 * left. Both random choices are made whatever the budget, so the number of plates doesn't change
 * how many draws are taken.
 */
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A round cat's face: ears behind, eyes, nose and whiskers on top; cheeks, a bow and hearts when there are plates to spare.</summary>
internal sealed class CatFace : IMotif
{
    public string Name => "cat face";

    public int Most => 13;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var ear = random.Chance(0.5f) ? ear00_2x2 : triangle_2x2;
        book.Pair(ear, 1.45f, 1.8f, 0, palette.Main, -22f, 1.05f);
        book.Add(circle_5x5, 0f, -0.2f, 1, palette.Main, 0f, 0.85f);
        book.Pair(random.Chance(0.5f) ? eye00_1x1 : eye01_1x1, 0.9f, 0.3f, 2, CommonType.Black, 0f, 1.7f);
        book.Add(nose_1x1, 0f, -0.7f, 2, CommonType.Pink, 0f, 1.75f);
        if (plates >= 8)
        {
            book.Pair(I_1x3, 1.95f, -0.95f, 2, palette.Detail, 80f, 0.85f);
        }
        if (plates >= 10)
        {
            book.Pair(circle_2x2, 1.4f, -1.55f, 3, CommonType.Pink, 0f, 0.8f);
        }
        // The bow goes before the hearts, so a budget of 12 ends at 11: the cheeks make 10, the
        // bow 11, and the hearts would need 13.
        if (book.Count < plates)
        {
            book.Add(bow_3x2, 0f, -2.8f, 2, palette.Accent, 0f, 0.95f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(heart_2x1, 2.15f, 3.2f, 1, CommonType.Pink, 0f, 1.05f);
        }
    }
}
