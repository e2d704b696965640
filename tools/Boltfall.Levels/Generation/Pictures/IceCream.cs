using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>An ice cream cone: scoops piled in a pyramid on the cone, a cherry on top; a wafer and sprinkles to spare.</summary>
internal sealed class IceCream : IMotif
{
    private static readonly CommonType[] Flavours = [CommonType.Pink, CommonType.White, CommonType.Yellow, CommonType.Green, CommonType.Purple, CommonType.Sky];

    public string Name => "ice cream";

    public int Most => 13;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var flavours = Flavours.ToList();
        random.Shuffle(flavours);
        book.Add(triangle_4x4, 0f, -2.1f, 3, CommonType.Orange, 180f, new Vector2(0.78f, 0.85f));
        // Scoops from the bottom row up; each row lies under the one below it, as the lower scoops hold the upper.
        int[] rows = plates >= 10 ? [3, 2, 1] : plates >= 6 ? [2, 1] : [1];
        var size = rows.Length == 3 ? 0.95f : 1.2f;
        var pitch = 1.9f * size * 0.8f;
        var bottom = rows.Length == 3 ? -0.35f : 0f;
        var f = 0;
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r]; c++)
            {
                book.Add(circle_2x2, (c - (rows[r] - 1) / 2f) * pitch, bottom + r * pitch * 0.85f, 2 - r, flavours[f++ % flavours.Count], 0f, size);
            }
        }
        var top = bottom + (rows.Length - 1) * pitch * 0.85f;
        book.Add(circle_2x2, 0.15f, top + pitch * 0.75f, 3, CommonType.Red, 0f, 0.8f);
        if (book.Count < plates)
        {
            book.Add(I_1x3, -1.1f, top + pitch * 0.3f, -1, CommonType.Yellow, 25f, 0.9f);
        }
        var sprinkles = random.Pick<(AcrylType, float)>([(circle_2x2, 0.8f), (flower_3x3, 0.66f)]);
        Vector2[] spots = [new(2.3f, 2.85f), new(2.3f, -2.9f)];
        for (var s = 0; s < spots.Length && book.Count + 2 <= plates; s++)
        {
            book.Pair(sprinkles.Item1, spots[s].X, spots[s].Y, 4, flavours[(f + s) % flavours.Count], 0f, sprinkles.Item2);
        }
    }
}
