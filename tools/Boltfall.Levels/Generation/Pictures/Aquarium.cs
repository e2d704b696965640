using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Fish swimming each way over the sea bed: each a body and a tail, with weed, a sea star, an octopus and bubbles round them.</summary>
internal sealed class Aquarium : IMotif
{
    // Where each fish's body is and which way it faces (1: to the right).
    private static readonly (Vector2 At, float Facing)[] Shoal = [(new(0.55f, 2.5f), 1f), (new(-0.55f, 0.55f), -1f), (new(0.5f, -1.4f), 1f)];

    public string Name => "aquarium";

    public int Most => 15;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var fish = plates >= 8 ? 3 : 2;
        for (var f = 0; f < fish; f++)
        {
            var (at, facing) = Shoal[f];
            var colour = palette[f];
            book.Add(egg_2x3, at, 2 * f + 1, colour, -90f * facing, new Vector2(0.92f, 1.0f));
            book.Add(triangle_2x2, at - new Vector2(1.55f * facing, 0f), 2 * f, colour == palette.Main ? palette.Accent : palette.Main, -90f * facing, 0.95f);
        }
        book.Add(starfish_5x5, 1.6f, -2.6f, 8, CommonType.Orange, 0f, 0.5f);
        if (book.Count < plates)
        {
            book.Add(octopus_3x3, -1.5f, -2.65f, 8, CommonType.Pink, 0f, 0.85f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(leaf_3x2, 2.45f, -1.55f, 0, CommonType.Green, 80f, 0.95f);
        }
        Vector2[] bubbles = [new(-2.35f, 2.9f), new(2.4f, 0.85f), new(-2.45f, 0.45f), new(2.4f, 3.0f), new(-2.35f, 1.45f)];
        for (var b = 0; b < bubbles.Length && book.Count < plates; b++)
        {
            book.Add(circle_2x2, bubbles[b], 9, CommonType.Sky, 0f, new Vector2(0.8f));
        }
    }
}
