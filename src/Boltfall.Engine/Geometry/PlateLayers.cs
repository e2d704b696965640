namespace Boltfall.Engine.Geometry;

/// <summary>Which parts of the acrylic look a plate picture carries; a plate may draw body and rim as two sprites.</summary>
[Flags]
public enum PlateLayers
{
    /// <summary>The translucent fill with its sheen, highlight band and shade.</summary>
    Body = 1,

    /// <summary>The darker edge just inside the outline, around openings too.</summary>
    Rim = 2,

    All = Body | Rim,
}
