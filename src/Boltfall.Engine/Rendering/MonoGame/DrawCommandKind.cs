namespace Boltfall.Engine.Rendering.MonoGame;

internal enum DrawCommandKind
{
    /// <summary>Fills the whole target, bars included.</summary>
    ClearTarget,

    /// <summary>Empties the mask.</summary>
    ClearMask,

    /// <summary>Draws triangles in colour, limited by the command's mask interaction.</summary>
    Triangles,

    /// <summary>Adds the triangles' texels above the alpha cutoff to the mask, drawing no colour.</summary>
    MaskTriangles,
}
