/*
 * Checks the store screen on a bare screen bed for closing and hiding its bundle, and in the
 * booted game for being registered. On the bare bed the screen is built on the canvas before the
 * bed starts, and taps go through the host's pointer.
 */
using Boltfall.Scenes.Screens;
using Boltfall.Tests.framework;
using Boltfall.Tests.shell;
using Norvale_UI;

namespace Boltfall.Tests.monetisation;

/// <summary>The store screen as its openers use it: opened, given a follow-up, closed by its button.</summary>
public sealed class UIStoreTests
{
    [Fact]
    public void Its_close_button_closes_it_and_runs_the_openers_follow_up_once_and_is_armed_at_each_opening()
    {
        var bed = new ScreenBed();
        var store = UIStoreScreen.Build(bed.Canvas, ScreenArt.None);
        bed.Start();
        var followUps = 0;

        bed.Controller.Open(UIType.UIStore);
        // Set after Open, as an opener does, and while the screen is still opening.
        store.OnClosedNextUIActionOnce = () => followUps++;
        bed.Seconds(1);
        Tap(bed, store);
        // The second tap comes two frames after the first, while the screen may still be closing,
        // and must not run the follow-up again.
        Tap(bed, store);
        bed.Seconds(1);

        Assert.False(store.Node.ActiveSelf);
        Assert.True(bed.Controller.IsPopupStackEmpty);
        Assert.Equal(1, followUps);

        // No follow-up is given this time, so a count still at 1 shows that the earlier one was
        // dropped after its run, and the closed screen that the button works again.
        bed.Controller.Open(UIType.UIStore);
        bed.Seconds(1);
        Tap(bed, store);
        bed.Seconds(1);
        Assert.False(store.Node.ActiveSelf);
        Assert.Equal(1, followUps);
    }

    [Fact]
    public void The_no_ads_grant_may_hide_its_bundle_whether_it_is_open_or_not()
    {
        var bed = new ScreenBed();
        var store = UIStoreScreen.Build(bed.Canvas, ScreenArt.None);
        bed.Start();

        store.SetAdBundleVisible(false);
        bed.Controller.Open(UIType.UIStore);
        // Called again right after Open, before any frame has run, so the opening is under way.
        store.SetAdBundleVisible(false);
        bed.Seconds(1);

        Assert.True(store.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Gameplay")]
    [InlineData(2, "Lobby")]
    public void The_lobby_and_the_level_scene_have_it(short level, string scene)
    {
        using var bed = new ShellBed();
        // The level has to be seeded before Boot, which picks the scene from it: level 1 starts in
        // the level, level 2 in the lobby.
        bed.Seed((_, player) => player.Level.Value = level);
        bed.Boot();

        Assert.Equal(scene, bed.ActiveScene);
        Assert.IsType<UIStore>(UI_Controller.Instance!.Registry[UIType.UIStore]);
    }

    private static void Tap(ScreenBed bed, UIStore store)
    {
        bed.Host.PressOn(store.btnClose!.Node);
        // Two frames let the press go down and come up, since the click comes on release.
        bed.Host.RunFrames(2);
    }
}
