using Serilog.Events;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The package's log front, writing to the run's log: progress lines at debug, warnings and errors at their
/// levels. An asset error always leaves a line, whatever the error policy does with it.
/// </summary>
public static class DeLog
{
    public static void Log(string text) => Write(LogEventLevel.Debug, null, text);

    public static void LogWarning(string text) => Write(LogEventLevel.Warning, null, text);

    public static void LogError(string text) => Write(LogEventLevel.Error, null, text);

    public static void LogException(Exception error) => Write(LogEventLevel.Error, error, error.Message);

    // The text goes in as a property: asset names and error messages may hold braces.
    private static void Write(LogEventLevel level, Exception? error, string text) =>
        GameServices.Log.Write(level, error, "{Text:l}", text);
}
