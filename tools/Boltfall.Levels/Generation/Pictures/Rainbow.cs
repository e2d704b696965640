using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>
/// Arches of the rainbow's colours standing on one line, each inner one over the one round it, a cloud at either
/// foot; a hill with flowers below, the sun and birds when there are plates to spare.
/// </summary>
internal sealed class Rainbow : IMotif
{
    private static readonly CommonType[] Bands = [CommonType.Red, CommonType.Orange, CommonType.Yellow, CommonType.Green, CommonType.Blue, CommonType.Purple];

    public string Name => "rainbow";

    public int Most => 16;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var arches = Math.Clamp(plates - 2 - (plates - 7) / 2, 3, 6);
        const float foot = -0.3f;
        for (var i = 0; i < arches; i++)
        {
            // A dome stands on its flat side, 0.95 of its scale below its centre.
            var scale = 1.9f - i * (1.9f - 0.65f) / (arches - 1);
            book.Add(dome_3x2, 0f, foot + 0.95f * scale, i, Bands[i * Bands.Length / arches], 0f, new Microsoft.Xna.Framework.Vector2(scale, scale * 1.08f));
        }
        book.Pair(cloud_4x2, 1.9f, foot + 0.05f, arches, CommonType.White, 0f, 0.62f);
        var hill = book.Count < plates;
        if (hill)
        {
            book.Add(dome_3x2, 0f, -3.75f + 0.95f * 2.1f, arches + 1, CommonType.Green, 0f, new Microsoft.Xna.Framework.Vector2(2.15f, 1.15f));
        }
        if (book.Count + 2 <= plates)
        {
            var flower = random.Pick<(AcrylType, float)>([(tulip_2x2, 1.25f), (flower_3x3, 0.7f), (circle_2x2, 0.85f)]);
            book.Pair(flower.Item1, 1.15f, -2.45f, arches + 2, random.Pick<CommonType>([CommonType.Pink, CommonType.Red, CommonType.Yellow]), 0f, flower.Item2);
        }
        if (book.Count < plates)
        {
            book.Add(circle_2x2, -2.3f, 2.95f, arches + 2, CommonType.Yellow, 0f, 0.85f);
        }
        if (book.Count < plates)
        {
            book.Add(heart_2x1, 2.1f, 3.2f, arches + 2, CommonType.Pink, 0f, 1.05f);
        }
        if (book.Count + 2 <= plates)
        {
            book.Pair(tulip_2x2, 2.35f, -2.6f, arches + 2, CommonType.Purple, 0f, 1.2f);
        }
        if (book.Count < plates)
        {
            book.Add(tulip_2x2, 0f, -2.6f, arches + 2, CommonType.Orange, 0f, 1.2f);
        }
    }
}
