using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Assets;

/// <summary>
/// Packs sprites into one texture on shelves (tallest first, left to right), so a label's sprites draw
/// from a single texture. Each packed sprite keeps its pivot, pixels per unit and border.
/// </summary>
public static class AtlasPacker
{
    /// <summary>
    /// Returns the sprites, in the given order, as regions of one new texture. A transparent gutter of
    /// <paramref name="padding"/> pixels keeps filtering from bleeding one sprite into its neighbour.
    /// </summary>
    public static IReadOnlyList<Sprite> Pack(string name, IReadOnlyList<Sprite> sprites, int maxWidth = 4096, int padding = 2)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        if (sprites.Count == 0)
        {
            return [];
        }
        var widest = sprites.Max(s => s.Source.Width) + padding;
        if (widest > maxWidth)
        {
            throw new ArgumentException($"A sprite {widest - padding} pixels wide does not fit an atlas {maxWidth} wide.", nameof(sprites));
        }
        // Aim for a square: the width a square of the same area would have, but never narrower than the widest sprite.
        var area = sprites.Sum(s => (long)(s.Source.Width + padding) * (s.Source.Height + padding));
        var width = Math.Clamp((int)Math.Ceiling(Math.Sqrt(area)), widest, maxWidth);
        var order = Enumerable.Range(0, sprites.Count).OrderByDescending(i => sprites[i].Source.Height).ToList();
        var places = new Point[sprites.Count];
        int x = 0, y = 0, shelfHeight = 0;
        foreach (var i in order)
        {
            var size = sprites[i].Source.Size;
            if (x + size.X + padding > width)
            {
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            }
            places[i] = new Point(x, y);
            x += size.X + padding;
            shelfHeight = Math.Max(shelfHeight, size.Y + padding);
        }
        var height = y + shelfHeight;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < sprites.Count; i++)
        {
            Copy(sprites[i], pixels, width, places[i]);
        }
        var atlas = new Texture(name, width, height, pixels);
        return [.. sprites.Select((s, i) => s with { Texture = atlas, Source = new Rectangle(places[i], s.Source.Size) })];
    }

    private static void Copy(Sprite sprite, byte[] target, int targetWidth, Point at)
    {
        var source = sprite.Source;
        var texture = sprite.Texture;
        for (var row = 0; row < source.Height; row++)
        {
            var from = (((source.Y + row) * texture.Width) + source.X) * 4;
            var to = (((at.Y + row) * targetWidth) + at.X) * 4;
            Array.Copy(texture.Rgba, from, target, to, source.Width * 4);
        }
    }
}
