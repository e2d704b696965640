using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// A font with a fallback chain: glyphs missing from the first face are taken from the next
/// (the Latin face first, then the CJK faces).
/// </summary>
public sealed class Font
{
    public Font(string name, IEnumerable<byte[]> faces)
    {
        Name = name;
        System = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 1, KernelHeight = 1 });
        foreach (var face in faces)
        {
            System.AddFont(face);
        }
    }

    public string Name { get; }

    public FontSystem System { get; }

    /// <summary>Width and height of a line of text at the given pixel size.</summary>
    public Vector2 Measure(string text, float size) => System.GetFont(size).MeasureString(text);

    public float LineHeight(float size) => System.GetFont(size).LineHeight;
}
