/*
 * Covers the one-time gift screen on a HeartScreenBed, from opening it and taking or closing it to
 * the state it leaves behind, and the RewardItemButton on its own without a screen. The gift tests
 * open the screen first, act on it, and let a second pass so that the closing motion ends before
 * they check. Peak samples the beating heart frame by frame and is run on two openings, to show
 * that the first leaves no trace in the second.
 */
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.meta;

/// <summary>The one-time gift of unlimited hearts and the advert button of the reward screens.</summary>
public sealed class HeartGiftScreenTests
{
    private static PlayerData Player => HeartBed.Player;

    /// <summary>Hearts before the gift and after it, with a maximum of 5.</summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void The_gift_gives_60_unlimited_minutes_and_two_hearts_up_to_the_maximum_saved_at_once(short hearts, short after)
    {
        using var bed = new HeartScreenBed(hearts, 0);
        bed.Open(UIType.UIHeartRefilOnce);

        bed.Tap("btnConfirm");
        bed.Seconds(1);

        Assert.Null(bed.Top);
        // Two hearts are added but the sum stops at the maximum: 3 becomes 5, and 4 becomes 5
        // instead of 6.
        Assert.Equal((after, 60, true), (Player.Heart.Value, HeartBed.Time.UnLimitedRemainTime, bed.Hearts.Hearts.IsUnlimited));
        Assert.Equal(60, Database.LoadData<ImportantTimeData>(DataDefine.KEY_IMPORTANT_TIME_DATA, true).UnLimitedRemainTime);
    }

    [Fact]
    public void A_second_tap_on_the_confirm_button_gives_nothing_more()
    {
        using var bed = new HeartScreenBed(0, 0);
        bed.Open(UIType.UIHeartRefilOnce);
        var confirm = HeartScreenBed.Named(bed.Gift.Node, "btnConfirm")!;

        // Both presses come before any time is let pass, so the second meets a screen that is
        // still closing. A second gift would show as 4 hearts.
        bed.Host.PressOn(confirm);
        bed.Host.PressOn(confirm);
        bed.Seconds(1);

        Assert.Equal((2, 60), (Player.Heart.Value, HeartBed.Time.UnLimitedRemainTime));
    }

    /// <summary>How the gift goes away: taken, or closed with every other screen.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tab_bar_is_blocked_while_the_gift_shows_and_given_back_however_it_closes(bool taken)
    {
        using var bed = new HeartScreenBed(0, 0);
        var bar = Ui.Panel(bed.Canvas, "LobbyBottom").Size(1080f, 200f).Position(0f, -860f).Image(null, Color.White).Node;
        bed.Gift._lobbyBottom = bar.AddComponent<LobbyBottom>();

        bed.Open(UIType.UIHeartRefilOnce);
        Assert.False(bar.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        if (taken)
        {
            bed.Tap("btnConfirm");
        }
        else
        {
            // This way out skips the confirm button, so the bar must be released by the closing
            // itself and not by taking the gift.
            bed.Screens.AllClose();
        }
        bed.Seconds(1);

        Assert.Null(bed.Top);
        Assert.True(bar.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void The_heart_beats_from_its_own_size_each_time_the_gift_opens_even_after_a_beat_cut_short()
    {
        using var bed = new HeartScreenBed(0, 0);
        var heart = bed.Gift._heartImageRect!;
        bed.Open(UIType.UIHeartRefilOnce);
        var peak = Peak(bed, heart);

        // The close motion takes half a second: started here, it ends in the middle of the next beat.
        bed.Host.RunUntil(() => heart.LocalScale.X > 1.001f, 200, "a beat");
        // Two moves and the rest complete the beat just begun, and half a move more reaches into
        // the rise of the next one.
        bed.Seconds(2 * UIHeartRefilOnce.BounceSeconds + UIHeartRefilOnce.BounceRestSeconds + UIHeartRefilOnce.BounceSeconds / 2 - 0.5);
        bed.Screens.AllClose();
        bed.Seconds(1);
        // The heart must be back at its exact size although the beat was cut. If the next beat
        // started from an enlarged heart, its peak would exceed 1.1.
        Assert.Equal(Vector3.One, heart.LocalScale);
        bed.Open(UIType.UIHeartRefilOnce);

        Assert.Equal(1.1f, peak, 3);
        Assert.Equal(peak, Peak(bed, heart), 3);
    }

    [Fact]
    public void The_advert_button_runs_its_action_once_per_arming_and_an_empty_action_disarms_it()
    {
        var runs = 0;
        var button = new RewardItemButton();

        button.SetButton((int)ItemType.ItemMagnet, () => runs++);
        button.OnPointerClick(null!);
        // The first click uses the action up, so this one finds nothing to run until SetButton
        // arms the button again.
        button.OnPointerClick(null!);
        Assert.Equal(1, runs);
        button.SetButton((int)ItemType.ItemMagnet, () => runs++);
        button.SetAction(null);
        button.OnPointerClick(null!);

        Assert.Equal(1, runs);
    }

    /// <summary>The largest scale the heart reaches over one beat (one and a half seconds of rest and two quick moves).</summary>
    private static float Peak(HeartScreenBed bed, Engine.Core.RectTransform heart)
    {
        var peak = 0f;
        // The window must span a whole beat: if it held only rest, the result would be 1 instead
        // of 1.1. A longer rest or slower moves need more frames here.
        for (var frame = 0; frame < 100; frame++)
        {
            bed.Host.RunFrames(1);
            peak = Math.Max(peak, heart.LocalScale.X);
        }
        return peak;
    }
}
