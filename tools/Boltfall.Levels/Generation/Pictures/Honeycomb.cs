using Microsoft.Xna.Framework;
using static AcrylType;

namespace Boltfall.Levels.Generation.Pictures;

/// <summary>Hexagon cells in a honeycomb, every other cell a layer up, with flowers and bees' circles laid over some joints.</summary>
internal sealed class Honeycomb : IMotif
{
    public string Name => "honeycomb";

    public void Draw(Sketchbook book, SeededRandom random, int plates)
    {
        var palette = book.Palette;
        var scale = 0.66f;
        var across = 2f * 1.45f * scale * 0.866f * 0.97f; // flat-to-flat, cells just touching
        Vector2[] cells = plates >= 11
            ? [new(0f, 0f), new(across, 0f), new(-across, 0f), new(across / 2f, across * 0.866f), new(-across / 2f, across * 0.866f),
               new(across / 2f, -across * 0.866f), new(-across / 2f, -across * 0.866f), new(0f, 2f * across * 0.866f), new(0f, -2f * across * 0.866f)]
            : [new(0f, 0f), new(across / 2f, across * 0.866f), new(-across / 2f, across * 0.866f), new(across / 2f, -across * 0.866f), new(-across / 2f, -across * 0.866f)];
        for (var i = 0; i < cells.Length; i++)
        {
            book.Add(hexagon_3x3, cells[i], i % 2, i == 0 ? palette.Accent : palette.Main, 30f, new Vector2(scale));
        }
        var extras = plates - cells.Length;
        var joints = new List<Vector2>();
        for (var i = 1; i < cells.Length && joints.Count < extras; i += 2)
        {
            joints.Add((cells[0] + cells[i]) / 2f * 1.9f);
        }
        foreach (var joint in joints)
        {
            book.Add(random.Chance(0.5f) ? flower_3x3 : circle_2x2, joint, 2, palette.Detail, 0f, new Vector2(joint.Length() > 0f ? 0.55f : 0.6f));
        }
    }
}
