/*
 * Draws a house from wall, roof and door, which are placed even for a budget below three. Windows,
 * chimney and sun follow at fixed thresholds, and the surroundings then fill up by book.Count, in
 * order of priority. Layers put the roof and door over the wall and the windows over both.
 */
using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A house with its roof, door, windows and chimney; the sun, a cloud, bushes, flowers and birds round it when there are plates to spare.</summary>
internal sealed class House : IMotif
{
    /// <summary>
    /// Each roof carries its own centre height because the wall under it stays put; a new shape
    /// needs a Y that seats it on the same wall.
    /// </summary>
    private static readonly (AcrylType Shape, Vector2 Scale, float Y)[] Roofs =
    [
        (triangle_4x4, new(0.95f, 0.78f), 1.65f), (EqTri_4x4, new(0.92f, 0.85f), 1.6f), (trapezium_4x3, new(0.95f, 0.85f), 1.3f), (dome_3x2, new(1.3f, 1.1f), 1.05f),
    ];

    public string Name => "house";

    public int Most => 14;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var roof = random.Pick(Roofs);
        book.Add(square_3x3, 0f, -1.3f, 0, palette.Main, 0f, new Vector2(1.1f, 1.05f));
        book.Add(roof.Shape, 0f, roof.Y, 1, palette.Accent, 0f, roof.Scale);
        book.Add(sqaure_2x3, 0f, -2.15f, 1, palette.Detail, 0f, 0.6f);
        if (plates >= 5)
        {
            book.Pair(circle_2x2, 0.9f, -0.75f, 2, palette.Backing, 0f, 0.7f);
        }
        if (plates >= 7)
        {
            // The chimney shares the wall's layer 0, so the roof on layer 1 covers its foot.
            book.Add(I_1x2, -1.05f, 2.35f, 0, palette.Detail);
        }
        if (plates >= 8)
        {
            book.Add(circle_2x2, 2.35f, 3.0f, 1, CommonType.Yellow, 0f, 0.8f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(bush_3x2, 2.3f, -3.2f, 2, CommonType.Green, 0f, 0.7f);
        }
        // The single cloud evens out the pairs round it: 8 plates reach 7 with the sun, the bushes
        // would make 9, and the cloud makes 8.
        if (book.Count < plates)
        {
            book.Add(cloud_4x2, -2.1f, 3.25f, 2, CommonType.White, 0f, 0.55f);
        }
        if (book.Count + 2 <= plates)
        {
            // The colour is drawn from random when the tulips fit, so the number of draws depends
            // on the budget.
            book.Pair(tulip_2x2, 2.5f, -1.35f, 3, random.Pick<CommonType>([CommonType.Pink, CommonType.Red, CommonType.Purple]), 0f, 1.2f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(heart_2x1, 2.45f, 1.15f, 2, CommonType.White, 180f, 1.05f);
        }
    }
}
