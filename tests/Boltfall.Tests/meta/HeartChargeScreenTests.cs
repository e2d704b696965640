/*
 * Opens the heart refill screen on a HeartScreenBed with chosen hearts and gold, taps buttons by
 * node name, lets time pass, and checks the screen on top, the texts and the save. A tap is
 * followed by Seconds because screens need time to close and to open, and a null Top means that no
 * screen is left. Player reads the static save data, so each test makes its bed before it touches
 * Player. FullIcons reads the heart row for the tests that check its filling.
 */
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.meta;

/// <summary>The heart refill screen: the missing hearts for gold, the advert, the store visit, the heart row and its openers.</summary>
public sealed class HeartChargeScreenTests
{
    private static PlayerData Player => HeartBed.Player;

    /// <summary>Hearts and gold, and the hearts on sale, their price and whether the price is red.</summary>
    [Theory]
    [InlineData(2, 500, "+3", "330", false)]
    [InlineData(2, 300, "+3", "330", true)]
    [InlineData(0, 550, "+5", "550", false)]
    [InlineData(0, 549, "+5", "550", true)]
    [InlineData(5, 0, "+0", "0", false)]
    [InlineData(7, 0, "+0", "0", false)]
    public void The_screen_sells_the_missing_hearts_at_110_gold_each(short hearts, long gold, string onSale, string price, bool red)
    {
        // The price is the missing hearts times 110: 2 of 5 hearts leaves 3, so 330. It turns red
        // only when the gold is below the price, as 549 is against 550, and hearts above the
        // maximum count as none missing, not as a negative number.
        using var bed = new HeartScreenBed(hearts, gold);

        bed.Open(UIType.UIHeartCharge);

        Assert.Equal((onSale, price), (bed.Charge._textPurchaseHeartValue!.Value, bed.Charge._textPurchaseCoinValue!.Value));
        Assert.Equal(red, bed.Charge._textPurchaseCoinValue.Color == Color.Red);
    }

    [Fact]
    public void Gold_that_arrives_while_the_screen_shows_turns_the_price_back_from_red()
    {
        using var bed = new HeartScreenBed(2, 300);
        bed.Open(UIType.UIHeartCharge);

        // No time passes between this and the check, so the change of the gold value itself must
        // repaint the price. 330 is exactly the price, the lowest amount that is enough.
        Player.Gold.Value = 330;

        Assert.NotEqual(Color.Red, bed.Charge._textPurchaseCoinValue!.Color);
    }

