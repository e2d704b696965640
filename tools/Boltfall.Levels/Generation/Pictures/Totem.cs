using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>
/// A pattern mirrored across the board's middle: rows from top to bottom, each a plate on the centre line or a pair
/// either side, the rows overlapping and their layers interleaved.
/// </summary>
internal sealed class Totem : IMotif
{
    // Shapes symmetric about their upright axis, with the scale that gives each room for two screws.
    private static readonly (AcrylType Shape, float Scale)[] Pieces =
    [
        (circle_2x2, 0.9f), (hexagon_3x3, 0.65f), (pentagon_2x2, 0.95f), (star_2x2, 1f), (triangle_2x2, 0.9f), (heart_2x1, 1.4f),
        (egg_2x3, 0.7f), (diamond2_2x3, 0.7f), (sqaure_2x3, 0.7f), (trapezoid_3x3, 0.65f), (dome_3x2, 0.75f), (crown_3x2, 0.8f),
        (bow_3x2, 0.85f), (flower_3x3, 0.65f), (plus_3x3, 0.7f), (lemon_3x2, 0.75f), (tulip_2x2, 1f), (I_1x3, 0.9f), (mushroom_3x3, 0.7f),
    ];

    public string Name => "mirror pattern";

    public int Most => 10;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var rows = Math.Clamp((plates + 1) / 2, 3, 6);
        var step = 6.4f / rows;
        var row = 0;
        while (book.Count < plates && row < rows)
        {
            var y = 3.2f - step * (row + 0.5f);
            var (shape, scale) = random.Pick(Pieces);
            var tier = row % 2 == 0 ? 0 : 2;
            if (book.Count + 2 <= plates)
            {
                book.Pair(shape, random.Between(0.9f, 1.9f), y, tier, palette[row], 0f, scale);
            }
            if (book.Count < plates && (row % 2 == 1 || random.Chance(0.5f)))
            {
                var centre = random.Pick(Pieces);
                book.Add(centre.Shape, 0f, y + step / 2f, 1, palette[row + 2], 0f, centre.Scale);
            }
            row++;
        }
    }
}
