using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// A font with a fallback chain: glyphs missing from the first face are taken from the next
/// (the Latin face first, then the CJK faces). Measuring needs no graphics device. Use a font from one
/// thread at a time (the frame loop's): its glyph caches are not thread-safe.
/// </summary>
public sealed class Font
{
    // Which face has a character does not depend on the size; a small one keeps the lookup cheap.
    private const float GlyphCheckSize = 16f;

    private readonly float _ascentRatio;
    private readonly HashSet<int> _missingNamed = [];

    public Font(string name, IEnumerable<byte[]> faces)
    {
        Name = name;
        System = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 1, KernelHeight = 1 });
        var count = 0;
        foreach (var face in faces)
        {
            if (count++ == 0)
            {
                _ascentRatio = AscentRatio(face, name);
            }
            System.AddFont(face);
        }
        if (count == 0)
        {
            throw new ArgumentException($"Font {name} has no face.", nameof(faces));
        }
    }

    public string Name { get; }

    public FontSystem System { get; }

    /// <summary>
    /// The characters of the text that no face has and that no earlier call named, as "U+XXXX 'c'" items joined by
    /// commas, or empty. Such a character is drawn as a gap, so each is worth saying once.
    /// </summary>
    public string TakeMissing(string text)
    {
        List<string>? found = null;
        foreach (var glyph in System.GetFont(GlyphCheckSize).GetGlyphs(text, Vector2.Zero, Vector2.Zero, null, 0f, 0f, FontSystemEffect.None, 0))
        {
            // A character no face has takes the space's glyph: nothing to draw where ink belongs.
            if ((glyph.Bounds.Width == 0 || glyph.Bounds.Height == 0) && !Rune.IsWhiteSpace(new Rune(glyph.Codepoint)) && !Rune.IsControl(new Rune(glyph.Codepoint))
                && _missingNamed.Add(glyph.Codepoint))
            {
                (found ??= []).Add(string.Create(CultureInfo.InvariantCulture, $"U+{glyph.Codepoint:X4} '{new Rune(glyph.Codepoint)}'"));
            }
        }
        return found is null ? "" : string.Join(", ", found);
    }

    /// <summary>Width and height of a line of text at the given pixel size.</summary>
    public Vector2 Measure(string text, float size) => System.GetFont(size).MeasureString(text);

    public float LineHeight(float size) => System.GetFont(size).LineHeight;

    /// <summary>Distance from the top of a line to its baseline at the given pixel size.</summary>
    public float Ascent(float size) => size * _ascentRatio;

    /// <summary>
    /// The first face's ascender over its ascender-to-descender span, from its 'hhea' table: lines are
    /// scaled so that this span fills the size, and glyphs hang from the top of the line.
    /// </summary>
    private static float AscentRatio(byte[] face, string name)
    {
        var data = face.AsSpan();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + 16 * i, 16);
            if (record[..4].SequenceEqual("hhea"u8))
            {
                var hhea = data[(int)BinaryPrimitives.ReadUInt32BigEndian(record[8..])..];
                float ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
                float descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
                return ascender / (ascender - descender);
            }
        }
        throw new InvalidDataException($"Font {name}: the first face has no 'hhea' table.");
    }
}
