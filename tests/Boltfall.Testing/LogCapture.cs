using System.Collections.Concurrent;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Boltfall.Testing;

/// <summary>A logger whose events land in a list that tests can inspect.</summary>
public sealed class LogCapture : ILogEventSink
{
    private readonly ConcurrentQueue<LogEvent> _events = new();
    private readonly Func<LogEvent, bool> _keep;

    /// <param name="keep">Which events are kept, all unless given: a long run keeps only those it reports, so the log does not grow with the run.</param>
    public LogCapture(Func<LogEvent, bool>? keep = null)
    {
        _keep = keep ?? (static _ => true);
        Logger = new LoggerConfiguration().MinimumLevel.Verbose().WriteTo.Sink(this).CreateLogger();
    }

    public ILogger Logger { get; }

    public IReadOnlyList<LogEvent> Events => [.. _events];

    public IReadOnlyList<LogEvent> At(LogEventLevel level) => [.. _events.Where(e => e.Level == level)];

    /// <summary>The rendered messages at a level, for asserting on what a reader of the log would see.</summary>
    public IReadOnlyList<string> Messages(LogEventLevel level) => [.. At(level).Select(e => e.RenderMessage())];

    public void Emit(LogEvent logEvent)
    {
        if (_keep(logEvent))
        {
            _events.Enqueue(logEvent);
        }
    }
}
