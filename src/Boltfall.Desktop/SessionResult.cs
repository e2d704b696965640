namespace Boltfall.Desktop;

/// <summary>How a run ended: failed at run time, stopped by a script line, and the level's outcome when one was played.</summary>
internal sealed record SessionResult(bool Failed, string? ScriptFailure, string? Outcome, int Frames)
{
    public static SessionResult NotStarted { get; } = new(true, null, null, 0);
}
