/*
 * Draws an owl from body, eyes and beak, four plates that are placed whatever the budget. Belly,
 * ears, pupils and wings then come in at fixed thresholds of 6, 8, 10 and 12. Layers do the
 * overlapping: ears and wings lie on 0 behind the body, and the pupils on 5 above the whites on 3.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>An owl: ear tufts and wings behind a round body, a light belly, big eyes, a beak and feet.</summary>
internal sealed class Owl : IMotif
{
    public string Name => "owl";

    public int Most => 13;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Add(egg_2x3, 0f, -0.45f, 1, palette.Main, 0f, new Vector2(1.75f, 1.6f));
        book.Pair(circle_2x2, 0.95f, 0.95f, 3, CommonType.White, 0f, 1.12f);
        book.Add(triangle_2x2, 0f, -0.2f, 4, CommonType.Orange, 180f, 0.95f);
        if (plates >= 6)
        {
            book.Add(egg_2x3, 0f, -1.4f, 2, palette.Backing, 0f, new Vector2(1.05f, 0.95f));
        }
        if (plates >= 8)
        {
            book.Pair(triangle_2x2, 1.35f, 2.55f, 0, palette.Main, -18f, 0.95f);
        }
        if (plates >= 10)
        {
            book.Pair(eye00_1x1, 0.95f, 1.0f, 5, CommonType.Black, 0f, 1.7f);
        }
        if (plates >= 12)
        {
            book.Pair(leaf_3x2, 1.85f, -0.9f, 0, palette.Accent, 75f, 0.95f);
        }
        // The feet take the two plates left at odd budgets from 7 up: 9 plates reach 7 with the
        // ears and 9 with the feet. Even budgets from 6 to 12 have one plate left and stay one
        // short.
        if (book.Count + 2 <= plates)
        {
            book.Pair(heart_2x1, 0.8f, -3.1f, 3, CommonType.Orange, 180f, 1.05f);
        }
    }
}
