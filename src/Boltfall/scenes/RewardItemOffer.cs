using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes;

/// <summary>
/// Builds the level's <c>ButtonRewardItem</c>: a chunky advert-coloured button hung on the right edge of the frame,
/// 1100 px down, by its left side, so that at x 0 it waits just off the screen and at -250 it shows; on it the
/// four items' icons (one shown at a time), the advert badge and "+1". It has a canvas of its own at the HUD's
/// height, under the screens, whose dims keep taps from it while one is open.
/// </summary>
public static class RewardItemOffer
{
    private const float Y = -1100f;

    public static ButtonRewardItem Build(Scene scene, ScreenArt screens, OfferArt art)
    {
        var root = Ui.Root(scene, "Offers", HudBar.SortOrder).Node;
        var node = Ui.Panel(root, nameof(ButtonRewardItem)).Anchor(Vector2.One).Pivot(new Vector2(0f, 0.5f)).Size(220f, 200f).Position(0f, Y)
            .Image(screens.Button, OfferArt.Advert, ImageType.Sliced).Node;
        Node Icon(ItemType type) => ScreenParts.Icon(node, type.ToString(), art.Item(type), 124f, new Vector2(0f, 24f));
        var button = new ButtonRewardItem
        {
            useButtonPress = true,
            _iconStash = Icon(ItemType.ItemStashAdder),
            _iconMagnet = Icon(ItemType.ItemMagnet),
            _iconHammer = Icon(ItemType.ItemHammer),
            _iconToolbox = Icon(ItemType.ItemToolbox),
        };
        ScreenParts.Icon(node, "AdBadge", art.AdBadge, 80f, new Vector2(62f, -58f));
        Ui.Panel(node, "Quantity").Size(110f, 70f).Position(-50f, -62f).Text(screens.Bold, "+1", 52f, Color.White)
            .With<Text>(static t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (ScreenArt.Outline, 4f, false));
        return node.AddComponent(button);
    }
}
