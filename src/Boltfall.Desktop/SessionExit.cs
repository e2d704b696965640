using Boltfall.Platform.Device;

namespace Boltfall.Desktop;

/// <summary>The game's way to quit: the session ends at the end of the frame that asked.</summary>
internal sealed class SessionExit : IAppExit
{
    public bool Requested { get; private set; }

    /// <summary>Why the game stopped itself, when it could not go on; null for a plain quit.</summary>
    public string? Failure { get; private set; }

    public void Quit() => Requested = true;

    public void Fail(string reason)
    {
        Failure ??= reason;
        Requested = true;
    }
}
