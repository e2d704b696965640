namespace Boltfall.Platform.Device;

/// <summary>Ends the application in order, as its host does when the player closes it.</summary>
public interface IAppExit
{
    void Quit();

    /// <summary>
    /// Ends the application in order because it cannot go on (a save that cannot be written); the process then ends
    /// in failure. <paramref name="reason"/> has been logged already; the first reason is the one kept.
    /// </summary>
    void Fail(string reason);
}
