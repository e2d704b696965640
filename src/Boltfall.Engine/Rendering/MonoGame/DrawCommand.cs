using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// One step of a recorded frame: a clear of the target, a mask clear, or a run of triangles (drawn, or added
/// to the mask) that share a texture, a view-projection and a mask state. Ranges index the recording's arrays;
/// a run's indices count from its first vertex.
/// </summary>
internal readonly record struct DrawCommand(
    DrawCommandKind Kind,
    Texture2D? Texture,
    Matrix ViewProjection,
    MaskInteraction Interaction,
    float AlphaCutoff,
    Color Clear,
    int FirstVertex,
    int VertexCount,
    int FirstIndex,
    int IndexCount)
{
    public static DrawCommand ClearTarget(Color color) => new(DrawCommandKind.ClearTarget, null, default, default, 0f, color, 0, 0, 0, 0);

    public static DrawCommand ClearMask() => new(DrawCommandKind.ClearMask, null, default, default, 0f, default, 0, 0, 0, 0);

    /// <summary>True when triangles of <paramref name="state"/> can join this run.</summary>
    public bool Takes(in DrawCommand state, int vertexCount, int maxVertices) =>
        Kind == state.Kind && Kind is DrawCommandKind.Triangles or DrawCommandKind.MaskTriangles
        && Texture == state.Texture && ViewProjection == state.ViewProjection && Interaction == state.Interaction
        && AlphaCutoff == state.AlphaCutoff && VertexCount + vertexCount <= maxVertices;
}
