namespace Boltfall.Platform.Device;

/// <summary>Starts the game anew: the host ends this run in order and runs the game again.</summary>
public interface IAppRestart
{
    void Restart();
}
