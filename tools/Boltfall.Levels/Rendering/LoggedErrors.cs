using System.Collections.Concurrent;
using Serilog.Core;
using Serilog.Events;

namespace Boltfall.Levels.Rendering;

/// <summary>The warnings and errors the game logs while a level is drawn, to say why a level did not come up.</summary>
internal sealed class LoggedErrors : ILogEventSink
{
    private readonly ConcurrentQueue<string> _lines = new();

    public void Emit(LogEvent logEvent) =>
        _lines.Enqueue(logEvent.RenderMessage(System.Globalization.CultureInfo.InvariantCulture) + (logEvent.Exception is { } error ? $": {error.Message}" : ""));

    /// <summary>": " and the logged lines joined by "; ", or nothing when the game logged none.</summary>
    public string Summary => _lines.IsEmpty ? "" : ": " + string.Join("; ", _lines);
}
