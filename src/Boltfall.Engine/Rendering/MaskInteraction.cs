namespace Boltfall.Engine.Rendering;

/// <summary>How a renderer meets the sprite masks whose sorting range holds it.</summary>
public enum MaskInteraction
{
    /// <summary>Masks do not touch it.</summary>
    None,

    /// <summary>Shown only inside the union of its masks; with no mask over it, not shown at all.</summary>
    VisibleInsideMask,

    /// <summary>Shown only outside the union of its masks; with no mask over it, shown whole.</summary>
    VisibleOutsideMask,
}
