/// <summary>The player's saved count of each of the four level items.</summary>
public static class ItemCount
{
    /// <summary>The saved count of a level item, none for any other type or without a player record.</summary>
    public static ObservableValue<short>? Of(ItemType type) => Data.Player is not { } player ? null : type switch
    {
        ItemType.ItemStashAdder => player.ItemStash,
        ItemType.ItemMagnet => player.ItemMagnet,
        ItemType.ItemHammer => player.ItemHammer,
        ItemType.ItemToolbox => player.ItemToolbox,
        _ => null,
    };

    public static bool IsLevelItem(ItemType type) =>
        type is ItemType.ItemStashAdder or ItemType.ItemMagnet or ItemType.ItemHammer or ItemType.ItemToolbox;

    /// <summary>How many the player holds: a negative stored count is none held.</summary>
    public static int Held(ItemType type) => Math.Max(0, (int)(Of(type)?.Value ?? 0));
}
