using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// The level's item bar along the bottom of the HUD: four chunky buttons side by side, named by class
/// (<c>ItemStash</c>, <c>ItemMagnet</c>, <c>ItemHammer</c>, <c>ItemToolBox</c>). Unlocked, a button shows its icon
/// and a badge, the count (<c>ItemCountText</c>) or a plus while none is held (<c>ItemInfoGroup</c>); locked, a
/// padlock and the level that unlocks it. The icons are where rewarded items fly to.
/// </summary>
public static class ItemBar
{
    public const float Width = 1000f;
    public const float Height = 220f;

    /// <summary>The bar's middle above the bottom edge: 1760 from the top of the frame.</summary>
    public const float Rise = 160f;

    public const float Spacing = 20f;
    public const float ButtonWidth = (Width - 3f * Spacing) / 4f;
    public const float ButtonHeight = 210f;
    public const float IconSize = 150f;

    /// <summary>The hammer's hint leaves this much of the widened button on its left for the swinging icon.</summary>
    public const float HintLeft = 220f;

    private static readonly Color Outline = new(0x1F, 0x3A, 0x5E);

    public static ItemButtonProvider Build(HUD_Provider hud, ScreenArt screens, ItemBarArt art)
    {
        var bar = Ui.Panel(hud.Node, nameof(ItemBar)).Anchor(new Vector2(0.5f, 0f)).Size(Width, Height).Position(0f, Rise).Node;
        bar.AddComponent(new HorizontalLayoutGroup { Spacing = Spacing });
        var provider = bar.AddComponent(new ItemButtonProvider());

        var stash = Button(bar, screens, art, art.Stash, DataDefine.LEVEL_NEW_ITEM_STASH, ItemType.ItemStashAdder);
        stash.Icon.Node.AddComponent(new ItemStashIconABTest { _holeSprite = art.StashHole });
        stash.Node.AddComponent(new ItemStash { NormalContents = [stash.Normal], LockContents = [stash.Locked] });

        var magnet = Button(bar, screens, art, art.Magnet, DataDefine.LEVEL_NEW_ITEM_MAGNET, ItemType.ItemMagnet);
        magnet.Node.AddComponent(new ItemMagnet { NormalContents = [magnet.Normal], LockContents = [magnet.Locked] });

        var hammer = Button(bar, screens, art, art.Hammer, DataDefine.LEVEL_NEW_ITEM_HAMMER, ItemType.ItemHammer);
        hammer.Node.AddComponent(new ItemHammer
        {
            NormalContents = [hammer.Normal],
            LockContents = [hammer.Locked],
            HammerDesc = HammerHint(hammer.Normal, screens),
            HammerIcon = hammer.Icon,
        });

        var toolBox = Button(bar, screens, art, art.ToolBox, DataDefine.LEVEL_NEW_ITEM_TOOLBOX, ItemType.ItemToolbox);
        toolBox.Node.AddComponent(new ItemToolBox { NormalContents = [toolBox.Normal], LockContents = [toolBox.Locked] });

        (provider._itemStash, provider._itemMagnet, provider._itemHammer, provider._itemToolBox) =
            (stash.Element, magnet.Element, hammer.Element, toolBox.Element);
        (hud.itemStash, hud.itemMagnet, hud.itemHammer, hud.itemToolBox) = (stash.Icon, magnet.Icon, hammer.Icon, toolBox.Icon);
        return provider;
    }

