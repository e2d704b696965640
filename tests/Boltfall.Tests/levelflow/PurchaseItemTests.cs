/*
 * Opens the purchase popup over a level in play and checks gold, item counts, saves and analytics
 * after each way out of it. The nested Shop does the common setup: it starts a level with the
 * given gold, places an item button of the tests' own and clicks it, so a test begins with the
 * popup on top. Tests then press buttons through LevelScreens, which runs frames after each press;
 * a small frame count stops while icons still fly, and RunUntilClosed waits for the popup to go.
 * Spending is read back from the store, and the button's Purchased count shows whether it was told
 * of a purchase.
 */
using Boltfall.Platform.Ads;
using Boltfall.Testing;
using Boltfall.Tests.board;
using Boltfall.Tests.levelflow.StandIns;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Tests.levelflow;

/// <summary>
/// The item purchase popup on the real level scene, opened by an item button's click through the pointer and pressed
/// where a player presses it: gold, the store and back, the advert, and closing.
/// </summary>
public sealed class PurchaseItemTests
{
    /// <summary>Frames enough for an advert of the stand-in (its 3 s countdown and the delays around it) and the item's flight.</summary>
    private const int AdvertFrames = 480;

    /// <summary>
    /// Each price is tried at its edge: 445 gold buys three stash items and leaves 0, while 444
    /// opens the store and stays 444.
    /// </summary>
    [Theory]
    [InlineData(ItemType.ItemStashAdder, 445)]
    [InlineData(ItemType.ItemMagnet, 505)]
    [InlineData(ItemType.ItemHammer, 675)]
    [InlineData(ItemType.ItemToolbox, 565)]
    public void With_exactly_the_price_three_are_bought_leaving_no_gold_and_with_one_less_the_store_opens_and_nothing_is_spent(ItemType type, long price)
    {
        // The first shop is disposed before the second opens, because both reach the player's data
        // and screens through the same statics.
        using (var rich = Shop.Open(type, gold: price))
        {
            rich.Screens.Press(rich.Popup.purchaseBtn);
            rich.RunUntilClosed();

            Assert.Equal((0L, (short)3), (rich.Screens.Player.Gold.Value, ItemCount.Of(type)!.Value));
            Assert.Equal("0 gold, 3", rich.Stored(type));
            Assert.Equal(1, rich.Button.Purchased);
            Assert.Null(rich.Screens.Top);
        }
        using var poor = Shop.Open(type, gold: price - 1);
        // Fetched before the press, as this call puts a store screen in when the scene has none to
        // open.
        var store = poor.Screens.Store();

        poor.Screens.Press(poor.Popup.purchaseBtn);

        Assert.Same(store, poor.Screens.Top);
        Assert.Equal(FormattableString.Invariant($"{price - 1} gold, 0"), poor.Stored(type));
        Assert.Equal(0, poor.Button.Purchased);
    }

    [Fact]
    public void Gold_and_items_are_saved_together_at_the_click_before_the_icons_have_landed()
    {
        using var shop = Shop.Open(ItemType.ItemHammer, gold: 1000);

        // Three frames are enough for the click to be handled but not for the icons to land.
        shop.Screens.Press(shop.Popup.purchaseBtn, frames: 3);

        // 1000 - 675 = 325, with the three hammers already in the store while all three still
        // count as pending.
        Assert.Equal("325 gold, 3", shop.Stored(ItemType.ItemHammer));
        Assert.Equal(3, PendingRewards.Of(ItemType.ItemHammer));
        Assert.Same(shop.Popup, shop.Screens.Top);
    }

    [Fact]
    public void The_price_shows_on_the_gold_button_as_a_plain_number_with_the_items_title()
    {
        // Opened with no gold, so the price is shown whether or not the player can pay it.
        using var shop = Shop.Open(ItemType.ItemToolbox, gold: 0);

        Assert.Equal("565", shop.Popup.purchaseBtn!.Node.GetComponentInChildren<Boltfall.Engine.UI.Text>()!.Value);
        Assert.Equal("Toolboxes", shop.Popup.titleText!.text!.Value);
        Assert.Equal("Opens a second box so screws can go into either one.", shop.Popup._descText!.text!.Value);
        Assert.NotNull(shop.Popup.itemImage!.Sprite);
    }

