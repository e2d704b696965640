using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// The draw context the pipeline drives: it opens each pass before the draws of that pass, and keeps one
/// mask (a union of shapes) that later draws can be limited to or kept out of.
/// </summary>
public interface IRenderPassContext : IDrawContext
{
    /// <summary>
    /// Starts a pass: later draws go through <paramref name="viewProjection"/> (local × world × this gives clip
    /// space). A clear colour fills the whole target, letterbox bars included, before anything of the pass.
    /// A pass starts with <see cref="MaskInteraction.None"/>; the mask's content is undefined until cleared.
    /// </summary>
    void BeginPass(in Matrix viewProjection, Color? clear);

    /// <summary>Empties the mask.</summary>
    void ClearMask();

    /// <summary>
    /// Adds the triangles' texels whose alpha is above <paramref name="alphaCutoff"/> to the mask; no colour is
    /// drawn. A null texture is flat white, so every triangle counts.
    /// </summary>
    void AddToMask(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world, float alphaCutoff);

    /// <summary>Limits later draws to the mask, keeps them out of it, or (None) lets them draw anywhere.</summary>
    void SetMaskInteraction(MaskInteraction interaction);
}
