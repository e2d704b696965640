namespace Boltfall.Engine.Storage;

/// <summary>
/// The preference store's file cannot be used as a store must be. The game cannot save while this lasts, so it stops
/// rather than let the player play on and lose the progress; the message names the file, which is what the player
/// can act on.
/// </summary>
public abstract class PreferenceStoreException(string path, string message, Exception inner) : IOException(message, inner)
{
    public string Path { get; } = path;
}

/// <summary>Another process holds the store's file longer than a store waits for it.</summary>
public sealed class StoreLockedException(string path, TimeSpan waited, Exception inner)
    : PreferenceStoreException(path, $"The preference store {path} is locked by another process; gave up after {waited.TotalSeconds:0} s. Close the other program and start again.", inner);

/// <summary>A save could not reach the store's file (a full disk, a folder made read-only); the file keeps the last save.</summary>
public sealed class StoreWriteException(string path, Exception inner)
    : PreferenceStoreException(path, $"The preference store {path} could not be written ({inner.Message.TrimEnd('.')}); it keeps the last save. The game stops so that no play goes unsaved.", inner);
