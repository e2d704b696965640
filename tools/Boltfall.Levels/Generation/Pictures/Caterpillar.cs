using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>A caterpillar of round segments winding over a big leaf, each segment over the one behind it, its smiling head in front.</summary>
internal sealed class Caterpillar : IMotif
{
    public string Name => "caterpillar";

    public int Most => 14;

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var leaves = plates >= 9 ? 2 : plates >= 6 ? 1 : 0;
        var segments = Math.Clamp(plates - 1 - leaves, 3, 11);
        if (leaves > 0)
        {
            book.Add(leaf_3x2, -0.1f, 0.6f, 0, CommonType.Green, 35f, 2.0f);
        }
        if (leaves > 1)
        {
            book.Add(leaf_3x2, 0.3f, -1.9f, 0, CommonType.BlueGreen, -20f, 1.7f);
        }
        // The body winds along a wave from the tail at the top left down to the head at the bottom right.
        var size = segments > 9 ? 0.82f : 0.95f;
        var path = new List<Vector2>();
        for (var t = 0f; t <= 1f; t += 0.002f)
        {
            path.Add(new Vector2(2.1f * MathF.Sin(MathF.PI * 2.2f * t + 0.3f), 2.7f - 5.2f * t));
        }
        var step = Length(path) / segments;
        var placed = new List<Vector2> { path[0] };
        var run = 0f;
        for (var i = 1; i < path.Count && placed.Count < segments; i++)
        {
            run += Vector2.Distance(path[i - 1], path[i]);
            if (run >= step)
            {
                placed.Add(path[i]);
                run = 0f;
            }
        }
        for (var s = 0; s < placed.Count; s++)
        {
            book.Add(circle_2x2, placed[s], 1 + s, s % 2 == 0 ? palette.Main : palette.Accent, 0f, new Vector2(size));
        }
        book.Add(face_3x3, path[^1], 2 + placed.Count, palette.Main, 0f, new Vector2(0.9f));
    }

    private static float Length(List<Vector2> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector2.Distance(path[i - 1], path[i]);
        }
        return length;
    }
}