    [Fact]
    public void After_buying_gold_in_the_store_its_close_brings_the_popup_back_for_the_same_item_and_button_and_the_gold_button_buys()
    {
        // One gold short of the magnet's 505, so the press goes to the store.
        using var shop = Shop.Open(ItemType.ItemMagnet, gold: 504);
        var store = shop.Screens.Store();
        shop.Screens.Press(shop.Popup.purchaseBtn);
        Assert.Same(store, shop.Screens.Top);

        // Stands for gold bought in the store; the popup must read the new amount when pressed
        // again.
        shop.Screens.Player.Gold.Value = 1000;
        shop.Screens.Bed.Host.Loop.Enter(() =>
        {
            store.Close();
            return true;
        });
        // Time for two motions, the store closing and the popup opening again.
        shop.Screens.Bed.Host.RunFrames(2 * LevelScreens.ScreenFrames);
        Assert.Same(shop.Popup, shop.Screens.Top);
        Assert.Equal("Magnets", shop.Popup.titleText!.text!.Value);

        shop.Screens.Press(shop.Popup.purchaseBtn);
        shop.RunUntilClosed();

        // 1000 - 505 = 495, and the button clicked at the start is still the one that hears of the
        // purchase.
        Assert.Equal("495 gold, 3", shop.Stored(ItemType.ItemMagnet));
        Assert.Equal(1, shop.Button.Purchased);
    }

    [Fact]
    public void A_second_tap_on_the_gold_button_while_the_icons_fly_buys_nothing_more()
    {
        // Enough gold for several purchases, so only the popup itself can stop the second one.
        using var shop = Shop.Open(ItemType.ItemStashAdder, gold: 2000);

        shop.Screens.Press(shop.Popup.purchaseBtn, frames: 10);
        shop.Screens.Press(shop.Popup.purchaseBtn, frames: 10);
        shop.RunUntilClosed();

        // 2000 - 445 = 1555; a second purchase would leave 1110 gold and six items.
        Assert.Equal("1555 gold, 3", shop.Stored(ItemType.ItemStashAdder));
        Assert.Equal(1, shop.Button.Purchased);
    }

    [Fact]
    public void The_gold_is_tested_again_at_the_click_so_gold_spent_since_the_opening_sends_the_player_to_the_store()
    {
        using var shop = Shop.Open(ItemType.ItemMagnet, gold: 505);
        var store = shop.Screens.Store();
        // The popup opened with the exact price in hand, so a check made only at the opening would
        // still let this purchase through.
        shop.Screens.Player.Gold.Value = 200;

        shop.Screens.Press(shop.Popup.purchaseBtn);

        Assert.Same(store, shop.Screens.Top);
        Assert.Equal((200L, (short)0), (shop.Screens.Player.Gold.Value, ItemCount.Of(ItemType.ItemMagnet)!.Value));
    }

    [Fact]
    public void The_gold_purchase_disarms_the_advert_so_one_opening_grants_once()
    {
        using var shop = Shop.Open(ItemType.ItemMagnet, gold: 505);

        shop.Screens.Press(shop.Popup.purchaseBtn, frames: 3);
        // Pressed while the bought icons are still flying and the popup is still open.
        shop.Screens.Press(shop.Popup._rewardItemButton, frames: 3);
        // Runs as long as an advert would take, so a reward started by that press would have
        // arrived: four magnets, not three.
        shop.Screens.Bed.Host.RunFrames(AdvertFrames);

        Assert.Equal("0 gold, 3", shop.Stored(ItemType.ItemMagnet));
        Assert.DoesNotContain("reward_magnet", shop.Screens.Bed.AnalyticsEvents("game-analytics.jsonl"));
    }

