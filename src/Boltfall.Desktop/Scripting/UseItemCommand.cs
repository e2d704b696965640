using System.Globalization;
using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>
/// A press on the middle of an item's button in the item bar, through the real pointer path, on or off (a press on
/// a button that is off does nothing, and the log says it was off). With the hammer and a screw's identifier, the
/// frame after the button's click also presses where that screw shows, which in hammer mode smashes the top plate there.
/// </summary>
internal sealed class UseItemCommand(ItemType item, int? guid) : ScriptCommand
{
    private static readonly ItemType[] Items = [ItemType.ItemStashAdder, ItemType.ItemMagnet, ItemType.ItemHammer, ItemType.ItemToolbox];

    public ItemType Item { get; } = item;

    public int? Guid { get; } = guid;

    /// <summary>Reads "ITEMTYPE [GUID]", the GUID with the hammer only.</summary>
    public static UseItemCommand Parse(IReadOnlyList<string> arguments)
    {
        if (arguments.Count is not (1 or 2))
        {
            throw new FormatException($"use-item takes ITEMTYPE [GUID], got '{string.Join(' ', arguments)}'");
        }
        if (!Enum.TryParse<ItemType>(arguments[0], ignoreCase: false, out var item) || !Items.Contains(item) || int.TryParse(arguments[0], out _))
        {
            throw new FormatException($"use-item's ITEMTYPE is one of {string.Join(", ", Items)}, got '{arguments[0]}'");
        }
        if (arguments.Count == 1)
        {
            return new UseItemCommand(item, null);
        }
        if (item != ItemType.ItemHammer)
        {
            throw new FormatException($"use-item takes a GUID with {ItemType.ItemHammer} only, got '{string.Join(' ', arguments)}'");
        }
        if (!int.TryParse(arguments[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var guid))
        {
            throw new FormatException($"use-item's GUID must be a whole number, got '{arguments[1]}'");
        }
        return new UseItemCommand(item, guid);
    }

    public override void Apply(EngineLoop loop)
    {
        var line = Guid is { } id ? $"use-item {Item} {id}" : $"use-item {Item}";
        var button = ItemButtonProvider.Access?.ButtonOf(Item)
            ?? throw new ScriptExpectationException($"{line}: there is no item bar with that button");
        // The screw is looked up first, so a wrong identifier stops the run before anything is pressed.
        var screw = Guid is { } guid ? TapScrewCommand.PointOf(guid) : (Microsoft.Xna.Framework.Vector2?)null;
        TapButtonCommand.Press(loop, button.Node, line);
        // The pointer takes one press or release a frame: the button goes down and up, and the press at the screw
        // comes on the frame after the click.
        if (screw is { } point)
        {
            loop.Input.QueuePress(point);
            loop.Input.QueueRelease(point);
        }
    }
}
