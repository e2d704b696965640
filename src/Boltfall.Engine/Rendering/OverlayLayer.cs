using Boltfall.Engine.Core;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// A screen-space layer drawn over every camera (a UI canvas). The pipeline draws the draw roots by
/// ascending sort order, ties in tree order, in reference pixels with the origin at the frame's centre, y-up.
/// </summary>
public abstract class OverlayLayer : Component
{
    /// <summary>Draw roots draw in ascending order; a layer may override it to derive its order.</summary>
    public virtual int SortOrder { get; set; }

    /// <summary>False for a layer drawn by an enclosing one.</summary>
    public abstract bool IsDrawRoot { get; }

    public abstract void DrawOverlay(IDrawContext context);
}
