/*
 * Checks how the pipeline turns SpriteMask components into mask calls around the renderers they
 * affect. A mask applies to renderers on its sorting layer whose order is above its back order and
 * at most its front order. Tests place masks and probes by these orders, render through a
 * PipelineScene and read the summary: "clear" and "+name" fill the mask, while "inside", "outside"
 * and "none" switch how later draws use it. The summaries also show that fills and switches are
 * sent only when something has changed.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

public class SpriteMaskTests
{
    private readonly PipelineScene _scenes = new();

    /// <summary>
    /// The order comes before the interaction because each test depends on whether it falls within
    /// a mask's range.
    /// </summary>
    private static ProbeRenderer Probe(Scene scene, string name, int order, MaskInteraction interaction = MaskInteraction.None, int layer = 0) =>
        PipelineScene.Add<ProbeRenderer>(scene, name, r => (r.SortingOrder, r.MaskInteraction, r.SortingLayer) = (order, interaction, layer));

    /// <summary>A mask whose shape is a sprite over a texture named <paramref name="name"/>, so a recording shows which.</summary>
    private static SpriteMask Mask(Scene scene, string name, int back, int front, int layer = 0) =>
        PipelineScene.Add<SpriteMask>(scene, name + " mask", m =>
        {
            // The recording needs only the texture's name, so the pixels stay zero: 2 × 2 × 4 = 16
            // bytes.
            m.Sprite = Sprite.FromTexture(new Texture(name, 2, 2, new byte[16]));
            (m.BackSortingOrder, m.FrontSortingOrder, m.SortingLayer) = (back, front, layer);
        });

    [Fact]
    public void A_plate_hides_its_own_shadow_under_it_and_shows_the_board_through_its_holes()
    {
        // The plate's mask reaches orders 8 and 9, the holes' masks 10 and 11. The shadow at 8 is
        // therefore cut by the plate only, and the plate at 10 by the holes only, not by its own
        // shape.
        _scenes.Load("Main", scene =>
        {
            PipelineScene.Add<Camera>(scene, "Camera");
            Probe(scene, "board", -50);
            // A plate at order 10: its mask reaches its shadow at 8, the hole masks reach the plate and its outline.
            Mask(scene, "plate", back: 7, front: 9);
            Mask(scene, "holeA", back: 9, front: 11);
            Mask(scene, "holeB", back: 9, front: 11);
            Probe(scene, "shadow", 8, MaskInteraction.VisibleOutsideMask);
            Probe(scene, "plate", 10, MaskInteraction.VisibleOutsideMask);
            Probe(scene, "outline", 11, MaskInteraction.VisibleOutsideMask);
            Probe(scene, "screw", 30);
        });

        // The mask is filled again before the plate, because its set of masks differs from the
        // shadow's. "outside" is not repeated there, as it is still in force, and "none" comes
        // only when the unmasked screw is reached.
        Assert.Equal(
            "| board clear +plate outside shadow clear +holeA +holeB plate outline none screw",
            _scenes.Render().Summary);
    }

    [Fact]
    public void Renderers_that_share_their_masks_need_one_fill_even_with_unmasked_draws_between_them()
    {
        _scenes.Load("Main", scene =>
        {
            PipelineScene.Add<Camera>(scene, "Camera");
            // The range covers all four probes, so a, c and d have the same set of masks.
            Mask(scene, "m", back: 0, front: 10);
            Probe(scene, "a", 1, MaskInteraction.VisibleInsideMask);
            Probe(scene, "b", 2);
            Probe(scene, "c", 3, MaskInteraction.VisibleInsideMask);
            Probe(scene, "d", 4, MaskInteraction.VisibleOutsideMask);
        });

        // Drawing b only switches the interaction off and leaves the mask's contents alone, so c
        // can switch it back on without a fill. For d the interaction changes but the masks do
        // not.
        Assert.Equal("| clear +m inside a none b inside c outside d", _scenes.Render().Summary);
    }

    /// <summary>
    /// Each row holds a label, the probe's layer and order, its interaction and the calls expected
    /// after the pass begins. When no mask reaches the probe, an inside probe has nothing to show
    /// through and is skipped, while an outside probe has nothing cut away and is drawn without
    /// mask calls.
    /// </summary>
    public static TheoryData<string, int, int, MaskInteraction, string> Ranges => new()
    {
        // The mask covers layer 0, orders 3 to 5.
        { "just above the back order", 0, 3, MaskInteraction.VisibleInsideMask, "clear +m inside r" },
        { "at the front order", 0, 5, MaskInteraction.VisibleInsideMask, "clear +m inside r" },
        { "at the back order", 0, 2, MaskInteraction.VisibleInsideMask, "" },
        { "above the front order", 0, 6, MaskInteraction.VisibleInsideMask, "" },
        { "in range on another layer", 1, 4, MaskInteraction.VisibleInsideMask, "" },
        { "outside, in range", 0, 4, MaskInteraction.VisibleOutsideMask, "clear +m outside r" },
        { "outside, out of range: drawn whole", 0, 6, MaskInteraction.VisibleOutsideMask, "r" },
        { "no interaction, in range", 0, 4, MaskInteraction.None, "r" },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_mask_reaches_the_orders_above_its_back_up_to_its_front_on_its_own_layer(
        string where, int layer, int order, MaskInteraction interaction, string expected)
    {
        _scenes.Load("Main", scene =>
        {
            PipelineScene.Add<Camera>(scene, "Camera");
            // Back 2 is excluded and front 5 included, so adjoining masks can share a border order
            // without both reaching it.
            Mask(scene, "m", back: 2, front: 5);
            Probe(scene, "r", order, interaction, layer);
        });

        _ = where;
        // An empty expectation would leave "| ", but the summary of a lone pass is "|", hence the
        // trim.
        Assert.Equal(("| " + expected).TrimEnd(), _scenes.Render().Summary);
    }

    [Fact]
    public void Each_camera_masks_with_the_masks_it_sees_and_fills_its_own()
    {
        // The middle camera does not see layer 3, where the mask lies, so its pass is empty: the
        // probe wants to be inside a mask and has none.
        _scenes.Load("Main", scene =>
        {
            PipelineScene.Add<Camera>(scene, "All", c => c.Depth = 0);
            PipelineScene.Add<Camera>(scene, "Without layer 3", c => (c.Depth, c.CullingMask) = (1, ~(1u << 3)));
            // This camera sees the same masks as the first one, yet it has to fill them again,
            // because a fill does not carry over to another pass.
            PipelineScene.Add<Camera>(scene, "All again", c => c.Depth = 2);
            Mask(scene, "m", back: 0, front: 1).Node.Layer = 3;
            Probe(scene, "r", 1, MaskInteraction.VisibleInsideMask);
        });

        Assert.Equal("| clear +m inside r | | clear +m inside r", _scenes.Render().Summary);
    }

    /// <summary>
    /// Each action runs after loading and directly before the render, so a mask must stop counting
    /// at once.
    /// </summary>
    public static TheoryData<string, Action<SpriteMask>> HiddenWays => new()
    {
        { "inactive node", static m => m.Node.SetActive(false) },
        { "disabled mask", static m => m.Enabled = false },
        { "destroyed this frame", static m => m.Destroy() },
    };

    [Theory]
    [MemberData(nameof(HiddenWays))]
    public void A_hidden_mask_masks_nothing(string way, Action<SpriteMask> hide)
    {
        SpriteMask mask = null!;
        _scenes.Load("Main", scene =>
        {
            PipelineScene.Add<Camera>(scene, "Camera");
            mask = Mask(scene, "m", back: 0, front: 1);
            // Both probes are within the mask's range. Once it is hidden, this one disappears and
            // the other is drawn whole, without a single mask call.
            Probe(scene, "inside", 1, MaskInteraction.VisibleInsideMask);
            Probe(scene, "outside", 1, MaskInteraction.VisibleOutsideMask);
        });

        hide(mask);

        _ = way;
        Assert.Equal("| outside", _scenes.Render().Summary);
    }

    [Fact]
    public void The_shape_is_the_sprite_quad_at_the_node_with_its_cutoff_or_a_mesh_taken_whole()
    {
        SpriteMask sprite = null!, mesh = null!;
        _scenes.Load("Main", scene =>
        {
            PipelineScene.Add<Camera>(scene, "Camera");
            sprite = Mask(scene, "sprite", back: 0, front: 1);
            sprite.AlphaCutoff = 0.4f;
            sprite.Transform.LocalPosition = new Vector3(3f, -1f, 0f);
            // The helper gives this mask a sprite as well, over a texture named "unused". The mesh
            // set below takes precedence, so that name must not appear among the calls.
            mesh = Mask(scene, "unused", back: 0, front: 1);
            mesh.Mesh = new MeshBuffer();
            mesh.Mesh.AddTriangle(mesh.Mesh.AddVertex(Vector2.Zero, Color.White), mesh.Mesh.AddVertex(Vector2.UnitX, Color.White), mesh.Mesh.AddVertex(Vector2.UnitY, Color.White));
            Probe(scene, "r", 1, MaskInteraction.VisibleInsideMask);
        });

        var shapes = _scenes.Render().Calls.Where(static c => c.Kind == RecordingContext.CallKind.AddToMask).ToArray();

        Assert.Equal(2, shapes.Length);
        // The recorder keeps the cutoff in Size.
        Assert.Equal(("sprite", 0.4f), (shapes[0].Name, shapes[0].Size));
        Assert.Equal(sprite.Transform.WorldMatrix, shapes[0].Matrix);
        var corners = shapes[0].Vertices.Select(static v => v.Position).ToArray();
        Assert.Equal(sprite.Sprite!.Bounds.X, corners.Min(static p => p.X));
        Assert.Equal(sprite.Sprite.Bounds.Right, corners.Max(static p => p.X));
        // "white" is how the recorder names a null texture: a mesh has no alpha to test, so it
        // goes out without a texture and with a cutoff of 0.
        Assert.Equal(("white", 0f), (shapes[1].Name, shapes[1].Size));
        Assert.Equal(mesh.Mesh!.Vertices.ToArray(), shapes[1].Vertices);
        Assert.Equal([0, 1, 2], shapes[1].Indices);
    }
}
