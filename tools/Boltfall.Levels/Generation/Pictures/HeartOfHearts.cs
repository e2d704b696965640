using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Small hearts along the outline of a big heart, woven over and under each other, round a heart in the middle.</summary>
internal sealed class HeartOfHearts : IMotif
{
    public string Name => "heart of hearts";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var half = Math.Clamp((plates - 1) / 2, 4, 5);
        var bead = random.Pick<(AcrylType, float)>([(heart_2x1, 1.3f), (circle_2x2, 0.75f), (star_2x2, 0.8f)]);
        // The heart curve x = 16 sin³t, y = 13 cos t - 5 cos 2t - 2 cos 3t - cos 4t, sampled on one side and mirrored.
        for (var i = 0; i < half; i++)
        {
            var t = MathF.PI * (i + 0.5f) / half;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            book.Pair(bead.Item1, x * 0.13f, y * 0.13f + 0.3f, 1 + i % 2, i % 2 == 0 ? palette.Main : palette.Accent, 0f, bead.Item2);
        }
        book.Add(heart_2x1, 0f, 0.2f, 0, palette.Detail, 0f, 2.1f);
        if (book.Count < plates)
        {
            book.Add(circle_2x2, 0f, 0.45f, 3, palette.Backing, 0f, 0.6f);
        }
    }
}
