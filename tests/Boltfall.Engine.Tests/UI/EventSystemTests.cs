/*
 * Checks which graphic a pointer hits and which component then receives the press, release and
 * click. The hit tests only build a tree and ask HitAt, which raycasts at a canvas position and
 * needs no frames. The routing tests queue presses and releases on the host's input and step
 * frames one at a time, because IsOverUi and a button's held state change from frame to frame. All
 * trees hang under _root, which the constructor builds anew since xUnit creates an instance per
 * test.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class EventSystemTests
{
    private readonly HeadlessHost _host = new();
    private readonly Node _root;

    public EventSystemTests() => _root = Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node;

    private EventSystem Events => _host.Loop.EventSystem;

    /// <summary>
    /// Takes canvas units with the origin at the frame's centre, and gives null when nothing is
    /// hit.
    /// </summary>
    private string? HitAt(float canvasX, float canvasY) =>
        Events.Raycast(ReferenceFrame.CanvasToScreen(new Vector2(canvasX, canvasY)))?.Node.Name;

    private static UiBuilder Box(Node parent, string name, float x, float y, float size) =>
        Ui.Panel(parent, name).Size(size, size).Position(x, y).Image(null, Color.White);

    /// <summary>
    /// Notes pointer events in the order they arrive, so a test can compare the whole sequence as
    /// one string.
    /// </summary>
    private sealed class Journal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Entries { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Entries.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Entries.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Entries.Add("click");
    }

    [Theory]
    [InlineData(310, 320, "b")]
    [InlineData(320, 310, "a")]
    [InlineData(300, 300, "b")]
    public void The_canvas_with_the_higher_sort_order_is_hit_first_and_ties_go_to_the_later_one(int orderA, int orderB, string expected)
    {
        Ui.Panel(Ui.Screen(_root, "screenA", orderA).Node, "a").Stretch().Image(null, Color.White);
        Ui.Panel(Ui.Screen(_root, "screenB", orderB).Node, "b").Stretch().Image(null, Color.White);

        Assert.Equal(expected, HitAt(0f, 0f));
    }

    /// <summary>
    /// The child covers x from -400 to -200 and the front box -100 to 100. The point (300, 500)
    /// misses both and falls through to the back, while y = 1000 is past the frame's top edge at
    /// 960.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "front")]
    [InlineData(-300f, 0f, "child")]
    [InlineData(300f, 500f, "back")]
    [InlineData(0f, 1000f, null)]
    public void Within_a_canvas_the_last_drawn_graphic_is_hit_first(float x, float y, string? expected)
    {
        var back = Ui.Panel(_root, "back").Stretch().Image(null, Color.White);
        Box(back.Node, "child", -300f, 0f, 200f);
        Box(_root, "front", 0f, 0f, 200f);

        Assert.Equal(expected, HitAt(x, y));
    }

    /// <summary>
    /// The bar reaches 100 along its length and 10 across it. Turned by 45 degrees, (60, 60) lies
    /// about 85 along the bar and 0 across, a hit; (60, -60) lies about 85 across, a miss. Scale 2
    /// doubles the reach to 200 and 20, so 190 along hits and 25 across misses. At scale 0 the bar
    /// has no area, and even its centre is not hit.
    /// </summary>
    [Theory]
    // A 200×20 bar in a screen turned and scaled about the frame's centre.
    [InlineData(0f, 1f, 90f, 0f, true)]
    [InlineData(0f, 1f, 0f, 15f, false)]
    [InlineData(90f, 1f, 0f, 90f, true)]
    [InlineData(90f, 1f, 90f, 0f, false)]
    [InlineData(45f, 1f, 60f, 60f, true)]
    [InlineData(45f, 1f, 60f, -60f, false)]
    [InlineData(0f, 2f, 190f, 0f, true)]
    [InlineData(0f, 2f, 0f, 25f, false)]
    [InlineData(0f, 0f, 0f, 0f, false)]
    public void Hits_follow_the_full_world_matrix(float rotation, float scale, float x, float y, bool hit)
    {
        var screen = Ui.Screen(_root, "screen", 310);
        Ui.Panel(screen.Node, "bar").Size(200f, 20f).Image(null, Color.White);

        screen.Node.Transform.LocalRotation = rotation;
        screen.Node.Transform.LocalScale = new Vector3(scale, scale, 1f);

        Assert.Equal(hit ? "bar" : null, HitAt(x, y));
    }

    [Theory]
    [InlineData(true, true, false, "top")]
    [InlineData(false, true, false, "bottom")]
    [InlineData(true, false, false, "bottom")]
    [InlineData(false, true, true, "top")]
    public void Rays_pass_through_groups_that_do_not_block_and_graphics_that_are_not_targets(
        bool screenBlocks, bool raycastTarget, bool panelIgnoresParents, string expected)
    {
        Ui.Panel(Ui.Screen(_root, "lower", 300).Node, "bottom").Stretch().Image(null, Color.White);
        var upper = Ui.Screen(_root, "upper", 310);
        upper.Get<CanvasGroup>().BlocksRaycasts = screenBlocks;
        var panel = Ui.Panel(upper.Node, "panel").Stretch().Group();
        // With this set, the panel's own group decides alone, so the image stays a target although
        // the screen's group does not block.
        panel.Get<CanvasGroup>().IgnoreParentGroups = panelIgnoresParents;
        Ui.Panel(panel.Node, "top").Stretch().Image(null, Color.White).Get<Image>().RaycastTarget = raycastTarget;

        Assert.Equal(expected, HitAt(0f, 0f));
    }

    [Fact]
    public void A_dimmer_swallows_taps_meant_for_what_lies_below()
    {
        var clicks = 0;
        Ui.Panel(Ui.Screen(_root, "game", 300).Node, "play").Stretch().Image(null, Color.White).Button(() => clicks++);
        var popup = Ui.Screen(_root, "popup", 320);
        // The dimmer is a child of the popup but sorts at 319: above the game at 300 and below the
        // popup's own graphics at 320. That is why the box inside the popup is still hit before
        // it.
        Ui.Panel(popup.Node, "Dimmer").Stretch(20f).Canvas(319).Image(null, Color.Black * 0.8f);
        Box(popup.Node, "box", 0f, 0f, 300f);

        // The box reaches only 150 from the centre, so this point meets the dimmer and, below it,
        // the play button.
        _host.Tap(ReferenceFrame.CanvasToScreen(new Vector2(0f, 700f)));
        _host.RunFrames(1);
        Assert.True(_host.Loop.Input.IsOverUi);
        _host.RunFrames(1);

        Assert.Equal(0, clicks);
        Assert.Equal("Dimmer", HitAt(0f, 700f));
        Assert.Equal("box", HitAt(0f, 0f));
    }

    [Fact]
    public void A_disabled_event_system_routes_nothing_and_lets_go_of_a_held_press()
    {
        var clicks = 0;
        var node = Box(_root, "button", 0f, 0f, 200f).Button(() => clicks++).Node;
        var button = node.GetComponent<Button>()!;

        Events.Enabled = false;
        _host.PressOn(node);
        _host.RunFrames(1);
        Assert.False(_host.Loop.Input.IsOverUi);
        _host.RunFrames(1);
        Assert.Equal(0, clicks);

        Events.Enabled = true;
        // Only the press is queued, so the button stays held until the event system is switched
        // off.
        _host.Loop.Input.QueuePress(_host.ScreenPointOf(node));
        _host.RunFrames(1);
        Assert.True(button.IsHeld);
        Events.Enabled = false;
        _host.RunFrames(1);
        Assert.False(button.IsHeld);
        Events.Enabled = true;
        // The press was dropped while the system was off, so this release has no press to complete
        // and must not click.
        _host.Loop.Input.QueueRelease(_host.ScreenPointOf(node));
        _host.RunFrames(1);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_from_a_press_on_a_graphic_until_its_release()
    {
        Box(_root, "box", 0f, 0f, 200f);
        var input = _host.Loop.Input;
        var onBox = ReferenceFrame.CanvasToScreen(Vector2.Zero);
        var offBox = ReferenceFrame.CanvasToScreen(new Vector2(400f, 0f));

        input.QueuePress(onBox);
        _host.RunFrames(1);
        Assert.True(input.IsOverUi);
        _host.RunFrames(1);
        Assert.True(input.IsOverUi);
        // The release happens off the box, yet its own frame still counts as over the interface,
        // because the press began there. Only the frame after it is free.
        input.QueueRelease(offBox);
        _host.RunFrames(1);
        Assert.True(input.IsOverUi);
        _host.RunFrames(1);
        Assert.False(input.IsOverUi);

        // A press that starts on no graphic does not count as over the interface.
        _host.Tap(offBox);
        _host.RunFrames(1);
        Assert.False(input.IsOverUi);
    }

    [Theory]
    [InlineData("label", "down,up,click", "")]
    [InlineData("outside", "down,up", "")]
    [InlineData("other", "down,up", "")]
    public void Pointer_events_go_to_the_nearest_handler_above_the_graphic_hit(string releaseOn, string expectedFirst, string expectedOther)
    {
        // This panel gets a journal but no image. The ray hits the label inside it, and the event
        // climbs from there to the journal.
        var first = Ui.Panel(_root, "first").Size(300f, 300f).Position(-300f, 0f);
        var firstJournal = first.Node.AddComponent(new Journal());
        Box(first.Node, "label", 0f, 0f, 100f);
        var other = Box(_root, "other", 300f, 0f, 100f);
        var otherJournal = other.Node.AddComponent(new Journal());
        // The press is always on the label. Releasing over another handler or over nothing still
        // sends "up" to the first journal, but a click needs the release to come back to the same
        // handler.
        var release = releaseOn switch
        {
            "label" => new Vector2(-300f, 0f),
            "other" => new Vector2(300f, 0f),
            _ => new Vector2(0f, 600f),
        };

        _host.Loop.Input.QueuePress(ReferenceFrame.CanvasToScreen(new Vector2(-300f, 0f)));
        _host.Loop.Input.QueueRelease(ReferenceFrame.CanvasToScreen(release));
        _host.RunFrames(2);

        Assert.Equal(expectedFirst, string.Join(",", firstJournal.Entries));
        Assert.Equal(expectedOther, string.Join(",", otherJournal.Entries));
    }
}
