using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A sailboat on the waves: hull, mast and two sails; a flag, the sun, a cloud and more waves when there are plates to spare.</summary>
internal sealed class Sailboat : IMotif
{
    public string Name => "sailboat";

    public int Most => 11;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        book.Add(l_1x6, 0f, 0.45f, 0, CommonType.Orange, 0f, 0.8f);
        book.Add(triangle2_3x3, -1.05f, 0.75f, 1, palette.Main, 0f, new Microsoft.Xna.Framework.Vector2(0.62f, 1f));
        book.Add(triangle2_3x3, 1.05f, 0.45f, 1, palette.Accent, 0f, new Microsoft.Xna.Framework.Vector2(0.62f, 0.85f));
        book.Add(dome_3x2, 0f, -1.9f, 2, palette.Detail, 180f, 1.25f);
        book.Pair(lemon_3x2, 1.45f, -3.15f, 3, CommonType.Sky, 0f, 0.95f);
        if (plates >= 7)
        {
            book.Add(ribbon_2x1, 0.85f, 3.05f, 1, CommonType.Red, 0f, 0.9f);
        }
        if (plates >= 9)
        {
            book.Add(circle_2x2, -2.25f, 2.85f, 1, CommonType.Yellow, 0f, 0.8f);
            book.Add(cloud_4x2, 2.1f, 2.2f, 2, CommonType.White, 0f, 0.62f);
        }
        if (plates >= 11)
        {
            book.Pair(curve_2x2, 2.5f, -2.45f, 4, CommonType.Blue, 0f, 0.8f);
        }
    }
}
