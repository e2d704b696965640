using Serilog;

namespace Boltfall.Platform.Device;

/// <summary>A restart the game asked for, which the desktop host carries out once the frame is done.</summary>
public sealed class RestartRequest(ILogger log) : IAppRestart
{
    public bool IsRequested { get; private set; }

    public void Restart()
    {
        if (!IsRequested)
        {
            log.Information("Restart requested");
        }
        IsRequested = true;
    }
}
