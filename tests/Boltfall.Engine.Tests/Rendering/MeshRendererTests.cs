/*
 * Draws mesh renderers into a recording context and inspects the call that comes out: its texture,
 * indices, vertices and colours. Build makes a node with a filter and a renderer, and DrawOnce
 * gives back the one recorded call, or null when nothing was drawn. Tests change a material or a
 * mesh between the two to see what the next draw picks up.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>What a mesh renderer hands the draw context, on a node that is in no scene.</summary>
public sealed class MeshRendererTests
{
    private static readonly Texture Picture = new("picture", 4, 4, new byte[64]);

    private static readonly Mesh Triangle = new([new(0, 0), new(1, 0), new(0, 1)], [new(0, 1), new(1, 1), new(0, 0)], [0, 1, 2]);

    private static (MeshRenderer Renderer, MeshFilter Filter) Build(Material? material)
    {
        var node = new Node("piece");
        var filter = node.AddComponent(new MeshFilter { Mesh = Triangle });
        return (node.AddComponent(new MeshRenderer { SharedMaterial = material }), filter);
    }

    private static RecordingContext.Call? DrawOnce(Renderer renderer)
    {
        var context = new RecordingContext();
        renderer.Draw(context, Matrix.Identity);
        // SingleOrDefault throws on more than one call, so a mesh drawn twice fails the test too.
        return context.Calls.SingleOrDefault();
    }

    [Fact]
    public void The_filter_s_mesh_is_drawn_with_the_material_s_texture_and_premultiplied_colour()
    {
        var (renderer, _) = Build(new Material { MainTexture = Picture, Color = new Color(200, 100, 50, 128) });

        var call = DrawOnce(renderer)!;

        Assert.Equal("picture", call.Name);
        Assert.Equal([0, 1, 2], call.Indices);
        Assert.Equal(Triangle.Vertices, call.Vertices.Select(v => v.Position));
        Assert.Equal(Triangle.Uvs, call.Vertices.Select(v => v.Uv));
        // Each colour channel is scaled by alpha: 200 * 128 / 255 is about 100, and likewise 100
        // gives 50 and 50 gives 25.
        Assert.All(call.Vertices, v => Assert.Equal(new Color(100, 50, 25, 128), v.Color));
    }

    [Fact]
    public void Fading_the_own_material_redraws_this_renderer_and_leaves_the_shared_one_alone()
    {
        var shared = new Material { MainTexture = Picture };
        var (renderer, _) = Build(shared);
        var (neighbour, _) = Build(shared);
        // Draws once before the fade, so that a renderer holding on to its first vertices would
        // show the old colour afterwards.
        DrawOnce(renderer);

        // Reading Material gives this renderer a material of its own, which SharedMaterial then
        // returns as well. The neighbour stays on the one passed in.
        renderer.Material.Color = new Color(255, 255, 255, 0);

        Assert.Equal(Color.White, shared.Color);
        Assert.Same(renderer.Material, renderer.SharedMaterial);
        Assert.All(DrawOnce(renderer)!.Vertices, v => Assert.Equal(Color.Transparent, v.Color));
        Assert.All(DrawOnce(neighbour)!.Vertices, v => Assert.Equal(Color.White, v.Color));
    }

    [Fact]
    public void Nothing_is_drawn_without_a_mesh_or_a_material()
    {
        // The first renderer has a mesh but no material, the second a material but no mesh.
        var (bare, _) = Build(null);
        var (empty, filter) = Build(new Material());
        filter.Mesh = null;

        Assert.Null(DrawOnce(bare));
        Assert.Null(DrawOnce(empty));
    }
}