    [Fact]
    public void An_advert_gives_one_of_the_item_saved_reports_it_and_closes_the_popup_once_it_has_landed()
    {
        using var shop = Shop.Open(ItemType.ItemHammer, gold: 1000);

        shop.Screens.Press(shop.Popup._rewardItemButton, frames: 3);
        // The gold button loses its action once the advert is chosen, the reverse of the gold
        // purchase disarming the advert.
        Assert.Null(shop.Popup.purchaseBtn!.BtnAction);
        shop.RunUntilClosed(AdvertFrames);

        // The advert grants one item where gold buys three, and the gold is untouched.
        Assert.Equal("1000 gold, 1", shop.Stored(ItemType.ItemHammer));
        Assert.Equal(1, shop.Button.Purchased);
        Assert.Contains("reward_hammer:1_a", shop.Screens.Bed.AnalyticsEvents("game-analytics.jsonl"));
        Assert.Contains("reward_hammer reward_hammer=1_a", shop.Screens.Bed.AnalyticsEvents("app-analytics.jsonl"));
    }

    [Fact]
    public void An_advert_that_fails_grants_nothing_and_its_message_brings_the_popup_back_for_the_same_item()
    {
        // The advert is set to fail, and with no gold either, nothing can be gained by another
        // way.
        using var shop = Shop.Open(ItemType.ItemToolbox, gold: 0, ads: AdFill.Fail);

        shop.Screens.Press(shop.Popup._rewardItemButton);
        shop.Screens.Bed.Host.RunUntil(() => shop.Screens.Top is MessageModal, AdvertFrames, "the failure message");
        shop.Screens.Bed.Host.RunFrames(LevelScreens.ScreenFrames);
        // The popup is hidden while the message shows, not left open beneath it.
        Assert.False(shop.Popup.Node.ActiveSelf);
        Assert.Equal("0 gold, 0", shop.Stored(ItemType.ItemToolbox));

        shop.Screens.Press(((MessageModal)shop.Screens.Top!).btns[0]);

        Assert.Same(shop.Popup, shop.Screens.Top);
        Assert.Equal("Toolboxes", shop.Popup.titleText!.text!.Value);
        // Both ways to buy must be armed again, or the returned popup could only be closed.
        Assert.NotNull(shop.Popup.purchaseBtn!.BtnAction);
        Assert.NotNull(shop.Popup._rewardItemButton!.BtnAction);
        Assert.Equal(0, shop.Button.Purchased);
    }

    [Fact]
    public void Closing_without_buying_leaves_the_button_as_it_was_and_unhooks_it_from_later_purchases()
    {
        using var shop = Shop.Open(ItemType.ItemMagnet, gold: 2000);

        shop.Screens.Press(shop.Popup.btnClose);
        Assert.Null(shop.Screens.Top);
        Assert.Equal("2000 gold, 0", shop.Stored(ItemType.ItemMagnet));
        // A second button opens the same popup for another item. If the first were still hooked to
        // it, the hammer purchase would raise its count too.
        var other = shop.Screens.Bed.Host.Loop.Enter(() => ItemButtonDouble.Place(ItemType.ItemHammer));
        shop.Screens.Press(other);
        shop.Screens.Press(shop.Popup.purchaseBtn);
        shop.RunUntilClosed();

        Assert.Equal((0, 1), (shop.Button.Purchased, other.Purchased));
    }

