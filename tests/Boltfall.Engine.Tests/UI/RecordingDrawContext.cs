using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

/// <summary>Keeps every draw call, in order, with copies of its geometry.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    public List<DrawCall> Calls { get; } = [];

    public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world) =>
        Calls.Add(new DrawCall(texture, vertices.ToArray(), indices.ToArray(), null, 0f, world, vertices.Length > 0 ? vertices[0].Color : default));

    public void DrawText(Font font, float size, string text, in Matrix world, Color color) =>
        Calls.Add(new DrawCall(null, [], [], text, size, world, color));

    /// <summary>A mesh has vertices; a line of text has its string.</summary>
    public sealed record DrawCall(Texture? Texture, MeshVertex[] Vertices, int[] Indices, string? Text, float Size, Matrix World, Color Color)
    {
        public Vector2 Origin => new(World.Translation.X, World.Translation.Y);
    }
}
