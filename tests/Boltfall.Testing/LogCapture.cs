using System.Collections.Concurrent;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Boltfall.Testing;

/// <summary>A logger whose events land in a list that tests can inspect.</summary>
public sealed class LogCapture : ILogEventSink
{
    private readonly ConcurrentQueue<LogEvent> _events = new();

    public LogCapture() =>
        Logger = new LoggerConfiguration().MinimumLevel.Verbose().WriteTo.Sink(this).CreateLogger();

    public ILogger Logger { get; }

    public IReadOnlyList<LogEvent> Events => [.. _events];

    public IReadOnlyList<LogEvent> At(LogEventLevel level) => [.. _events.Where(e => e.Level == level)];

    /// <summary>The rendered messages at a level, for asserting on what a reader of the log would see.</summary>
    public IReadOnlyList<string> Messages(LogEventLevel level) => [.. At(level).Select(e => e.RenderMessage())];

    public void Emit(LogEvent logEvent) => _events.Enqueue(logEvent);
}
