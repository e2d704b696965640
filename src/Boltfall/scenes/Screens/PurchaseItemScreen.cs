using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the item purchase popup: the item's name on the ribbon, its icon over a shine, what it does, and two
/// offers side by side: three for gold (<c>PurchaseItemBtn</c>, the price on a pill) and one for an advert
/// (<c>RewardItemButton</c>, with the advert badge); <c>btnClose</c> in the corner.
/// </summary>
public static class PurchaseItemScreen
{
    private const float OfferWidth = 360f;
    private const float OfferHeight = 240f;
    private const float OfferY = -330f;

    public static PurchaseItem Build(Node canvas, ScreenArt screens, OfferArt art)
    {
        var popup = ScreenParts.Screen<PurchaseItem>(canvas, UI_Base.TweenType.Popup, dim: true);
        var (panel, title) = ScreenParts.Panel(popup.Node, screens, new Vector2(880f, 1060f), "", 680f);
        var close = Ui.Panel(panel, nameof(PurchaseItem.btnClose)).Anchor(Vector2.One).Size(124f, 128f).Position(-58f, -58f)
            .Image(screens.Close, Color.White).Node;
        popup.btnClose = close.AddComponent(new CommonButtonOnce { useButtonPress = true });
        popup.shine = Ui.Panel(panel, "Shine").Size(560f, 560f).Position(0f, 190f).Image(art.Light, Color.White)
            .With<Image>(static i => i.RaycastTarget = false).Get<Image>();
        popup.itemImage = ScreenParts.Icon(panel, "Icon", null, 260f, new Vector2(0f, 190f)).GetComponent<Image>();
        var description = ScreenParts.Message(panel, screens, "", 48f, ScreenArt.Ink, new Vector2(740f, 170f), new Vector2(0f, -95f));
        description.text!.MinFontSize = 28f;
        (popup.titleText, popup._descText) = (title, description);

        var gold = Offer(panel, nameof(PurchaseItemBtn), screens, ScreenArt.Confirm, -(OfferWidth / 2f + 20f), PurchaseItem.GoldQuantity);
        var pill = Ui.Panel(gold, "Price").Size(290f, 96f).Position(0f, -48f).Image(screens.Field, Color.White, ImageType.Sliced)
            .With<Image>(static i => i.RaycastTarget = false).Node;
        // The price comes first under the button: the button shows it in the first text it finds.
        pill.SetAsFirstSibling();
        Ui.Panel(pill, "cost").Size(180f, 80f).Position(40f, 0f).Text(screens.Bold, "", 56f, ScreenArt.Ink)
            .With<Text>(static t => (t.AutoSize, t.MinFontSize, t.RaycastTarget) = (true, 28f, false));
        ScreenParts.Icon(pill, "Gold", art.Gold, 76f, new Vector2(-96f, 0f));
        popup.purchaseBtn = gold.AddComponent(new PurchaseItemBtn { useButtonPress = true });

        var advert = Offer(panel, nameof(RewardItemButton), screens, OfferArt.Advert, OfferWidth / 2f + 20f, 1);
        ScreenParts.Icon(advert, "AdBadge", art.AdBadge, 96f, new Vector2(-96f, -48f));
        var free = ScreenParts.Label(advert, "Free", screens, "purchase_free", 52f, Color.White, outlined: true);
        (free.Node.RectTransform.SizeDelta, free.Node.RectTransform.AnchoredPosition) = (new Vector2(190f, 80f), new Vector2(48f, -44f));
        popup._rewardItemButton = advert.AddComponent(new RewardItemButton { useButtonPress = true });
        return popup;
    }

    /// <summary>A chunky offer button with the quantity it gives across its upper half.</summary>
    private static Node Offer(Node panel, string name, ScreenArt screens, Color color, float x, int quantity)
    {
        var button = Ui.Panel(panel, name).Size(OfferWidth, OfferHeight).Position(x, OfferY).Image(screens.Button, color, ImageType.Sliced).Node;
        Ui.Panel(button, "Quantity").Size(OfferWidth - 60f, 100f).Position(0f, 52f).Text(screens.Bold, $"×{quantity}", 76f, Color.White)
            .With<Text>(static t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (ScreenArt.Outline, 4f, false));
        return button;
    }
}
