/*
 * Batches a posed skeleton into meshes on the CPU: Draw writes each visible slot's sprite into
 * reused buffers, moves its vertices by the attachment and bone matrices, and leaves the world
 * matrix to the draw call. Resize must run first with at least the skeleton's slot count, because
 * Draw does not grow the buffers. Bone world matrices must also be current before Draw.
 */
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>
/// Draws a skeleton's slots in slot order, tinted by the skeleton's, the slot's and the caller's colour; consecutive
/// slots on one texture go out as one mesh. Shared by the world and the UI skeletons.
/// </summary>
internal sealed class SkeletonMesh
{
    private MeshVertex[] _vertices = [];
    private int[] _indices = [];

    public void Resize(int slots)
    {
        _vertices = new MeshVertex[slots * SpriteMesh.SimpleVertexCount];
        _indices = new int[slots * SpriteMesh.SimpleIndexCount];
    }

    public void Draw(Skeleton skeleton, IDrawContext context, in Matrix world, Color shade)
    {
        var tint = Multiply(skeleton.Color, shade);
        Texture? batchTexture = null;
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment)
            {
                continue;
            }
            var color = Multiply(tint, slot.Color);
            // Truncation can bring a faint product to zero: alphas 15 and 16 give 240 / 255 = 0,
            // so the slot is skipped.
            if (color.A == 0)
            {
                continue;
            }
            var sprite = attachment.Sprite;
            // Textures A, B, A make three meshes, since merging both A slots would break the draw
            // order.
            if (vertexCount > 0 && sprite.Texture != batchTexture)
            {
                Flush(context, batchTexture, vertexCount, indexCount, world);
                (vertexCount, indexCount) = (0, 0);
            }
            batchTexture = sprite.Texture;
            var vertices = _vertices.AsSpan(vertexCount, SpriteMesh.SimpleVertexCount);
            var indices = _indices.AsSpan(indexCount, SpriteMesh.SimpleIndexCount);
            SpriteMesh.WriteSimple(sprite, sprite.Bounds, color.Premultiply(), vertices, indices);
            var place = attachment.LocalMatrix * slot.Bone.WorldMatrix;
            foreach (ref var vertex in vertices)
            {
                vertex = vertex with { Position = Vector2.Transform(vertex.Position, place) };
            }
            foreach (ref var index in indices)
            {
                // Shifts the sprite's own indices past the vertices already batched, so this must
                // precede the vertexCount increase.
                index += vertexCount;
            }
            vertexCount += SpriteMesh.SimpleVertexCount;
            indexCount += SpriteMesh.SimpleIndexCount;
        }
        if (vertexCount > 0)
        {
            Flush(context, batchTexture, vertexCount, indexCount, world);
        }
    }

    private void Flush(IDrawContext context, Texture? texture, int vertexCount, int indexCount, in Matrix world) =>
        context.DrawMesh(texture, _vertices.AsSpan(0, vertexCount), _indices.AsSpan(0, indexCount), world);

    /// <summary>
    /// Integer maths per channel: 255 leaves the other value unchanged, and 128 with 128 gives 64.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