    [Fact]
    public void Buying_takes_the_gold_fills_the_hearts_saves_both_and_closes_the_screen()
    {
        using var bed = new HeartScreenBed(2, 500);
        bed.Open(UIType.UIHeartCharge);

        bed.Tap("btnPurchaseHeart");
        bed.Seconds(1);

        // Three missing hearts cost 3 * 110 = 330, which leaves 500 - 330 = 170 gold.
        Assert.Equal((5, 170L), (Player.Heart.Value, Player.Gold.Value));
        // Reads the record back from the store, since the live object would show the new values
        // even if nothing had been saved.
        var stored = Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true);
        Assert.Equal((5, 170L), (stored.Heart.Value, stored.Gold.Value));
        Assert.Null(bed.Top);
        // With the hearts full there is nothing to recharge, so the stored clock must be empty.
        Assert.Null(bed.Hearts.ClockAge);
    }

    [Fact]
    public void Too_little_gold_closes_the_screen_for_the_store_and_closing_the_store_brings_it_back()
    {
        using var bed = new HeartScreenBed(2, 300);
        bed.Open(UIType.UIHeartCharge);

        bed.Tap("btnPurchaseHeart");
        bed.Seconds(1);
        Assert.Equal(UIType.UIStore, bed.Top);
        // The list runs from the bottom screen to the top one, so its last entry is the store.
        bed.Screens.OrderViewList[^1].Close();
        bed.Seconds(1);

        Assert.Equal(UIType.UIHeartCharge, bed.Top);
        Assert.Equal((2, 300L), (Player.Heart.Value, Player.Gold.Value));
    }

    [Fact]
    public void Too_little_gold_in_a_scene_without_a_store_brings_the_screen_back_and_says_so()
    {
        using var bed = new HeartScreenBed(2, 300, withStore: false);
        bed.Open(UIType.UIHeartCharge);

        bed.Tap("btnPurchaseHeart");
        bed.Seconds(2);

        Assert.Equal(UIType.UIHeartCharge, bed.Top);
        Assert.Contains(bed.Hearts.Save.Log.Messages(LogEventLevel.Warning), m => m.StartsWith("There is no store in this scene", StringComparison.Ordinal));
    }

    [Fact]
    public void Hearts_that_fill_up_while_the_screen_shows_sell_none_and_buying_does_nothing_until_the_screen_opens_again()
    {
        using var bed = new HeartScreenBed(2, 500);
        bed.Open(UIType.UIHeartCharge);

        Player.Heart.Value = 5;
        // Unlike the gold, the new heart count is checked only after some frames have run.
        bed.Seconds(0.1);
        Assert.Equal(("+0", "0"), (bed.Charge._textPurchaseHeartValue!.Value, bed.Charge._textPurchaseCoinValue!.Value));
        bed.Tap("btnPurchaseHeart");
        bed.Seconds(1);

        Assert.Equal(UIType.UIHeartCharge, bed.Top);
        Assert.Equal(500, Player.Gold.Value);
        // With no action left on the button, further taps on this opening of the screen cannot buy
        // anything.
        Assert.Null(bed.Charge._btnPurchaseHeart!.BtnAction);
    }

    [Fact]
    public void With_unlimited_time_and_too_little_gold_buying_closes_the_screen()
    {
        using var bed = new HeartScreenBed(2, 100);
        // 100 gold is below the price of 330, which without unlimited time would lead to the
        // store. Here the screen just closes and nothing opens in its place.
        bed.Hearts.Hearts.SetUnlimitedHeart(30);
        bed.Open(UIType.UIHeartCharge);

        bed.Tap("btnPurchaseHeart");
        bed.Seconds(1);

        Assert.Null(bed.Top);
    }

    [Fact]
    public void An_advert_that_fails_shows_the_message_in_place_of_the_screen_and_its_confirm_brings_the_screen_back()
    {
        using var bed = new HeartScreenBed(0, 0);
        bed.Open(UIType.UIHeartCharge);

        bed.Tap("btnAdsHeart");
        bed.Seconds(1);
        // The message must be the only open screen: the refill screen has left the list and is not
        // merely covered.
        Assert.Equal([UIType.MessageModal], bed.Screens.OrderViewList.Select(bed.Screens.GetUIType));
        bed.Tap("btns0");
        bed.Seconds(1);

        Assert.Equal(UIType.UIHeartCharge, bed.Top);
        Assert.Equal(0, Player.Heart.Value);
    }

    [Fact]
    public void The_heart_row_fills_with_the_count_and_the_countdown_follows_the_service()
    {
        using var bed = new HeartScreenBed(3, 0, clockAge: TimeSpan.FromSeconds(725));

        bed.Open(UIType.UIHeartCharge);
        Assert.Equal([true, true, true, false, false], FullIcons(bed));
        // 725 seconds are 12:05 of the 30 minute period, which leaves 17:55.
        Assert.Equal("17:55", bed.Charge._remainTimeText!.Value);
        Player.Heart.Value = 1;
        bed.Seconds(0.1);
        // The row is filled when the screen opens and does not follow the heart count while it
        // shows, so the drop to 1 appears only after closing and opening again.
        Assert.Equal([true, true, true, false, false], FullIcons(bed));
        bed.Charge.Close();
        bed.Seconds(1);
        bed.Open(UIType.UIHeartCharge);

        Assert.Equal([true, false, false, false, false], FullIcons(bed));
    }

    [Fact]
    public void A_heart_row_of_another_length_than_the_maximum_is_logged_and_fills_what_it_has()
    {
        using var bed = new HeartScreenBed(5, 0, rowIcons: 4);

        bed.Open(UIType.UIHeartCharge);

        Assert.Contains("Hearts Length is Not Max > 4", bed.Hearts.Save.Log.Messages(LogEventLevel.Error));
        // With 5 hearts and only 4 icons, each icon fills and the fifth heart is dropped without
        // an exception.
        Assert.Equal([true, true, true, true], FullIcons(bed));
    }

    /// <summary>Hearts when the lobby's heart counter is tapped, and whether the screen opens (with its close button).</summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(4, true)]
    [InlineData(0, true)]
    public void The_heart_opener_opens_the_screen_with_its_close_button_only_while_hearts_are_missing(short hearts, bool opens)
    {
        using var bed = new HeartScreenBed(hearts, 0);
        // Hidden beforehand so that the last check proves the opener itself shows it; when the
        // screen stays shut, the button must stay hidden.
        bed.Charge._btnClose!.Node.SetActive(false);
        Ui.Panel(bed.Canvas, "openUIHeartCharge").Size(200f, 120f).Position(0f, 800f).Image(null, Color.White).Node
            .AddComponent(new UIOpenBtn { openUI = bed.Charge });
        bed.Host.RunFrames(1);

        bed.Tap("openUIHeartCharge");
        bed.Seconds(1);

        Assert.Equal(opens ? UIType.UIHeartCharge : null, bed.Top);
        Assert.Equal(opens, bed.Charge._btnClose.Node.ActiveSelf);
    }

    [Fact]
    public void The_close_button_ends_the_screen_and_spends_nothing()
    {
        using var bed = new HeartScreenBed(1, 1000);
        bed.Open(UIType.UIHeartCharge);

        bed.Tap("btnClose");
        bed.Seconds(1);

        Assert.Null(bed.Top);
        Assert.Equal((1, 1000L), (Player.Heart.Value, Player.Gold.Value));
    }

    /// <summary>
    /// An icon counts as full only when its full picture shows and its empty one is hidden, so an
    /// icon showing both or neither reads as empty.
    /// </summary>
    private static bool[] FullIcons(HeartScreenBed bed) =>
        [.. bed.Charge.Node.GetComponentsInChildren<UIPartHeartIcon>().Select(static icon => icon.enableHeart!.ActiveSelf && !icon.disableHeart!.ActiveSelf)];
}
