using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Boltfall.Engine.Logging;

/// <summary>Builds the game's logger: information and up to the console, and to a daily file in the log folder.</summary>
public static class EngineLog
{
    /// <param name="sinks">Further listeners of every event, such as the game's record of recent errors.</param>
    public static ILogger Create(string? logDirectory, bool console = true, LogEventLevel minimum = LogEventLevel.Information, params ILogEventSink[] sinks)
    {
        var configuration = new LoggerConfiguration().MinimumLevel.Is(minimum);
        foreach (var sink in sinks)
        {
            configuration = configuration.WriteTo.Sink(sink);
        }
        if (console)
        {
            configuration = configuration.WriteTo.Console(
                outputTemplate: "[{Timestamp:HH:mm:ss} {Level:u3}] {Message:lj}{NewLine}{Exception}",
                standardErrorFromLevel: LogEventLevel.Error);
        }
        if (logDirectory is not null)
        {
            Directory.CreateDirectory(logDirectory);
            configuration = configuration.WriteTo.File(
                Path.Combine(logDirectory, "boltfall-.log"),
                rollingInterval: RollingInterval.Day,
                retainedFileCountLimit: 7,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}");
        }
        return configuration.CreateLogger();
    }
}