    [Fact]
    public void On_the_item_bar_a_stash_item_bought_with_none_held_is_then_used_from_the_three_and_each_step_is_saved()
    {
        // Gold for exactly one purchase, at a player level where the item bar's buttons are
        // unlocked.
        using var screens = LevelScreens.InPlay(LevelFixture.TwoColours(), gold: 445, playerLevel: PlayedLevel.ItemsUnlocked);
        var button = ItemButtonProvider.Access!.ButtonOf(ItemType.ItemStashAdder)!;
        screens.Press(button);
        var popup = Assert.IsType<PurchaseItem>(screens.Top);
        screens.Press(popup.purchaseBtn);
        screens.Bed.Host.RunUntil(() => !popup.Node.ActiveSelf, 240, "the popup to close");
        Assert.Equal((0, 3), (LevelScreens.Stored.Gold.Value, (int)LevelScreens.Stored.ItemStash.Value));

        // The same button now finds three items held, so the press uses one and opens no popup.
        screens.Press(button);

        Assert.Null(screens.Top);
        // The stash grows from five slots to six, and the count goes from three to two in memory
        // and in the store.
        Assert.Equal(6, screens.Bed.Board.StashBoard!.GetMaxSize());
        Assert.Equal((2, 2), (ItemCount.Held(ItemType.ItemStashAdder), (int)LevelScreens.Stored.ItemStash.Value));
    }

    /// <summary>
    /// Two items sold elsewhere and a value outside the enum. The display lookup falls back to the
    /// toolbox's picture and title with the stash's description, while the price and advert event
    /// lookups throw.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Heart)]
    [InlineData(ItemType.Gold)]
    [InlineData((ItemType)42)]
    public void An_item_the_popup_does_not_sell_shows_the_toolbox_with_the_stash_words_and_has_no_price_or_advert_event(ItemType type)
    {
        Assert.Equal((AddrKey.Texture2D_ToolBox_Png, "purchase_toolbox", "item_stash_desc"), PurchaseItem.ItemInfo(type));
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => PurchaseItem.GetPrice(type)).ParamName);
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => PurchaseItem.GetRewardEvent(type)).ParamName);
    }

    /// <summary>A level in play with an item button of the tests' own, clicked with none held so the popup is open.</summary>
    private sealed class Shop : IDisposable
    {
        private Shop(LevelScreens screens, ItemButtonDouble button) => (Screens, Button) = (screens, button);

        public LevelScreens Screens { get; }

        public ItemButtonDouble Button { get; }

        /// <summary>
        /// Looked up by type at each use, from the screens registered with the controller.
        /// </summary>
        public PurchaseItem Popup => Screens.Screens.Find<PurchaseItem>(UIType.PurchaseItem)!;

        /// <summary>
        /// The gold is set and saved before the click, and the player holds none of the item, so
        /// the click opens the popup; the assertion stops a test whose popup did not open.
        /// </summary>
        public static Shop Open(ItemType type, long gold, AdFill ads = AdFill.Fill)
        {
            var screens = LevelScreens.InPlay(LevelFixture.TwoColours(), gold, ads: ads);
            var button = screens.Bed.Host.Loop.Enter(() => ItemButtonDouble.Place(type));
            var shop = new Shop(screens, button);
            screens.Press(button);
            Assert.Same(shop.Popup, screens.Top);
            return shop;
        }

        /// <summary>The gold and the item's count as the store holds them, "gold gold, count".</summary>
        public string Stored(ItemType type)
        {
            // Loads the record afresh on each call, so the text reflects what was saved and not
            // what is only in memory.
            var player = LevelScreens.Stored;
            // An item other than the first three is read as the toolbox, so pass only the four
            // items on sale.
            return FormattableString.Invariant($"{player.Gold.Value} gold, {type switch
            {
                ItemType.ItemStashAdder => player.ItemStash.Value,
                ItemType.ItemMagnet => player.ItemMagnet.Value,
                ItemType.ItemHammer => player.ItemHammer.Value,
                _ => player.ItemToolbox.Value,
            }}");
        }

        /// <summary>
        /// The popup counts as closed once its node is inactive; the default allows for the icons'
        /// flight, and the advert test passes a longer limit.
        /// </summary>
        public void RunUntilClosed(int maxFrames = 240) =>
            Screens.Bed.Host.RunUntil(() => !Popup.Node.ActiveSelf, maxFrames, "the popup to close");

        /// <summary>
        /// Disposing the screens disposes the bed beneath them, and with it the running level.
        /// </summary>
        public void Dispose() => Screens.Dispose();
    }
}
