/*
 * Checks how canvases place, split and fade what they draw. Each test builds a small tree under a
 * fresh root in the headless host's persistent scene, then calls DrawOverlay by hand with a
 * recording context, so no frames need to run. Painted and Drawn work as a pair: the first gives
 * each image its own colour and remembers its name, the second turns the recorded calls back into
 * names in draw order.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class CanvasTests
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<Color, string> _names = [];

    private UiBuilder Root() => Ui.Root(_host.Loop.Scenes.Persistent, "UI");

    /// <summary>An image whose colour tells which one drew.</summary>
    private Node Painted(Node parent, string name)
    {
        // The red channel counts up from 1, so each image has its own key. Full alpha matters too:
        // under opaque groups the drawn colour equals the stored one, and Drawn can look it up.
        var color = new Color(_names.Count + 1, 0, 0, 255);
        _names[color] = name;
        return Ui.Panel(parent, name).Stretch().Image(null, color).Node;
    }

    private List<string> Drawn(Canvas canvas)
    {
        var context = new RecordingDrawContext();
        canvas.DrawOverlay(context);
        // The indexer throws for a colour Painted did not register, so an unexpected draw fails
        // the test.
        return context.Calls.Select(call => _names[call.Color]).ToList();
    }

    [Fact]
    public void A_root_canvas_spans_the_reference_frame_around_the_origin()
    {
        var root = Root();
        var full = Ui.Panel(root.Node, "full").Stretch().Rect;

        Span<Vector2> corners = stackalloc Vector2[4];
        full.GetWorldCorners(corners);
        // Corner 0 is bottom left and corner 2 top right, which makes the frame 1080 by 1920.
        Assert.Equal(new Vector2(-540f, -960f), corners[0]);
        Assert.Equal(new Vector2(540f, 960f), corners[2]);
    }

    [Fact]
    public void Only_root_canvases_and_nested_ones_that_override_sorting_are_draw_roots()
    {
        var root = Root();
        var plain = Ui.Panel(root.Node, "plain");
        plain.Node.AddComponent(new Canvas());
        var screen = Ui.Screen(plain.Node, "screen", 310);

        Assert.True(root.Get<Canvas>().IsDrawRoot);
        Assert.False(plain.Get<Canvas>().IsDrawRoot);
        Assert.True(screen.Get<Canvas>().IsDrawRoot);
        Assert.False(screen.Get<Canvas>().IsRoot);
    }

    [Fact]
    public void A_canvas_draws_its_live_graphics_in_tree_order_and_leaves_override_canvases_to_themselves()
    {
        var root = Root();
        Painted(root.Node, "a");
        var b = Painted(root.Node, "b");
        Painted(b, "b1");
        var plain = Ui.Panel(root.Node, "plain");
        plain.Node.AddComponent(new Canvas());
        Painted(plain.Node, "c");
        var popup = Ui.Screen(root.Node, "popup", 320);
        Painted(popup.Node, "p");
        // An inactive node and a disabled component are two separate ways to be skipped, so one
        // image covers each.
        Painted(root.Node, "hidden").SetActive(false);
        Painted(root.Node, "off").GetComponent<Image>()!.Enabled = false;
        Painted(root.Node, "d");

        Assert.Equal(["a", "b", "b1", "c", "d"], Drawn(root.Get<Canvas>()));
        Assert.Equal(["p"], Drawn(popup.Get<Canvas>()));
    }

    [Theory]
    [InlineData(1f, 1f, false, false, 1f)]
    [InlineData(0.5f, 0.5f, false, false, 0.25f)]
    [InlineData(0.5f, 0.5f, false, true, 0.25f)]
    [InlineData(0.5f, 0.4f, true, false, 0.4f)]
    [InlineData(0f, 1f, false, true, 0f)]
    public void Canvas_group_alphas_multiply_down_the_tree(
        float screenAlpha, float panelAlpha, bool panelIgnoresParents, bool behindNestedCanvas, float expected)
    {
        var screen = Ui.Screen(Root().Node, "screen", 310);
        screen.Get<CanvasGroup>().Alpha = screenAlpha;
        var panel = Ui.Panel(screen.Node, "panel").Stretch().Group(panelAlpha);
        panel.Get<CanvasGroup>().IgnoreParentGroups = panelIgnoresParents;
        var holder = behindNestedCanvas ? Ui.Screen(panel.Node, "nested", 311) : panel;
        Ui.Panel(holder.Node, "image").Stretch().Image(null, Color.White);

        var context = new RecordingDrawContext();
        // A nested screen overrides sorting and is not drawn by the outer canvas, so drawing must
        // start from the canvas nearest the image.
        holder.Node.GetComponentInParent<Canvas>()!.DrawOverlay(context);

        // Even at alpha 0 one call is expected: the image is drawn clear, not skipped.
        var call = Assert.Single(context.Calls);
        Assert.Equal(expected, call.Color.A / 255f, 0.01f);
        Assert.Equal(expected, call.Color.R / 255f, 0.01f); // premultiplied
    }
}
