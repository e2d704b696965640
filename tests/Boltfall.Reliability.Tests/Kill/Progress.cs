using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Boltfall.Reliability.Tests.Kill;

/// <summary>The part of the save a player would miss: level, gold, the four items and hearts.</summary>
public sealed record Progress(long Level, long Gold, long Stash, long Magnet, long Hammer, long Toolbox, long Hearts)
{
    public static readonly string[] Names = ["level", "gold", "stash", "magnet", "hammer", "toolbox", "hearts"];

    /// <summary>What a store without a player record reads as: a new player.</summary>
    public static readonly Progress Fresh = new(1, 0, 0, 0, 0, 0, 5);

    private static readonly Regex SavedLine = new(
        @"Saved level (-?\d+), gold (-?\d+), stash (-?\d+), magnet (-?\d+), hammer (-?\d+), toolbox (-?\d+), hearts (-?\d+)$",
        RegexOptions.Multiline | RegexOptions.CultureInvariant);

    private static readonly string[] PlayerFields = ["Level", "Gold", "ItemStash", "ItemMagnet", "ItemHammer", "ItemToolbox", "Heart"];

    public long[] Values => [Level, Gold, Stash, Magnet, Hammer, Toolbox, Hearts];

    public static Progress Of(IReadOnlyList<long> values) => new(values[0], values[1], values[2], values[3], values[4], values[5], values[6]);

    /// <summary>Every state the game logged as saved, in order.</summary>
    public static IReadOnlyList<Progress> SavedIn(string output) =>
        [.. SavedLine.Matches(output).Select(static m => Of([.. m.Groups.Values.Skip(1).Select(static g => long.Parse(g.Value, CultureInfo.InvariantCulture))]))];

    /// <summary>The player record as `--print-save` prints it.</summary>
    public static Progress FromPlayerJson(string json)
    {
        var player = JsonDocument.Parse(json).RootElement;
        return Of([.. PlayerFields.Select(field => player.GetProperty(field).GetProperty("Value").GetInt64())]);
    }

    public Progress With(int field, long value)
    {
        var values = Values;
        values[field] = value;
        return Of(values);
    }

    public override string ToString() => string.Join(", ", Names.Zip(Values, static (name, value) => $"{name} {value}"));
}
