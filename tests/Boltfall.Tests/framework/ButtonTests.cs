/*
 * Drives the kit's buttons with simulated taps and presses on a `KitBed` and checks how often
 * their actions run and how a press looks and sounds. xUnit builds a new instance for each test,
 * so the bed and the `_runs` counter start fresh. Every test calls `Start` on the screens before
 * it sends input, because that creates the controller and runs the first frame.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.framework;

public sealed class ButtonTests : IDisposable
{
    private readonly KitBed _bed = new();
    private int _runs;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Attaches the instance passed in, or a new one. Passing one lets a test set its fields before
    /// `AddComponent` sees it, as the press test does with `useButtonPress`.
    /// </summary>
    private static T Button<T>(Node parent, T? button = null) where T : Component, new() =>
        Ui.Panel(parent, "button").Size(300f, 120f).Image(null, Color.Orange).Node.AddComponent(button ?? new T());

    [Fact]
    public void A_one_shot_button_runs_its_action_once_until_it_is_armed_again()
    {
        _bed.Screens.Start();
        var button = Button<Confirm_Btn>(_bed.Canvas);
        button.SetAction(() => _runs++);

        _bed.Tap(button.Node);
        _bed.Tap(button.Node);
        Assert.Equal(1, _runs);

        // Setting the action is what arms the button again: the second tap above left the count at
        // 1, and the next one brings it to 2.
        button.SetAction(() => _runs++);
        _bed.Tap(button.Node);
        Assert.Equal(2, _runs);
    }

    [Fact]
    public void A_repeatable_button_keeps_its_action_and_does_nothing_without_one()
    {
        _bed.Screens.Start();
        var button = Button<UIPermButton>(_bed.Canvas);
        // This tap comes before there is an action, so it must pass without throwing and add
        // nothing: three taps, two runs.
        _bed.Tap(button.Node);

        button.SetAction(() => _runs++);
        _bed.Tap(button.Node);
        _bed.Tap(button.Node);

        Assert.Equal(2, _runs);
    }

    [Fact]
    public void A_registered_one_shot_button_never_clicked_is_disarmed_by_its_screen_closing()
    {
        var screen = _bed.Screens.Add<UIStore>();
        var button = Button<CommonButtonOnce>(screen.Node);
        screen.RegisterCommonButtons([button]);
        _bed.Screens.Start();
        _bed.Screens.Controller.Open(UIType.UIStore);
        // Armed only after the screen is open and never tapped, so the closing alone can disarm
        // it. If the action survived, the tap after reopening would make the count 1.
        button.SetAction(() => _runs++);

        screen.Close();
        _bed.Screens.Controller.Open(UIType.UIStore);
        _bed.Screens.Host.RunFrames(1);
        _bed.Tap(button.Node);

        Assert.Equal(0, _runs);
    }

    [Fact]
    public void A_press_squeezes_the_button_and_clicks_and_the_release_springs_it_back()
    {
        _bed.Screens.Start();
        var button = Button(_bed.Canvas, new Common_Btn { useButtonPress = true });
        var press = button.Node.GetComponent<ButtonPress>()!;

        // Press and release are queued apart, unlike in `Tap`, so the squeezed scale can be read
        // between them.
        _bed.Screens.Host.Loop.Input.QueuePress(_bed.Screens.Host.ScreenPointOf(button.Node));
        _bed.Screens.Host.RunFrames(1);
        Assert.Equal(new Vector3(0.95f), button.Transform.LocalScale);
        Assert.Equal([(int)SFXLibrarySounds.SFXInGameClick], _bed.Audio.Played);

        _bed.Screens.Host.Loop.Input.QueueRelease(_bed.Screens.Host.ScreenPointOf(button.Node));
        // The extra 0.05 s is three frames at 60 a second, enough for the spring to have ended.
        _bed.Screens.Seconds(ButtonPress.ReleaseDuration + 0.05);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.True(press.IsEnable);
    }

    [Fact]
    public void A_disabled_press_neither_squeezes_nor_clicks()
    {
        _bed.Screens.Start();
        var button = Button<Common_Btn>(_bed.Canvas);
        var press = button.Node.AddComponent<ButtonPress>();
        var state = button.Node.AddComponent<Btn_State>();
        var enabledLook = Ui.Panel(button.Node, "enabled").Node;
        var disabledLook = Ui.Panel(button.Node, "disabled").Node;
        (state.enable, state.disable) = (enabledLook, disabledLook);
        _bed.Screens.Host.RunFrames(1);

        // The test never touches the press directly: disabling the state has to reach the
        // `ButtonPress` on the same node and swap the two looks.
        state.Disable();
        _bed.Screens.Host.Loop.Input.QueuePress(_bed.Screens.Host.ScreenPointOf(button.Node));
        _bed.Screens.Host.RunFrames(1);

        Assert.False(press.IsEnable);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Empty(_bed.Audio.Played);
        Assert.Equal((false, true), (enabledLook.ActiveSelf, disabledLook.ActiveSelf));
    }
}
