/*
 * Covers the settings screen, message box, spinner, screen openers and smaller widgets by tapping
 * them as a player would. Tests of whole screens use SettingsBed, while single widgets are built
 * by hand on a KitBed. Time moves only when a test runs frames or seconds, so motions need a wait
 * before their end state is read. VibrationProvider, MessageFailedAd, ColorConverter and
 * ExceptionLogger are reached through static members, and their effects are read back from the
 * bed's store, log, links and screens.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.framework;

public sealed class WidgetTests
{
    [Fact]
    public void The_vibration_switch_turned_off_is_stored_and_read_off_by_the_next_start_and_a_store_without_it_reads_on()
    {
        using var bed = new SettingsBed();
        // The store has no VIBE key yet, and a missing key reads as on.
        VibrationProvider.InitVibration();
        Assert.True(VibrationProvider.IsVibe);
        bed.OpenSettings();

        bed.Tap("ToggleButton_VIBE");

        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, bed.Kit.Store.GetInt("VIBE", -1));
        bed.Kit.Relaunch();
        // The relaunch keeps the store, so reading it again must give the 0 written by the tap.
        VibrationProvider.InitVibration();
        Assert.False(VibrationProvider.IsVibe);
    }

    [Fact]
    public void A_switch_changed_while_the_settings_are_closed_stores_no_vibration()
    {
        using var bed = new SettingsBed();
        bed.OpenSettings();
        bed.Settings.Close();
        bed.Kit.Screens.Seconds(1);

        // Speaks to the channel directly, past the switch. While the settings are closed nothing
        // there stores the change, so the key does not appear.
        bed.Settings.toggleSo!.ChangeToggle(ToggleType.VIBE, false);

        Assert.False(bed.Kit.Store.HasKey("VIBE"));
    }

    [Fact]
    public void A_toggle_type_outside_the_three_is_out_of_range()
    {
        // The cast makes a value that no toggle type has, to reach the branch that rejects it.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new SettingConfig().HandleToggleChange((ToggleType)7, true));

        Assert.Equal("type", error.ParamName);
    }

    [Theory]
    [InlineData(LangCodes.En, "https://example.test/privacy-en", "https://example.test/terms-en")]
    [InlineData(LangCodes.Kr, "https://example.test/privacy-kr", "https://example.test/terms-kr")]
    [InlineData(LangCodes.Jp, "https://example.test/privacy-jp", "https://example.test/terms-jp")]
    [InlineData(LangCodes.Tw, "https://example.test/privacy-en", "https://example.test/terms-en")]
    [InlineData(LangCodes.Cn, "https://example.test/privacy-en", "https://example.test/terms-en")]
    public void The_policy_pages_open_in_korean_japanese_or_else_english(LangCodes language, string privacy, string terms)
    {
        using var bed = new SettingsBed(language);
        bed.OpenSettings();

        bed.Tap("Policy_Private");
        bed.Tap("Policy_Terms");

        // The address is the base link plus a language suffix, as in privacy + "-kr". Tw and Cn
        // have no pages of their own here and get "-en".
        Assert.Equal([privacy, terms], bed.Kit.Links.Opened);
    }

    [Theory]
    [InlineData(LangCodes.Kr, "kr subject")]
    [InlineData(LangCodes.En, "en subject")]
    [InlineData(LangCodes.Tw, "en subject")]
    [InlineData(LangCodes.Cn, "cn subject")]
    [InlineData(LangCodes.Jp, "jp subject")]
    public void The_support_mail_takes_the_subject_of_its_language_and_english_for_the_others(LangCodes language, string subject)
    {
        // Unlike the policy pages, the mail has a Chinese subject; only Tw falls back to English.
        using var bed = new SettingsBed(language);
        bed.OpenSettings();

        bed.Tap("Feedback");

        var mail = Assert.Single(bed.Kit.Links.Opened);
        // Only the start is compared, because the device model that follows depends on the
        // machine.
        Assert.StartsWith("mailto:help@example.test?subject=" + Uri.EscapeDataString(subject) + "&body=%0A%0A%0ADevice%20Information%3A%0AVELMORA%0A%0A%0ADevice%20Model%3A%20", mail);
        // Skips the six characters of "&body=" and decodes the rest, so the checks below can use
        // plain line breaks.
        var body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Contains("\nUser Level : 0\n\nRecent Exceptions:\n", body);
        Assert.Contains("\nVersion_Platform: ", body);
    }

    [Fact]
    public void The_social_buttons_open_their_pages_in_order_and_keep_their_indicators()
    {
        using var bed = new SettingsBed();
        bed.OpenSettings();

        // Tapped out of order to show that the number in the name picks the link: 2 gives the
        // third address, 0 the first.
        bed.Tap("socials2");
        bed.Tap("socials0");

        Assert.Equal(["https://example.test/c", "https://example.test/a"], bed.Kit.Links.Opened);
        Assert.True(bed.Find("socials0").FindChild("Indicator")!.ActiveSelf);
    }

    [Fact]
    public void A_screen_opener_whose_screen_is_not_registered_opens_the_message_box()
    {
        using var bed = new SettingsBed();
        // Created after the bed has started and never registered, so the controller cannot find
        // it.
        var stray = Ui.Screen(bed.Kit.Canvas, "Stray", 0).Node.AddComponent<Common_Modal>();
        var opener = Ui.Panel(bed.Kit.Canvas, "openStray").Size(200f, 100f).Image(null, Color.White).Node.AddComponent(new UIOpenBtn { openUI = stray });
        // The opener joined a running scene; a frame passes before it is tapped.
        bed.Kit.Screens.Host.RunFrames(1);

        bed.Kit.Tap(opener.Node);

        Assert.True(bed.Message.Node.ActiveSelf);
    }

    [Fact]
    public void A_screen_opener_opens_its_screen()
    {
        using var bed = new SettingsBed();
        var opener = Ui.Panel(bed.Kit.Canvas, "openSetting_Modal").Size(200f, 100f).Image(null, Color.White).Node
            .AddComponent(new UIOpenBtn { openUI = bed.Settings });
        bed.Kit.Screens.Host.RunFrames(1);

        bed.Kit.Tap(opener.Node);

        // The list must hold the settings alone, so the opener brought up no message box beside
        // them.
        Assert.Equal([bed.Settings], bed.Controller.OrderViewList);
    }

    [Fact]
    public void A_screen_opener_without_a_screen_logs_that_the_open_failed()
    {
        using var bed = new SettingsBed();
        var opener = Ui.Panel(bed.Kit.Canvas, "openNothing").Size(200f, 100f).Image(null, Color.White).Node.AddComponent(new UIOpenBtn());
        bed.Kit.Screens.Host.RunFrames(1);

        bed.Kit.Tap(opener.Node);

        // Only the ending is checked, whatever the log puts in front of it.
        Assert.Contains(bed.Kit.Log.Messages(LogEventLevel.Error), static m => m.EndsWith(" Open Failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_message_without_a_title_hides_the_title_block_and_without_either_key_hides_both()
    {
        using var bed = new SettingsBed();
        bed.Controller.Open(UIType.MessageModal);

        // An empty title key hides the title's parent, the whole block, while a message is hidden
        // by its own node. The key given is looked up in the table, here in English.
        bed.Message.SetupMessage("", "adview_fail");
        Assert.Equal((false, true), (bed.Message.title!.Node.Parent!.ActiveSelf, bed.Message.message!.Node.ActiveSelf));
        Assert.Equal("The video couldn't be loaded. Please try again in a moment.", bed.Message.message.text!.Value);

        // Null and empty count alike as no key.
        bed.Message.SetupMessage(null, "");
        Assert.Equal((false, false), (bed.Message.title.Node.Parent.ActiveSelf, bed.Message.message.Node.ActiveSelf));
    }

    [Fact]
    public void The_advert_failure_message_with_no_action_only_closes_and_shows_its_one_button_centred()
    {
        using var bed = new SettingsBed();

        // A null action is allowed: the button then just closes the box.
        MessageFailedAd.Process(null);
        bed.Kit.Screens.Seconds(1);

        // The second button is hidden and the first moves to x = 0, the middle.
        Assert.Equal((true, false), (bed.Message.btns[0].Node.ActiveSelf, bed.Message.btns[1].Node.ActiveSelf));
        Assert.Equal(0f, bed.Message.btns[0].Node.RectTransform.AnchoredPosition.X);
        Assert.Equal("OK", bed.Message.btns[0].Node.GetComponentInChildren<Text>()!.Value);
        bed.Tap("btns0");
        bed.Kit.Screens.Seconds(1);
        Assert.False(bed.Message.Node.ActiveSelf);
        Assert.True(bed.Controller.IsPopupStackEmpty);
    }

    [Fact]
    public void The_advert_failure_message_runs_its_action_before_it_closes()
    {
        using var bed = new SettingsBed();
        // Stays null until the action runs. Assert.False rejects null as well as true, so the test
        // also fails if the action is never called.
        var closedFirst = (bool?)null;

        MessageFailedAd.Process(() => closedFirst = !bed.Message.Node.ActiveSelf);
        bed.Kit.Screens.Seconds(1);
        bed.Tap("btns0");

        Assert.False(closedFirst);
    }

    [Fact]
    public void A_spinner_opened_and_closed_gives_every_layer_pair_back_what_it_had_and_forgets_its_confirm()
    {
        using var bed = new SettingsBed();
        var physics = bed.Kit.Screens.Scene.Physics;
        bed.Spinner.layersToBlock = GameLayers.Mask(GameLayers.Acryl) | GameLayers.Mask(GameLayers.ScrewTouch);
        // This pair is already off before the spinner opens. Closing must restore what each pair
        // had; simply turning both on again would fail the last layer check.
        physics.SetLayerCollision(GameLayers.UI, GameLayers.ScrewTouch, false);

        bed.Controller.Open(UIType.WaitingSpinner);
        Assert.False(physics.GetLayerCollision(GameLayers.UI, GameLayers.Acryl));
        Assert.True(bed.Spinner.blocker!.RaycastTarget);
        // The argument does not hide the button: the confirm shows either way, and true makes it
        // restart the game.
        bed.Spinner.ActivateBtn(false);
        Assert.True(bed.Spinner.confirm!.Node.ActiveSelf);
        bed.Spinner.Close();

        Assert.True(physics.GetLayerCollision(GameLayers.UI, GameLayers.Acryl));
        Assert.False(physics.GetLayerCollision(GameLayers.UI, GameLayers.ScrewTouch));
        // Close drops the confirm's action, so the next opening does not inherit it.
        Assert.False(bed.Spinner.HasConfirmAction);
        Assert.False(bed.Spinner.blocker.RaycastTarget);
    }

    [Fact]
    public void A_spinner_shows_its_message_as_given_after_the_frame_and_its_confirm_restarts_when_asked_to()
    {
        using var bed = new SettingsBed();
        bed.Controller.Open(UIType.WaitingSpinner);
        Assert.False(bed.Spinner.confirm!.Node.ActiveSelf);

        bed.Kit.Screens.Host.Loop.Enter(() =>
        {
            bed.Spinner.Message("Saving… 50%");
            return true;
        });
        // The message is set inside the loop and appears once a frame has run.
        bed.Kit.Screens.Host.RunFrames(1);
        bed.Spinner.ActivateBtn(true);
        bed.Tap("confirm");

        // The percent sign and the ellipsis come through untouched, so the text is not treated as
        // a key or a format.
        Assert.Equal("Saving… 50%", bed.Spinner.text!.text!.Value);
        Assert.True(bed.Kit.Restart.IsRequested);
    }

    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#3C8CF0", 0x3C, 0x8C, 0xF0, 255)]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    public void An_html_colour_reads_as_its_colour(string text, int r, int g, int b, int a)
    {
        // Three digits are doubled, so #F00 equals #FF0000. Colour names work too, and a text
        // without alpha gets 255.
        Assert.Equal(new Color(r, g, b, a), ColorConverter.Convert(text));
    }

    [Fact]
    public void A_text_that_is_no_colour_gives_opaque_white_and_says_so()
    {
        using var bed = new KitBed();

        // G is not a hex digit, so the whole text is refused and white is returned instead of an
        // exception.
        Assert.Equal(Color.White, ColorConverter.Convert("#12345G"));
        Assert.Equal(["#12345G is not correct HexDecimal."], bed.Log.Messages(LogEventLevel.Error));
    }

    [Fact]
    public void A_tag_selected_grows_its_icon_and_rises_and_unselected_goes_back()
    {
        using var bed = new KitBed();
        bed.Screens.Start();
        var tag = Ui.Panel(bed.Canvas, "tag").Image(null, Color.White).Node;
        // The resting height is 10, not 0, so going back can be told from dropping to zero.
        tag.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        var icon = Ui.Panel(tag, "icon").Image(null, Color.White).Get<Image>();
        var component = tag.AddComponent(new Tag { icon = icon });

        component.OnSelect(true, 50f);
        bed.Screens.Seconds(0.35);
        // The height passed in is the target itself, not a step: the tag ends at 50, not 10 + 50 =
        // 60.
        Assert.Equal((1.2f, 50f), (icon.Transform.LocalScale.X, tag.Transform.LocalPosition.Y));
        component.OnSelect(false, 50f);
        bed.Screens.Seconds(0.45);
        Assert.Equal((1f, 10f), (icon.Transform.LocalScale.X, tag.Transform.LocalPosition.Y));
    }

    [Fact]
    public void Hiding_slides_the_edges_out_and_leaving_the_screen_brings_them_back()
    {
        using var bed = new KitBed();
        bed.Screens.Start();
        Node Edge(string name, float x, float y)
        {
            var edge = Ui.Panel(bed.Canvas, name).Node;
            edge.Transform.LocalPosition = new Vector3(x, y, 0f);
            return edge;
        }
        var (top, bottom, left, right) = (Edge("top", 0f, 800f), Edge("bottom", 0f, -800f), Edge("left", -400f, 0f), Edge("right", 400f, 0f));
        var hide = Ui.Panel(bed.Canvas, "Hide").Size(100f, 100f).Image(null, Color.White).Node
            .AddComponent(new Hide { top = top.Transform, bottom = bottom.Transform, left = left.Transform, right = right.Transform });
        bed.Screens.Host.RunFrames(1);

        bed.Tap(hide.Node);
        bed.Screens.Seconds(1.1);
        // Each edge moves outward from its start: top 800 + 350, bottom -800 - 240, left -400 -
        // 240, right 400 + 350.
        Assert.Equal([1150f, -1040f, -640f, 750f], new[] { top.Transform.LocalPosition.Y, bottom.Transform.LocalPosition.Y, left.Transform.LocalPosition.X, right.Transform.LocalPosition.X });

        // Turning the widget's node off starts the way back, and the edges still need their time
        // to slide although that node is inactive.
        hide.Node.SetActive(false);
        bed.Screens.Seconds(1.1);
        Assert.Equal([800f, -800f, -400f, 400f], new[] { top.Transform.LocalPosition.Y, bottom.Transform.LocalPosition.Y, left.Transform.LocalPosition.X, right.Transform.LocalPosition.X });
        Assert.False(hide.IsHidden);
    }

    [Fact]
    public void The_recent_errors_are_kept_newest_first_ten_at_most()
    {
        using var bed = new KitBed();
        for (var i = 1; i <= 12; i++)
        {
            ExceptionLogger.Record($"error {i}");
        }

        // Entries are joined by an empty line, so splitting there gives one piece for each.
        var recent = ExceptionLogger.GetRecentExceptionsAsString().Split("\n\n");

        Assert.Equal(ExceptionLogger.MaxLogCount, recent.Length);
        // Twelve are recorded and ten kept: 12 comes first, 3 last, while 1 and 2 are gone.
        Assert.Equal(("error 12", "error 3"), (recent[0], recent[^1]));
    }

    [Fact]
    public void An_error_logged_with_its_exception_reaches_the_support_mail_and_a_warning_does_not()
    {
        using var bed = new SettingsBed();
        // A separate logger whose only sink is ExceptionLogger. Serilog lets warnings through by
        // default, so it is the sink that leaves this one out. The mail still finds the error,
        // because the recent list is shared statically.
        var log = new Serilog.LoggerConfiguration().WriteTo.Sink(new ExceptionLogger()).CreateLogger();
        log.Warning(new InvalidOperationException("not this"), "A warning");
        log.Error(new InvalidOperationException("the save is locked"), "Saving failed");
        bed.OpenSettings();

        bed.Tap("Feedback");

        var body = Uri.UnescapeDataString(bed.Kit.Links.Opened.Single());
        // An entry reads as log message, exception type, then exception message, joined by colons.
        Assert.Contains("Recent Exceptions:\nSaving failed: InvalidOperationException: the save is locked\n", body);
        Assert.DoesNotContain("not this", body);
    }
}
