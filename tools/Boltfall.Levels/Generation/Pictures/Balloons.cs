using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A bunch of balloons over a wrapped present, each lower balloon over the ones above; hearts floating beside them to spare.</summary>
internal sealed class Balloons : IMotif
{
    // The right-hand balloons of the bunch in the order they come (the left ones mirror them), and the middle one.
    private static readonly Vector2[] Bunch = [new(0.75f, 0.3f), new(0.75f, 2.9f), new(1.5f, 1.6f)];
    private static readonly Vector2 Middle = new(0f, 1.6f);

    private static readonly CommonType[] Colours =
    [
        CommonType.Red, CommonType.Yellow, CommonType.Blue, CommonType.Pink, CommonType.Green, CommonType.Purple, CommonType.Orange, CommonType.Sky,
    ];

    public string Name => "balloons";

    public int Most => 12;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Add(square_3x3, 0f, -2.5f, 3, palette.Main, 0f, new Vector2(0.9f, 0.75f));
        book.Add(bow_3x2, 0f, -1.3f, 5, palette.Accent, 0f, 0.8f);
        var ribbon = plates >= 7;
        if (ribbon)
        {
            book.Add(I_1x3, 0f, -2.5f, 4, palette.Accent, 0f, new Vector2(0.85f, 0.85f));
        }
        var colours = Colours.ToList();
        random.Shuffle(colours);
        var balloons = Math.Clamp(plates - book.Count - (plates >= 12 ? 2 : 0), 3, 2 * Bunch.Length + 1);
        // In mirrored pairs, with the middle one when the count is odd; each lower row over the one above.
        var size = new Vector2(0.68f, 0.66f);
        if (balloons % 2 == 1)
        {
            book.Add(egg_2x3, Middle, 1, colours[^1], 0f, size);
        }
        for (var b = 0; b < balloons / 2; b++)
        {
            var at = Bunch[b];
            book.Add(egg_2x3, at, 2 - (int)MathF.Round(at.Y), colours[2 * b], 0f, size);
            book.Add(egg_2x3, new Vector2(-at.X, at.Y), 2 - (int)MathF.Round(at.Y), colours[2 * b + 1], 0f, size);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(heart_2x1, 2.15f, 0.3f, 4, CommonType.Pink, 0f, 1.05f);
        }
    }
}
