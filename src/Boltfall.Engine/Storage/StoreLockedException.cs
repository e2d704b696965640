namespace Boltfall.Engine.Storage;

/// <summary>
/// Another process holds the preference store's file longer than a store waits for it. The game cannot save
/// while this lasts, so it stops rather than let the player play on and lose the progress.
/// </summary>
public sealed class StoreLockedException(string path, TimeSpan waited, Exception inner)
    : IOException($"The preference store {path} is locked by another process; gave up after {waited.TotalSeconds:0} s. Close the other program and start again.", inner)
{
    public string Path { get; } = path;
}
