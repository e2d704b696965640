/// <summary>
/// The game's view of connectivity. This build runs no probe and has no offline screens: the game counts as
/// connected all along, so connectivity never comes back after a loss.
/// </summary>
public static class NetworkController
{
    public static bool IsNetConnected => true;

    /// <summary>Raised when connectivity comes back after a loss; never, while the game is always connected.</summary>
    public static event Action OnNetworkSucceeded
    {
        add { }
        remove { }
    }
}
