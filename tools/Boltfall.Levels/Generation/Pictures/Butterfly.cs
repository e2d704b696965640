using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A butterfly: two pairs of wings behind a body of beads, spots on the wings and feelers' tips when there are plates to spare.</summary>
internal sealed class Butterfly : IMotif
{
    public string Name => "butterfly";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var upper = random.Pick<(AcrylType, float)>([(egg_2x3, 1.05f), (heart_2x1, 2.2f), (leaf_3x2, 1.1f)]);
        book.Pair(upper.Item1, 1.35f, 0.95f, 0, palette.Main, upper.Item1 == leaf_3x2 ? 30f : -50f, upper.Item2);
        book.Pair(random.Chance(0.5f) ? egg_2x3 : teardrop_3x3, 1.1f, -1.3f, 1, palette.Accent, -140f, 0.75f);
        // The body is a column of beads: a long thin plate left on one screw swings on the board for a long while.
        book.Add(circle_2x2, 0f, 0.75f, 2, palette.Detail, 0f, 0.72f);
        book.Add(circle_2x2, 0f, -0.55f, 3, palette.Detail, 0f, 0.72f);
        if (plates >= 7)
        {
            book.Pair(Circle_1x1, 0.75f, 2.45f, 1, palette.Detail, 0f, 1.45f);
        }
        if (plates >= 9)
        {
            book.Pair(circle_2x2, 1.55f, 1.15f, 3, palette.Backing, 0f, 0.7f);
        }
        if (plates >= 11)
        {
            book.Pair(Circle_1x1, 1.25f, -1.45f, 3, palette.Backing, 0f, 1.45f);
        }
        if (plates >= 13)
        {
            book.Pair(flower_3x3, 2.4f, -3.05f, 1, CommonType.Pink, 0f, 0.55f);
        }
    }
}
