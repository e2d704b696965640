using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>A draw context that writes down every call, for checking what the pipeline and renderers send.</summary>
public sealed class RecordingContext : IRenderPassContext
{
    public List<Call> Calls { get; } = [];

    public IEnumerable<Call> Draws => Calls.Where(static c => c.Kind is CallKind.Mesh or CallKind.Text);

    /// <summary>
    /// What was drawn, as texture names or texts, with "|" where a pass began; mask calls read "clear",
    /// "+" and the shape's texture, and the interaction set ("inside", "outside", "none").
    /// </summary>
    public string Summary => string.Join(" ", Calls.Select(static c => c.Kind switch
    {
        CallKind.Pass => "|",
        CallKind.ClearMask => "clear",
        CallKind.AddToMask => "+" + c.Name,
        _ => c.Name,
    }));

    public void BeginPass(in Matrix viewProjection, Color? clear) =>
        Calls.Add(new Call(CallKind.Pass, "", viewProjection, clear, [], [], 0f, default));

    public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world) =>
        Calls.Add(new Call(CallKind.Mesh, texture?.Name ?? "white", world, null, vertices.ToArray(), indices.ToArray(), 0f, default));

    public void DrawText(Font font, float size, string text, in Matrix world, Color color) =>
        Calls.Add(new Call(CallKind.Text, text, world, null, [], [], size, color));

    public void ClearMask() => Calls.Add(new Call(CallKind.ClearMask, "", Matrix.Identity, null, [], [], 0f, default));

    /// <summary>The alpha cutoff is kept as the call's size.</summary>
    public void AddToMask(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world, float alphaCutoff) =>
        Calls.Add(new Call(CallKind.AddToMask, texture?.Name ?? "white", world, null, vertices.ToArray(), indices.ToArray(), alphaCutoff, default));

    public void SetMaskInteraction(MaskInteraction interaction)
    {
        var name = interaction switch
        {
            MaskInteraction.VisibleInsideMask => "inside",
            MaskInteraction.VisibleOutsideMask => "outside",
            _ => "none",
        };
        Calls.Add(new Call(CallKind.Interaction, name, Matrix.Identity, null, [], [], 0f, default));
    }

    public enum CallKind
    {
        Pass,
        Mesh,
        Text,
        ClearMask,
        AddToMask,
        Interaction,
    }

    /// <summary>One call; <see cref="Matrix"/> is the world matrix of a draw or the view-projection of a pass.</summary>
    public sealed record Call(
        CallKind Kind, string Name, Matrix Matrix, Color? Clear, MeshVertex[] Vertices, int[] Indices, float Size, Color Color);
}
