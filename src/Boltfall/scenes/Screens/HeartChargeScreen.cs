/*
 * Assembles the heart refill popup and hands its buttons and changing texts to the UIHeartCharge
 * it returns. Build works down the panel: HeartRow lays out the icons, Countdown returns the time
 * text, and then come the gold button and the advert button. Both buttons get their heart and
 * count from HeartsOnSale, whose offsets are measured from the shared button width. The number of
 * heart icons is fixed when the screen is built.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the heart refill screen: the heart row, the countdown to the next heart, the missing hearts for gold
/// (<c>btnPurchaseHeart</c>), one heart for an advert (<c>btnAdsHeart</c>, with the advert badge) and the close
/// button (<c>btnClose</c>).
/// </summary>
public static class HeartChargeScreen
{
    /// <summary>
    /// Shared by both buttons, the countdown row and the offsets inside the buttons, so a change
    /// here moves the hearts, counts and advert badge too.
    /// </summary>
    private const float ButtonWidth = 720f;
    private const float ButtonHeight = 196f;

    public static UIHeartCharge Build(Node canvas, ScreenArt art, HeartScreenArt hearts, int maxHearts)
    {
        var screen = ScreenParts.Screen<UIHeartCharge>(canvas, UI_Base.TweenType.Popup, dim: true);
        var (panel, _) = ScreenParts.Panel(screen.Node, art, new Vector2(900f, 1060f), "heart_charge_title", 720f);
        var close = Ui.Panel(panel, "btnClose").Anchor(Vector2.One).Size(124f, 128f).Position(-58f, -58f).Image(art.Close, Color.White).Node;
        screen._btnClose = close.AddComponent(new CommonButtonOnce { useButtonPress = true });

        HeartRow(panel, art, hearts, maxHearts, 300f);
        screen._remainTimeText = Countdown(panel, art, hearts, 135f);

        // Built by hand instead of through ScreenParts.Button, because it carries a price pill
        // where the advert button has a label.
        var purchase = Ui.Panel(panel, "btnPurchaseHeart").Size(ButtonWidth, ButtonHeight).Position(0f, -70f)
            .Image(art.Button, ScreenArt.Confirm, ImageType.Sliced).Node;
        screen._textPurchaseHeartValue = HeartsOnSale(purchase, "textPurchaseHeartValue", art, hearts);
        // Spans x from 20 to 320 inside the button, clear of the count, whose box ends at -30.
        var pill = Ui.Panel(purchase, "Price").Size(300f, 116f).Position(170f, 6f).Image(art.Field, Color.White, ImageType.Sliced)
            .With<Image>(static i => i.RaycastTarget = false).Node;
        ScreenParts.Icon(pill, "Gold", hearts.Gold, 84f, new Vector2(-98f, 0f));
        // Shrinks from 62 down to 30 when needed, so that a long price still fits beside the gold
        // icon.
        screen._textPurchaseCoinValue = Ui.Panel(pill, "textPurchaseCoinValue").Size(180f, 90f).Position(40f, 0f)
            .Text(art.Bold, "", 62f, ScreenArt.Ink).With<Text>(static t => (t.AutoSize, t.MinFontSize, t.RaycastTarget) = (true, 30f, false)).Get<Text>();
        screen._btnPurchaseHeart = purchase.AddComponent(new CommonButtonOnce { useButtonPress = true });

        var advert = ScreenParts.Button(panel, "btnAdsHeart", art, HeartScreenArt.Advert, new Vector2(ButtonWidth, ButtonHeight), "heart_free", 64f);
        advert.RectTransform.AnchoredPosition = new Vector2(0f, -310f);
        // Relies on ScreenParts.Button naming its text node "Label"; a rename there would break
        // this lookup.
        var free = advert.FindChild("Label")!.RectTransform;
        // Stretching comes first so that the offsets below act as insets from the button's edges.
        // The right inset of 160 ends the label at x 200, just before the badge, which starts at
        // 204.
        free.Stretch();
        (free.OffsetMin, free.OffsetMax) = (new Vector2(250f, 30f), new Vector2(-160f, -20f));
        // The advert gives a fixed single heart, so its text is set once and not kept on the
        // screen, unlike the count on the gold button.
        HeartsOnSale(advert, "AdsHeartValue", art, hearts).Value = "+1";
        ScreenParts.Icon(advert, "AdBadge", hearts.AdBadge, 112f, new Vector2(ButtonWidth / 2f - 100f, 6f));
        screen._btnAdsHeart = advert.AddComponent(new CommonButtonOnce { useButtonPress = true });
        return screen;
    }

    /// <summary>One heart icon per heart of the maximum on an inset strip, each with its full and empty look.</summary>
    private static void HeartRow(Node panel, ScreenArt art, HeartScreenArt hearts, int count, float y)
    {
        const float width = 760f;
        var row = Ui.Panel(panel, "Hearts").Size(width, 180f).Position(0f, y).Image(art.Row, Color.White, ImageType.Sliced)
            .With<Image>(static i => i.RaycastTarget = false).Node;
        // Hearts sit 140 apart until the row gets too full, then share the 700 that remains after
        // the margins. Five hearts give a step of 140 and a size of 128; seven give 100 and 92. A
        // count of zero is held at 1 for the division, and the loop then adds no icon.
        var step = Math.Min(140f, (width - 60f) / Math.Max(1, count));
        var size = Math.Min(128f, step - 8f);
        for (var i = 0; i < count; i++)
        {
            // Centres the row on x 0 for odd and even counts: five hearts stand at -280, -140, 0,
            // 140 and 280.
            var icon = Ui.Panel(row, $"heartsIcon{i}").Size(size, size).Position((i - (count - 1) / 2f) * step, 0f).Node;
            ScreenParts.Icon(icon, "Full", hearts.Heart, size, Vector2.Zero);
            ScreenParts.Icon(icon, "Empty", hearts.HeartEmpty, size, Vector2.Zero);
            icon.AddComponent<UIPartHeartIcon>();
        }
    }

    /// <summary>"Next heart in" and the time, with a clock, centred as a pair.</summary>
    private static Text Countdown(Node panel, ScreenArt art, HeartScreenArt hearts, float y)
    {
        var row = Ui.Panel(panel, "Countdown").Size(ButtonWidth, 100f).Position(0f, y).Node;
        ScreenParts.Icon(row, "Clock", hearts.Clock, 84f, new Vector2(-300f, 0f));
        var label = ScreenParts.Label(row, "Label", art, "heart_next", 50f, ScreenArt.Ink);
        label.text!.HorizontalAlignment = HorizontalAlignment.Left;
        // With the pivot on the left edge, the position sets where the text begins: it runs from
        // -240 to 120, between the clock, which ends at -258, and the time, which starts at 130.
        var rect = label.Node.RectTransform;
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0f, 0.5f), new Vector2(360f, 90f), new Vector2(-240f, 0f));
        return Ui.Panel(row, "remainTimeText").Size(220f, 100f).Position(240f, 0f).Text(art.Bold, "", 72f, ScreenArt.Title)
            .With<Text>(static t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (new Color(0x8A, 0x4A, 0x0C), 3f, false)).Get<Text>();
    }

    /// <summary>A heart and the count a button gives, on its left half.</summary>
    private static Text HeartsOnSale(Node button, string name, ScreenArt art, HeartScreenArt hearts)
    {
        // On the 720 wide button the heart is centred at x -260 and the count at -115.
        ScreenParts.Icon(button, "Heart", hearts.Heart, 112f, new Vector2(-ButtonWidth / 2f + 100f, 6f));
        return Ui.Panel(button, name).Size(170f, 110f).Position(-ButtonWidth / 2f + 245f, 8f)
            .Text(art.Bold, "", 76f, Color.White).With<Text>(static t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (ScreenArt.Outline, 4f, false))
            .Get<Text>();
    }
}
