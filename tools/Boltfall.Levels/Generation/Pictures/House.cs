using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A house with its roof, door, windows and chimney; a sun, a cloud and bushes round it when there are plates to spare.</summary>
internal sealed class House : IMotif
{
    private static readonly (AcrylType Shape, float Scale, float Y)[] Roofs = [(triangle_4x4, 1f, 1.15f), (EqTri_4x4, 0.98f, 1.05f), (trapezium_4x3, 1f, 0.9f), (dome_3x2, 1.35f, 0.6f)];

    public string Name => "house";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var roof = random.Pick(Roofs);
        book.Add(square_3x3, 0f, -1.45f, 0, palette.Main);
        book.Add(roof.Shape, 0f, roof.Y, 1, palette.Accent, 0f, roof.Scale);
        book.Add(sqaure_2x3, 0f, -2.05f, 1, palette.Detail, 0f, 0.62f);
        if (plates >= 5)
        {
            book.Pair(circle_2x2, 0.9f, -0.85f, 2, palette.Backing, 0f, 0.62f);
        }
        if (plates >= 7)
        {
            book.Add(I_1x2, -1.25f, 2.25f, 0, palette.Detail);
        }
        if (plates >= 8)
        {
            book.Add(circle_2x2, 2.35f, 2.95f, 1, CommonType.Yellow, 0f, 0.75f);
            book.Ring(diamond_1x2, Math.Min(5, plates - 8), 1.35f, new Microsoft.Xna.Framework.Vector2(2.35f, 2.95f), 0, CommonType.Orange, 0.7f, 180f);
        }
        if (plates >= 12)
        {
            book.Pair(bush_3x2, 2.35f, -3.2f, 2, CommonType.Green, 0f, 0.7f);
        }
        if (plates >= 15)
        {
            book.Add(cloud_4x2, -2.2f, 3.2f, 2, CommonType.White, 0f, 0.7f);
        }
    }
}
