namespace Boltfall.Desktop;

/// <summary>
/// How a run ended: failed at run time, stopped by a script line, the level's outcome when one was played, and whether
/// the game asked to be started anew.
/// </summary>
internal sealed record SessionResult(bool Failed, string? ScriptFailure, string? Outcome, int Frames, bool RestartRequested = false)
{
    /// <summary>The save's records at exit, in key order, when they were asked for.</summary>
    public IReadOnlyList<(string Key, string? Json)>? SaveRecords { get; init; }

    public static SessionResult NotStarted { get; } = new(true, null, null, 0);
}
