using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot (normalised, y-up from the region's lower-left) and a scale in
/// pixels per world unit. <see cref="Border"/> (left, bottom, right, top, in pixels) marks the
/// corners that a sliced image keeps unstretched.
/// </summary>
public sealed record Sprite(Texture Texture, Rectangle Source, Vector2 Pivot, float PixelsPerUnit, Vector4 Border = default)
{
    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>The local rect of the sprite around its pivot, in world units.</summary>
    public RectangleF Bounds => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>A sprite of the whole texture with a centred pivot.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
}
