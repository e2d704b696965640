using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// What renderers draw into. Every primitive is textured triangles in the drawer's local space, placed by
/// a world matrix; the pass's view-projection is set by the pipeline. Colours here are premultiplied.
/// </summary>
public interface IDrawContext
{
    /// <summary>Triangles over a texture (null means flat white); indices count in threes.</summary>
    void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world);

    /// <summary>A line of text whose baseline-left starts at the local origin, y-up; the size is in local units.</summary>
    void DrawText(Font font, float size, string text, in Matrix world, Color color);
}
