/// <summary>
/// The game's view of connectivity. This build tracks none: the game counts as connected, and the return of a lost
/// connection is never announced.
/// </summary>
public static class NetworkController
{
    public static bool IsNetConnected => true;

    /// <summary>Raised when the connection comes back after it was lost.</summary>
    public static event Action OnNetworkSucceeded
    {
        add => GameStatics.Slot<Listeners>().Succeeded += value;
        remove => GameStatics.Slot<Listeners>().Succeeded -= value;
    }

    private sealed class Listeners
    {
        public Action? Succeeded;
    }
}
