using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>The draw context the pipeline drives: it opens each pass before the draws of that pass.</summary>
public interface IRenderPassContext : IDrawContext
{
    /// <summary>
    /// Starts a pass: later draws go through <paramref name="viewProjection"/> (local × world × this gives clip
    /// space). A clear colour fills the whole target, letterbox bars included, before anything of the pass.
    /// </summary>
    void BeginPass(in Matrix viewProjection, Color? clear);
}
