using System.Runtime.InteropServices;
using Serilog;

namespace Boltfall.Desktop;

/// <summary>
/// SIGTERM and SIGINT ask the game to stop: the host ends its frame and shuts down in order, so the save
/// holder writes before the process goes. A second signal while that runs ends the process at once, as
/// the signal does by default.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly ILogger _log;
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public ShutdownSignals(ILogger log)
    {
        _log = log;
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];
    }

    /// <summary>True once a signal has asked the game to stop; read by the host each frame.</summary>
    public bool StopRequested => Volatile.Read(ref _received) != 0;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _received, 1) == 0)
        {
            context.Cancel = true;
            _log.Information("{Signal} received; stopping", context.Signal);
        }
    }
}
