using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// A shape, drawn nowhere itself, that renderers with a <see cref="Renderer.MaskInteraction"/> show inside or
/// outside of. The shape is where the sprite's alpha is above <see cref="AlphaCutoff"/>, or a mesh's triangles.
/// It reaches only renderers of its sorting layer whose order lies in (<see cref="BackSortingOrder"/>,
/// <see cref="FrontSortingOrder"/>], and only through cameras that see its node.
/// </summary>
public sealed class SpriteMask : Component
{
    private readonly MeshVertex[] _quad = new MeshVertex[SpriteMesh.SimpleVertexCount];
    private readonly int[] _quadIndices = new int[SpriteMesh.SimpleIndexCount];
    private Sprite? _built;

    /// <summary>The sprite whose opaque part is the shape, around the node's origin at the sprite's pivot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Texels whose alpha is at or below this fraction are outside the shape.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    /// <summary>A shape in local units used instead of the sprite: every triangle is inside.</summary>
    public MeshBuffer? Mesh { get; set; }

    public int SortingLayer { get; set; }

    /// <summary>The highest order the mask reaches, included.</summary>
    public int FrontSortingOrder { get; set; }

    /// <summary>The order below the lowest the mask reaches: renderers at this order are not masked.</summary>
    public int BackSortingOrder { get; set; }

    /// <summary>True when a renderer of this layer and order lies in the mask's range.</summary>
    public bool Covers(Renderer renderer) =>
        renderer.SortingLayer == SortingLayer && renderer.SortingOrder > BackSortingOrder && renderer.SortingOrder <= FrontSortingOrder;

    /// <summary>Adds the shape to the context's mask at the node's world matrix.</summary>
    internal void AddShape(IRenderPassContext context)
    {
        var world = Transform.WorldMatrix;
        if (Mesh is { IsEmpty: false } mesh)
        {
            context.AddToMask(null, mesh.Vertices, mesh.Indices, world, 0f);
            return;
        }
        if (Sprite is not { } sprite)
        {
            return;
        }
        if (!ReferenceEquals(_built, sprite))
        {
            SpriteMesh.WriteSimple(sprite, sprite.Bounds, Color.White, _quad, _quadIndices);
            _built = sprite;
        }
        context.AddToMask(sprite.Texture, _quad, _quadIndices, world, AlphaCutoff);
    }
}
