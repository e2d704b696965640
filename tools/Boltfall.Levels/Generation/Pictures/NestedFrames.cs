/*
 * Stacks frames on one centre, each smaller piece a layer above the larger one, in a round set of
 * three plates or a square set of four. Corners and bars are added after that if the budget covers
 * them whole. Because these come in fours and twos, the square set ends one short of an odd budget
 * and the round set one short of an even one.
 */
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Frames stacked one inside and above the other, turned against each other, round a centre; corner pieces to spare.</summary>
internal sealed class NestedFrames : IMotif
{
    public string Name => "frames";

    public int Most => 12;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var round = random.Chance(0.35f);
        if (round)
        {
            book.Add(O_5x5, 0f, 0f, 0, palette.Backing, 0f, 1.2f);
            book.Add(O_5x5, 0f, 0f, 1, palette.Main, 0f, 0.78f);
            book.Add(circle_2x2, 0f, 0f, 2, palette.Accent, 0f, 1.05f);
        }
        else
        {
            book.Add(Framesqu_5x5, 0f, 0f, 0, palette.Backing, 0f, 1.18f);
            book.Add(Framesqu_4x4, 0f, 0f, 1, palette.Main, 45f, 0.98f);
            book.Add(sqaurehole_3x3, 0f, 0f, 2, palette.Accent, 0f, 0.95f);
            book.Add(random.Chance(0.5f) ? star_2x2 : circle_2x2, 0f, 0f, 3, palette.Detail, 0f, 0.75f);
        }
        // Drawn even when the corners turn out not to fit, so the budget doesn't alter the
        // sequence of random draws.
        var corner = random.Pick<AcrylType>([heart_2x1, circle_2x2, star_2x2, hexagon_3x3]);
        // Shapes not named here share 0.85, so one added to the list above gets that scale unless
        // it has its own case.
        var cornerScale = corner switch { heart_2x1 => 1.3f, hexagon_3x3 => 0.6f, _ => 0.85f };
        // The four corners go in together or not at all: from 7 plates with the round set, 8 with
        // the square.
        if (plates >= book.Count + 4)
        {
            foreach (var (x, y) in new[] { (-2.3f, 2.3f), (2.3f, 2.3f), (-2.3f, -2.3f), (2.3f, -2.3f) })
            {
                book.Add(corner, x, y, round ? 1 : 3, palette.Detail, 0f, cornerScale);
            }
        }
        // If the corners didn't fit, there is room for one pair of bars at most, since two pairs
        // need the same four plates.
        if (plates >= book.Count + 2)
        {
            book.Pair(I_1x3, 1.35f, 3.15f, 1, palette.Accent, 90f, 0.9f);
        }
        if (plates >= book.Count + 2)
        {
            book.Pair(I_1x3, 1.35f, -3.15f, 1, palette.Accent, 90f, 0.9f);
        }
    }
}
