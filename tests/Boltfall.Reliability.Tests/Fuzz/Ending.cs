namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>How a loader ended on one input.</summary>
public enum Ending
{
    /// <summary>Read as it is, nothing logged: the damage left a text the loader may take.</summary>
    Accepted,

    /// <summary>Refused with its error, the way the game reports a file it cannot use.</summary>
    Refused,

    /// <summary>Read with a logged fallback: rows skipped, a record kept aside and started fresh.</summary>
    Fallback,

    /// <summary>An exception the game does not handle, a hang, a silent failure or a type made outside the allow-list.</summary>
    Crash,
}

/// <summary>One input's ending, what the loader made of it and, for a crash, why.</summary>
public sealed record Result(Ending Ending, object? Read = null, string Detail = "")
{
    public static Result Crash(string detail) => new(Ending.Crash, null, detail);
}
