using Serilog;

namespace Boltfall.Platform.Device;

/// <summary>A desktop has no motor: each vibration becomes a debug line, so flows that vibrate stay observable.</summary>
public sealed class LogHaptics(ILogger log) : IHaptics
{
    public void Vibrate(int milliseconds) => log.Debug("Vibrate {Milliseconds} ms", milliseconds);
}
