using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A butterfly: two pairs of wings either side of a body of beads and a head; feelers and spots on the wings when there are plates to spare.</summary>
internal sealed class Butterfly : IMotif
{
    public string Name => "butterfly";

    public int Most => 13;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var upper = random.Pick<(AcrylType Shape, float Scale, float Angle)>([(egg_2x3, 1.0f, -40f), (heart_2x1, 2.0f, -25f), (leaf_3x2, 1.05f, 35f)]);
        book.Pair(upper.Shape, 1.4f, 1.0f, 0, palette.Main, upper.Angle, upper.Scale);
        book.Pair(egg_2x3, 1.2f, -1.45f, 1, palette.Accent, -140f, 0.75f);
        // The body is a column of beads: a long thin plate left on one screw swings on the board for a long while.
        book.Add(circle_2x2, 0f, 0.45f, 2, palette.Detail, 0f, 0.8f);
        book.Add(circle_2x2, 0f, -0.85f, 3, palette.Detail, 0f, 0.8f);
        book.Add(circle_2x2, 0f, 1.75f, 3, palette.Detail, 0f, 0.8f);
        if (plates >= 9)
        {
            book.Pair(Circle_1x1, 0.9f, 3.0f, 1, palette.Detail, 0f, 1.65f);
        }
        if (plates >= 11)
        {
            book.Pair(circle_2x2, 1.75f, 1.3f, 2, palette.Backing, 0f, 0.8f);
        }
        if (plates >= 13)
        {
            book.Pair(flower_3x3, 1.45f, -1.75f, 2, palette.Backing, 0f, 0.66f);
        }
    }
}
