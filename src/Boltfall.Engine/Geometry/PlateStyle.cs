namespace Boltfall.Engine.Geometry;

/// <summary>
/// The acrylic look. Lengths are in world units, so a plate looks the same at any pixels per unit; at the
/// reference 100 pixels per unit, 0.04 is 4 pixels.
/// </summary>
public sealed record PlateStyle
{
    public static PlateStyle Default { get; } = new();

    /// <summary>Opacity of the body, so that plates below show through.</summary>
    public float FillAlpha { get; init; } = 0.82f;

    /// <summary>How much lighter than its colour the body is at its upper left, fading to the colour at its lower right.</summary>
    public float Sheen { get; init; } = 0.22f;

    /// <summary>The rim's width as a share of the short side of the outline's bounds ...</summary>
    public float RimShare { get; init; } = 0.06f;

    /// <summary>... but never thinner than this ...</summary>
    public float MinRim { get; init; } = 0.045f;

    /// <summary>... nor thicker than this, so the narrow arms of a big shape keep their body.</summary>
    public float MaxRim { get; init; } = 0.11f;

    /// <summary>The rim's colour is the plate's colour times this.</summary>
    public float RimShade { get; init; } = 0.72f;

    public float RimAlpha { get; init; } = 0.95f;

    /// <summary>Width of the light band along the edges that face the upper left.</summary>
    public float HighlightWidth { get; init; } = 0.055f;

    public float HighlightAlpha { get; init; } = 0.6f;

    /// <summary>Opacity of the faint dark band along the edges that face the lower right.</summary>
    public float ShadeAlpha { get; init; } = 0.2f;
}
