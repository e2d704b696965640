using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// How a text's letters are dressed, as one value a text takes and gives back: an outline round the letters, a second
/// outline round that one, and a drop shadow of the whole outlined shape. Widths and offsets are in canvas pixels (the
/// shadow's y up); a width of 0 or a clear colour draws that part not at all. Colours are premultiplied.
/// </summary>
public sealed record TextMaterial
{
    /// <summary>Letters alone, with nothing round them.</summary>
    public static TextMaterial Plain { get; } = new();

    public Color OutlineColor { get; init; } = Color.Black;

    public float OutlineWidth { get; init; }

    /// <summary>Drawn round the outline, reaching this much further out.</summary>
    public Color OuterOutlineColor { get; init; } = Color.Black;

    public float OuterOutlineWidth { get; init; }

    public Color ShadowColor { get; init; } = Color.Transparent;

    public Vector2 ShadowOffset { get; init; }

    /// <summary>How far the dressed letters reach past the bare ones.</summary>
    public float Reach => OutlineWidth + OuterOutlineWidth;

    internal bool HasShadow => ShadowColor.A > 0 && ShadowOffset != Vector2.Zero;
}
