namespace Boltfall.Platform.Device;

/// <summary>Ends the application in order, as its host does when the player closes it.</summary>
public interface IAppExit
{
    void Quit();
}