    /// <summary>
    /// One button's node, named by its class, with its two looks; its share of the bar is all flexible, so the bar
    /// can squeeze the others away while the hammer is out.
    /// </summary>
    private static (Node Node, LayoutElement Element, Node Normal, Node Locked, Image Icon) Button(Node bar, ScreenArt screens, ItemBarArt art,
        Sprite? icon, int unlockLevel, ItemType type)
    {
        var node = Ui.Panel(bar, ClassOf(type)).Size(ButtonWidth, ButtonHeight).Node;
        var element = node.AddComponent(new LayoutElement { PreferredWidth = 0f, FlexibleWidth = 1f });

        var normal = Ui.Panel(node, "Normal").Stretch().Image(art.Face, Color.White, ImageType.Sliced).Node;
        var area = Ui.Panel(normal, "IconArea").Stretch().Node;
        (area.RectTransform.OffsetMin, area.RectTransform.OffsetMax) = (new Vector2(0f, 34f), new Vector2(0f, -16f));
        var image = Ui.Panel(area, "Icon").Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(IconSize, IconSize).Position(0f, -10f)
            .Image(icon, Color.White).With<Image>(static i => (i.PreserveAspect, i.RaycastTarget) = (true, false)).Get<Image>();
        Badge(normal, screens, art, type);

        var locked = Ui.Panel(node, "Locked").Stretch().Image(art.FaceLocked, Color.White, ImageType.Sliced).Node;
        Ui.Panel(locked, "Padlock").Size(96f, 104f).Position(0f, 26f).Image(art.Padlock, Color.White)
            .With<Image>(static i => (i.PreserveAspect, i.RaycastTarget) = (true, false));
        var label = ScreenParts.Label(locked, "UnlockLevel", screens, "", 40f, Color.White, outlined: true);
        var rect = label.Node.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) =
            (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(ButtonWidth - 40f, 50f), new Vector2(0f, 50f));
        label.ManualLocalizeMessage("item_locked", [unlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

        node.AddComponent(new Button { TargetGraphic = normal.GetComponent<Image>() });
        return (node, element, normal, locked, image);
    }

    /// <summary>The top-right badge: the count on a red disc while some are held, the plus while none is.</summary>
    private static void Badge(Node face, ScreenArt screens, ItemBarArt art, ItemType type)
    {
        var badge = Ui.Panel(face, nameof(ItemInfoGroup)).Anchor(new Vector2(1f, 1f)).Size(84f, 84f).Position(-32f, -30f).Node;
        var count = Ui.Panel(badge, "imgCount").Stretch().Image(art.CountBadge, Color.White)
            .With<Image>(static i => (i.PreserveAspect, i.RaycastTarget) = (true, false)).Get<Image>();
        var number = Ui.Panel(count.Node, nameof(ItemCountText)).Stretch().Text(screens.Bold, "", 42f, Color.White)
            .With<Text>(static t => (t.AutoSize, t.MinFontSize, t.RaycastTarget, t.OutlineColor, t.OutlineWidth) = (true, 22f, false, ScreenArt.Outline, 3f)).Node;
        (number.RectTransform.OffsetMin, number.RectTransform.OffsetMax) = (new Vector2(14f, 14f), new Vector2(-14f, -10f));
        var plus = Ui.Panel(badge, "imgPlus").Stretch(-6f).Image(art.PlusBadge, Color.White)
            .With<Image>(static i => (i.PreserveAspect, i.RaycastTarget) = (true, false)).Get<Image>();
        var group = badge.AddComponent(new ItemInfoGroup { InfoType = type, _imgPlus = plus, _imgCount = count });
        number.AddComponent(new ItemCountText { InfoGroup = group });
    }

    /// <summary>The hint over the widened hammer button right of its icon, clear until the hammer comes out.</summary>
    private static Text HammerHint(Node face, ScreenArt screens)
    {
        var hint = ScreenParts.Label(face, "HammerDesc", screens, "item_hammer_hint", 56f, Color.White, outlined: true);
        var rect = hint.Node.RectTransform;
        rect.Stretch();
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(HintLeft, 34f), new Vector2(-40f, -16f));
        var text = hint.text!;
        (text.Wrap, text.OutlineColor, text.Color) = (true, Outline, Color.White * 0f);
        return text;
    }

    private static string ClassOf(ItemType type) => type switch
    {
        ItemType.ItemStashAdder => nameof(ItemStash),
        ItemType.ItemMagnet => nameof(ItemMagnet),
        ItemType.ItemHammer => nameof(ItemHammer),
        _ => nameof(ItemToolBox),
    };
}
