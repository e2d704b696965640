/*
 * Checks which renderers and overlays the pipeline draws, in what order and with which matrices.
 * Each test loads scenes of named probes through a PipelineScene, renders, and compares the
 * RecordingContext's summary, in which "|" starts a pass and each name is one draw. The order of
 * Add calls matters, since it sets the tree order that breaks ties. Probes are often added in an
 * order that differs from the expected one, so that a missing sort shows up.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

public class RenderPipelineTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so scenes loaded by one case
    /// do not reach another.
    /// </summary>
    private readonly PipelineScene _scenes = new();

    private Scene Load(string name, Action<Scene> build) => _scenes.Load(name, build);

    private RecordingContext Render() => _scenes.Render();

    private static T Add<T>(Scene scene, string name, Action<T>? setup = null, Node? parent = null) where T : Component, new() =>
        PipelineScene.Add(scene, name, setup, parent);

    private static Camera AddCamera(Scene scene, string name = "Camera", Action<Camera>? setup = null) =>
        Add(scene, name, setup);

    [Fact]
    public void Sorting_layer_beats_order_which_beats_tree_order()
    {
        // In tree order the probes are A, C, B, D. D comes first with order -1; C and B tie at 5,
        // and C wins as a child of A, which precedes B. A has order 0 but sits on layer 1, so it
        // is last.
        Load("Main", scene =>
        {
            AddCamera(scene);
            var a = Add<ProbeRenderer>(scene, "A", r => r.SortingLayer = 1);
            Add<ProbeRenderer>(scene, "C", r => r.SortingOrder = 5, parent: a.Node);
            Add<ProbeRenderer>(scene, "B", r => r.SortingOrder = 5);
            Add<ProbeRenderer>(scene, "D", r => r.SortingOrder = -1);
        });

        Assert.Equal("| D C B A", Render().Summary);
    }

    [Fact]
    public void Tree_order_runs_through_the_persistent_scene_then_the_scenes_in_load_order()
    {
        var first = Load("First", scene =>
        {
            AddCamera(scene);
            Add<ProbeRenderer>(scene, "first");
        });
        Load("Second", scene => Add<ProbeRenderer>(scene, "second"));
        // This probe is created last and in the first scene, so it can only come out first by
        // having moved to the persistent scene.
        var kept = Add<ProbeRenderer>(first, "kept");
        _scenes.Host.Loop.Scenes.MakePersistent(kept.Node);

        Assert.Equal("| kept first second", Render().Summary);
    }

    [Fact]
    public void Each_camera_draws_what_its_culling_mask_sees_main_cameras_by_depth_then_overlay_cameras()
    {
        Camera back = null!, front = null!, overlay = null!;
        Load("Main", scene =>
        {
            // The overlay camera is added first and has the lowest depth, so it would lead if
            // depth alone decided. Front is likewise added before Back, so tree order cannot give
            // the expected result either.
            overlay = AddCamera(scene, "Overlay", c => (c.IsOverlay, c.Depth, c.CullingMask) = (true, -5, 1u << 2));
            front = AddCamera(scene, "Front", c => (c.Depth, c.CullingMask, c.BackgroundColor) = (1, ~(1u << 2), Color.Red));
            back = AddCamera(scene, "Back", c => (c.Depth, c.BackgroundColor) = (0, Color.Blue));
            back.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            Add<ProbeRenderer>(scene, "world");
            Add<ProbeRenderer>(scene, "hud").Node.Layer = 2;
        });

        var context = Render();

        Assert.Equal("| world hud | world | hud", context.Summary);
        var passes = context.Calls.Where(static c => c.Kind == RecordingContext.CallKind.Pass).ToArray();
        // Only the first pass clears. Front's red background is not used, because clearing there
        // would wipe out what Back has drawn.
        Assert.Equal(new Color?[] { Color.Blue, null, null }, passes.Select(static p => p.Clear));
        // Back is moved by 3 so that its view matrix differs from the other two and a mixed-up
        // camera would be noticed.
        Assert.Equal(back.ViewMatrix * ReferenceFrame.Projection, passes[0].Matrix);
        Assert.Equal(front.ViewMatrix * ReferenceFrame.Projection, passes[1].Matrix);
        Assert.Equal(overlay.ViewMatrix * ReferenceFrame.Projection, passes[2].Matrix);
    }

    [Fact]
    public void Overlay_layers_draw_after_the_world_by_sort_order_with_ties_in_tree_order_in_reference_pixels()
    {
        Load("Main", scene =>
        {
            AddCamera(scene);
            Add<ProbeOverlay>(scene, "top", o => o.Order = 10);
            Add<ProbeOverlay>(scene, "tie1");
            var nested = Add<ProbeOverlay>(scene, "tie2");
            // With order -50 this layer would come first if it counted by itself, but it is no
            // draw root, so the pipeline does not call it and its name is missing from the
            // summary.
            Add<ProbeOverlay>(scene, "nested", o => (o.Order, o.DrawRoot) = (-50, false), parent: nested.Node);
            Add<ProbeOverlay>(scene, "bottom", o => o.Order = -1);
            // Even a high sorting layer does not lift a renderer above the overlays, which have a
            // pass of their own.
            Add<ProbeRenderer>(scene, "world", r => r.SortingLayer = 99);
        });

        var context = Render();

        Assert.Equal("| world | bottom tie1 tie2 top", context.Summary);
        var overlayPass = context.Calls.Last(static c => c.Kind == RecordingContext.CallKind.Pass);
        // The overlay pass uses the projection alone, with no camera's view matrix, so moving a
        // camera does not move overlays. It has no clear colour, which keeps the world visible
        // beneath.
        Assert.Equal(ReferenceFrame.Projection, overlayPass.Matrix);
        Assert.Null(overlayPass.Clear);
    }

    /// <summary>
    /// Each entry pairs a label with an action that is applied after the scene has loaded and just
    /// before it is rendered.
    /// </summary>
    public static TheoryData<string, Action<ProbeRenderer>> HiddenWays => new()
    {
        { "inactive node", static r => r.Node.SetActive(false) },
        { "inactive parent", static r => r.Node.Parent!.SetActive(false) },
        { "disabled renderer", static r => r.Enabled = false },
        { "destroyed this frame", static r => r.Destroy() },
        { "node destroyed this frame", static r => r.Node.Destroy() },
    };

    [Theory]
    [MemberData(nameof(HiddenWays))]
    public void Hidden_renderers_are_skipped(string way, Action<ProbeRenderer> hide)
    {
        ProbeRenderer hidden = null!;
        Load("Main", scene =>
        {
            AddCamera(scene);
            // The parent holds only the hidden probe, so deactivating it leaves "shown" untouched.
            var parent = scene.CreateNode("parent");
            hidden = Add<ProbeRenderer>(scene, "hidden", parent: parent);
            Add<ProbeRenderer>(scene, "shown");
        });

        hide(hidden);

        // The label only tells the cases apart in the test results; the discard counts as a use of
        // the parameter.
        _ = way;
        Assert.Equal("| shown", Render().Summary);
    }

    [Fact]
    public void Cameras_on_inactive_nodes_draw_nothing()
    {
        Load("Main", scene =>
        {
            AddCamera(scene).Node.SetActive(false);
            Add<ProbeRenderer>(scene, "world");
        });

        // The string is empty, without even a "|", because a camera that is not active begins no
        // pass.
        Assert.Equal("", Render().Summary);
    }

    [Fact]
    public void A_renderer_gets_its_node_world_matrix()
    {
        ProbeRenderer child = null!;
        Load("Main", scene =>
        {
            AddCamera(scene);
            var parent = scene.CreateNode("parent");
            parent.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
            parent.Transform.LocalRotation = 90f;
            child = Add<ProbeRenderer>(scene, "child", parent: parent);
            child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            child.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        });

        var draw = Render().Draws.Single();

        Assert.Equal(child.Transform.WorldMatrix, draw.Matrix);
        // The parent's 90° turn takes the child's (1, 0) to (0, 1), and adding the parent's (2, 1)
        // gives (2, 2). The child's own scale does not move its origin.
        var origin = Vector2.Transform(Vector2.Zero, draw.Matrix);
        Assert.Equal(2f, origin.X, 4);
        Assert.Equal(2f, origin.Y, 4);
    }

    [Fact]
    public void A_renderer_that_throws_is_skipped_and_the_rest_still_draw()
    {
        Load("Main", scene =>
        {
            AddCamera(scene);
            Add<ProbeRenderer>(scene, "before");
            // The probe throws before it reaches the context, so it leaves no call behind. The
            // pipeline has to catch the exception per renderer for "after" to be drawn.
            Add<ProbeRenderer>(scene, "broken", r => r.Throws = true);
            Add<ProbeRenderer>(scene, "after");
        });

        Assert.Equal("| before after", Render().Summary);
    }
}
