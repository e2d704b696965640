using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

/// <summary>The item bar of the level HUD: the layout element of each of its four buttons, each button on the same node as its element.</summary>
public sealed class ItemButtonProvider : Component
{
    public LayoutElement? _itemStash;
    public LayoutElement? _itemMagnet;
    public LayoutElement? _itemHammer;
    public LayoutElement? _itemToolBox;

    public static ItemButtonProvider? Access => GameStatics.Slot<Slot>().Instance is { Node.IsDestroyed: false } live ? live : null;

    public LayoutElement? Stash => _itemStash;

    public LayoutElement? Magnet => _itemMagnet;

    public LayoutElement? Hammer => _itemHammer;

    public LayoutElement? ToolBox => _itemToolBox;

    /// <summary>The button of an item, none for a type the bar does not hold.</summary>
    public ItemButtonBase? ButtonOf(ItemType type) => (type switch
    {
        ItemType.ItemStashAdder => Stash,
        ItemType.ItemMagnet => Magnet,
        ItemType.ItemHammer => Hammer,
        ItemType.ItemToolbox => ToolBox,
        _ => null,
    })?.GetComponent<ItemButtonBase>();

    protected override void OnCreate() => GameStatics.Slot<Slot>().Instance = this;

    protected override void OnDestroy()
    {
        var slot = GameStatics.Slot<Slot>();
        if (slot.Instance == this)
        {
            slot.Instance = null;
        }
    }

    private sealed class Slot
    {
        public ItemButtonProvider? Instance;
    }
}
