/*
 * Sketches a snowman whose parts climb through the tiers: arms at 0, the balls at 1, 2 and 3 from
 * the bottom up, then the hat, so each overlaps the part beneath it. Details follow as the budget
 * grows.
 */
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A snowman of three balls stacked front to back, with a hat, buttons and stick arms; a star either side to spare.</summary>
internal sealed class Snowman : IMotif
{
    public string Name => "snowman";

    public int Most => 11;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Pair(l_1x4, 1.75f, 0.1f, 0, CommonType.Orange, 55f, 0.85f);
        book.Add(circle_5x5, 0f, -2.2f, 1, CommonType.White, 0f, 0.6f);
        book.Add(circle_2x2, 0f, -0.05f, 2, CommonType.White, 0f, 1.15f);
        book.Add(circle_2x2, 0f, 1.85f, 3, CommonType.White, 0f, 0.95f);
        book.Add(sqaure_2x3, 0f, 3.05f, 4, palette.Main, 90f, 0.6f);
        if (plates >= 7)
        {
            // Each button sits one tier above its own ball: 3 on the middle ball, 2 on the bottom
            // one.
            book.Add(Circle_1x1, 0f, -0.05f, 3, palette.Accent, 0f, 1.65f);
            book.Add(Circle_1x1, 0f, -1.85f, 2, palette.Accent, 0f, 1.65f);
        }
        if (plates >= 9)
        {
            book.Add(I_1x3, 0f, 2.55f, 5, palette.Accent, 90f, 0.85f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(star_2x2, 2.0f, 2.75f, 0, CommonType.Sky, 0f, 1.25f);
        }
    }
}
