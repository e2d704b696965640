using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>Draws an image shader's triangles, each shown only where the image under them is opaque.</summary>
public interface IClippedDrawContext
{
    /// <summary>Triangles over a texture (null means flat white) at a world matrix; colours are premultiplied.</summary>
    void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world);
}
