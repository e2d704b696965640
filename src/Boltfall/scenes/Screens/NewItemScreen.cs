/*
 * Assembles the new item popup and hands the parts that depend on the item to the UINewItem it
 * returns. Build makes a titled panel, adds the heading, shine, icon, description and claim
 * button, and fills the component's fields at the end. The heading and the claim label come from
 * fixed text ids, so they are not kept on the popup.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>Builds the new item popup: the item's name on the ribbon, its icon in a turning light, what it does, and <c>NewItemBtn</c>.</summary>
public static class NewItemScreen
{
    private static readonly Color Brown = new(0x6B, 0x42, 0x22);

    public static UINewItem Build(Node canvas, ScreenArt screens, OutcomeArt art)
    {
        var popup = ScreenParts.Screen<UINewItem>(canvas, UI_Base.TweenType.Popup, dim: true);
        var (panel, title) = ScreenParts.Panel(popup.Node, screens, new Vector2(880f, 1040f), "", 680f);
        var heading = ScreenParts.Label(panel, "Heading", screens, "newitem_heading", 52f, Brown);
        (heading.Node.RectTransform.SizeDelta, heading.Node.RectTransform.AnchoredPosition) = (new Vector2(700f, 70f), new Vector2(0f, 360f));
        var shine = Ui.Panel(panel, "Shine").Size(640f, 640f).Position(0f, 110f).Image(art.Light, Color.White)
            .With<Image>(i => i.RaycastTarget = false).Get<Image>();
        // Shares its centre with the shine, so the two must be moved together. No sprite is set,
        // as the item is not known yet.
        var icon = ScreenParts.Icon(panel, "Icon", null, 280f, new Vector2(0f, 110f)).GetComponent<Image>()!;
        // Wraps inside the 740 by 200 box and shrinks from 50 to no less than 28 for longer
        // descriptions.
        var description = Ui.Panel(panel, "Description").Size(740f, 200f).Position(0f, -240f).Text(screens.Bold, "", 50f, ScreenArt.Ink)
            .With<Text>(t => (t.Wrap, t.AutoSize, t.MinFontSize, t.RaycastTarget) = (true, true, 28f, false)).Get<Text>();
        var claim = ScreenParts.Button(panel, nameof(NewItemBtn), screens, ScreenArt.Confirm, new Vector2(460f, 160f), "newitem_claim", 60f);
        claim.RectTransform.AnchoredPosition = new Vector2(0f, -420f);
        popup._itemTitleText = title.text;
        popup._itemDescText = description;
        popup.itemImage = icon;
        popup.shine = shine;
        popup.btn = claim.AddComponent(new NewItemBtn { useButtonPress = true });
        return popup;
    }
}
