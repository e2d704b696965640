using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Desktop.Scripting;

/// <summary>
/// Grants a reward as the game's screens do, through the one grant path: saved at once, its icons flying from a point
/// (reference pixels; the last tap when none is given) to its counter.
/// </summary>
internal sealed class GrantCommand(ItemType item, int quantity, Vector2? from) : ScriptCommand
{
    public ItemType Item { get; } = item;

    public int Quantity { get; } = quantity;

    public Vector2? From { get; } = from;

    /// <summary>Reads "ITEMTYPE QTY [X Y]".</summary>
    public static GrantCommand Parse(IReadOnlyList<string> arguments)
    {
        if (arguments.Count is not (2 or 4))
        {
            throw new FormatException($"grant takes ITEMTYPE QTY [X Y], got '{string.Join(' ', arguments)}'");
        }
        if (!Enum.TryParse<ItemType>(arguments[0], ignoreCase: false, out var item) || !Enum.IsDefined(item) || int.TryParse(arguments[0], out _))
        {
            throw new FormatException($"grant's ITEMTYPE is one of {string.Join(", ", Enum.GetNames<ItemType>())}, got '{arguments[0]}'");
        }
        if (!int.TryParse(arguments[1], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var quantity))
        {
            throw new FormatException($"grant's QTY must be a whole number, got '{arguments[1]}'");
        }
        Vector2? from = arguments.Count == 4
            ? new Vector2(ScriptParser.ReadNumber(arguments[2], "X"), ScriptParser.ReadNumber(arguments[3], "Y"))
            : null;
        return new GrantCommand(item, quantity, from);
    }

    public override void Apply(EngineLoop loop)
    {
        var start = From is { } point ? new Vector3(ReferenceFrame.ScreenToCanvas(point), 0f) : Vector3.Zero;
        loop.Log.Information("grant {Item} {Quantity}", Item, Quantity);
        new GameItemProvider().ProvideAction(new ProviderProperty { ThrowPoint = start, ThrowItem = Item }, Quantity, null);
    }
}
