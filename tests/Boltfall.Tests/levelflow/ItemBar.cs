using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.levelflow;

/// <summary>
/// The level HUD's item bar: the scene's own where it has one, else one of the bar's shape put in for the tests: four
/// buttons side by side in a 1000-wide row centred 160 above the bottom, each sharing it by a flexible weight of 1,
/// the hammer among them with its hint over it and its icon resting at the bottom of its middle.
/// </summary>
internal static class ItemBar
{
    /// <summary>The bar, put in before the level starts so its buttons switch on with the start.</summary>
    public static ItemButtonProvider Ensure(Scene scene) => ItemButtonProvider.Access ?? scene.Loop.Enter(() => Build(scene));

    public static ItemHammer Hammer(ItemButtonProvider bar) => bar.Hammer!.GetComponent<ItemHammer>()!;

    private static ItemButtonProvider Build(Scene scene)
    {
        var hud = scene.FindComponent<HUD_Provider>()?.Node ?? throw new InvalidOperationException("The level has no HUD.");
        var node = Ui.Panel(hud, nameof(ItemButtonProvider)).Anchor(new Vector2(0.5f, 0f)).Size(1000f, 220f).Position(0f, 160f).Node;
        node.SetActive(false); // the buttons come alive once the bar is whole, as a scene built in one go does
        node.AddComponent(new HorizontalLayoutGroup());
        var bar = node.AddComponent(new ItemButtonProvider());
        bar._itemStash = Slot(node, "ItemStash", _ => new StandIns.ItemButton(ItemType.ItemStashAdder));
        bar._itemMagnet = Slot(node, "ItemMagnet", _ => new StandIns.ItemButton(ItemType.ItemMagnet));
        bar._itemHammer = Slot(node, nameof(ItemHammer), HammerButton);
        bar._itemToolBox = Slot(node, "ItemToolBox", _ => new StandIns.ItemButton(ItemType.ItemToolbox));
        node.SetActive(true);
        return bar;
    }

    private static LayoutElement Slot(Node bar, string name, Func<Node, ItemButtonBase> button)
    {
        var node = Ui.Panel(bar, name).Size(250f, 220f).Image(null, Color.SlateGray).Button().Node;
        node.AddComponent(button(node));
        return node.AddComponent(new LayoutElement { FlexibleWidth = 1f });
    }

    private static ItemHammer HammerButton(Node button)
    {
        var hint = Ui.Panel(button, nameof(ItemHammer.HammerDesc)).Stretch().Text(null, "Tap a plate to smash it", 40f, Color.Transparent)
            .With<Text>(static t => t.RaycastTarget = false).Get<Text>();
        (hint.RectTransform.OffsetMin, hint.RectTransform.OffsetMax) = (new Vector2(220f, 0f), Vector2.Zero);
        var icon = Ui.Panel(button, nameof(ItemHammer.HammerIcon)).Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(160f, 160f)
            .Position(0f, -10f).Image(null, Color.White).With<Image>(static i => i.RaycastTarget = false).Get<Image>();
        return new ItemHammer { HammerDesc = hint, HammerIcon = icon };
    }
}
