using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Draws the mesh of the node's <see cref="MeshFilter"/> with a material: its texture, tinted by its colour. Many
/// renderers may share one material; <see cref="Material"/> gives this renderer a copy of its own to change.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Material? _sharedMaterial;
    private Material? _ownMaterial;
    private MeshVertex[] _vertices = [];
    private Mesh? _builtMesh;
    private Color _builtColor;

    /// <summary>The material drawn with: the shared one set here, or the renderer's own copy once it has one.</summary>
    public Material? SharedMaterial
    {
        get => _ownMaterial ?? _sharedMaterial;
        set => (_sharedMaterial, _ownMaterial) = (value, null);
    }

    /// <summary>The renderer's own material, copied from the shared one the first time it is asked for.</summary>
    public Material Material => _ownMaterial ??= _sharedMaterial?.Clone() ?? new Material();

    public override void Draw(IDrawContext context, in Matrix world)
    {
        if (GetComponent<MeshFilter>()?.Mesh is not { } mesh || SharedMaterial is not { } material || mesh.Triangles.Length == 0)
        {
            return;
        }
        if (!ReferenceEquals(mesh, _builtMesh) || material.Color != _builtColor)
        {
            Rebuild(mesh, material.Color);
        }
        context.DrawMesh(material.MainTexture, _vertices, mesh.Triangles, world);
    }

    private void Rebuild(Mesh mesh, Color color)
    {
        if (_vertices.Length != mesh.Vertices.Count)
        {
            _vertices = new MeshVertex[mesh.Vertices.Count];
        }
        var premultiplied = color.Premultiply();
        for (var i = 0; i < _vertices.Length; i++)
        {
            _vertices[i] = new MeshVertex(mesh.Vertices[i], mesh.Uvs[i], premultiplied);
        }
        (_builtMesh, _builtColor) = (mesh, color);
    }
}
