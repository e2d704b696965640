/*
 * Checks when a button counts a press as a click and how it shows being held, by feeding pointer
 * input to a headless host. The constructor sets up a screen in the persistent scene, and
 * AddButton puts a button on it whose handler counts into _clicks. Input is only queued by the
 * tests and takes effect when frames run, so where RunFrames stands between press and release
 * matters.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class ButtonTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiBuilder _screen;
    private int _clicks;

    public ButtonTests() => _screen = Ui.Screen(Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node, "screen", 310);

    private UiBuilder AddButton() =>
        Ui.Panel(_screen.Node, "button").Size(300f, 120f).Image(null, Color.Green).Button(() => _clicks++);

    [Fact]
    public void A_tap_clicks_once()
    {
        var button = AddButton();

        _host.PressOn(button.Node);
        _host.RunFrames(2);
        Assert.Equal(1, _clicks);
        // The extra frames show that one tap is not counted again later.
        _host.RunFrames(10);

        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// The button's own flag and that of the group on the screen above it must both be on; either
    /// one off stops the click.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_while_it_and_its_groups_are_interactable(bool buttonInteractable, bool screenInteractable, int expected)
    {
        var button = AddButton();
        button.Get<Button>().Interactable = buttonInteractable;
        _screen.Get<CanvasGroup>().Interactable = screenInteractable;

        _host.PressOn(button.Node);
        _host.RunFrames(2);

        Assert.Equal(expected, _clicks);
        Assert.Equal(expected == 1, button.Get<Button>().IsInteractable);
    }

    [Fact]
    public void A_press_released_elsewhere_does_not_click()
    {
        var button = AddButton();

        _host.Loop.Input.QueuePress(_host.ScreenPointOf(button.Node));
        // The point is given in canvas units and converted, since queued input is in screen units.
        // It lies well off the button.
        _host.Loop.Input.QueueRelease(ReferenceFrame.CanvasToScreen(new Vector2(0f, 800f)));
        _host.RunFrames(2);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_press_that_began_while_off_does_not_click_when_the_button_comes_on()
    {
        var button = AddButton();
        button.Get<Button>().Interactable = false;

        _host.Loop.Input.QueuePress(_host.ScreenPointOf(button.Node));
        // This frame makes the press arrive while the button is off. Without it, press and release
        // would both be handled after the button came on.
        _host.RunFrames(1);
        button.Get<Button>().Interactable = true;
        _host.Loop.Input.QueueRelease(_host.ScreenPointOf(button.Node));
        _host.RunFrames(1);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_held_button_drops_its_face_onto_the_edge_and_darkens_it_until_released()
    {
        var button = Ui.Panel(_screen.Node, "button").Size(300f, 120f).Image(null, Color.DarkGreen).Button(() => _clicks++);
        var face = Ui.Panel(button.Node, "face").Stretch().Position(0f, 8f).Image(null, Color.White);
        // Pointing the button at its face makes that child move and darken, in place of the
        // button's own image.
        button.Get<Button>().TargetGraphic = face.Get<Image>();
        var point = _host.ScreenPointOf(button.Node);

        _host.Loop.Input.QueuePress(point);
        _host.RunFrames(1);
        // The face rests 8 units above the button, so reaching zero means it has dropped the full
        // way onto it.
        Assert.Equal(new Vector2(0f, 0f), face.Rect.AnchoredPosition);
        Assert.Equal(new Color(210, 210, 210), FaceColor());

        _host.Loop.Input.QueueRelease(point);
        _host.RunFrames(1);
        Assert.Equal(new Vector2(0f, 8f), face.Rect.AnchoredPosition);
        Assert.Equal(Color.White, FaceColor());
        Assert.Equal(1, _clicks);

        Color FaceColor()
        {
            var context = new RecordingDrawContext();
            _screen.Get<Canvas>().DrawOverlay(context);
            // The colour is taken from what is really drawn. The face is the button's child and is
            // drawn after it, so its call is the last one.
            return context.Calls[^1].Color;
        }
    }

    [Fact]
    public void A_button_hidden_while_held_lets_go_of_its_face()
    {
        var button = AddButton();
        var start = button.Rect.AnchoredPosition;

        _host.Loop.Input.QueuePress(_host.ScreenPointOf(button.Node));
        _host.RunFrames(1);
        button.Node.SetActive(false);

        // No frame runs after the hiding, so the button must let go, and restore position and
        // tint, within SetActive itself.
        Assert.False(button.Get<Button>().IsHeld);
        Assert.Equal(start, button.Rect.AnchoredPosition);
        Assert.Equal(Color.White, button.Get<Image>().Tint);
    }
}
