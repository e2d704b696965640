using System.Globalization;
using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>Moves the run's calendar clock, which the save's times and the date schedulers read, by a signed span.</summary>
internal sealed class SetClockCommand(TimeSpan by) : ScriptCommand
{
    public TimeSpan By { get; } = by;

    /// <summary>Reads "±N" and a unit: s, m, h or d ("+30m", "-2h", "1d").</summary>
    public static SetClockCommand Parse(IReadOnlyList<string> arguments)
    {
        var text = arguments.Count == 1 ? arguments[0] : string.Join(' ', arguments);
        if (arguments.Count != 1 || text.Length < 2
            || !double.TryParse(text[..^1], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
        {
            throw new FormatException($"set-clock takes ±DURATION such as +30m, -2h or 1d, got '{text}'");
        }
        return text[^1] switch
        {
            's' => new SetClockCommand(TimeSpan.FromSeconds(amount)),
            'm' => new SetClockCommand(TimeSpan.FromMinutes(amount)),
            'h' => new SetClockCommand(TimeSpan.FromHours(amount)),
            'd' => new SetClockCommand(TimeSpan.FromDays(amount)),
            _ => throw new FormatException($"set-clock's unit is s, m, h or d, got '{text[^1]}' in '{text}'"),
        };
    }

    public override void Apply(EngineLoop loop)
    {
        if (GameServices.Clock is not WallClock clock)
        {
            throw new ScriptExpectationException("this run has no calendar clock to move");
        }
        clock.Shift(By);
        loop.Log.Information("The calendar clock moved by {Shift}; now {Now:O}", By, clock.GetUtcNow());
    }
}
