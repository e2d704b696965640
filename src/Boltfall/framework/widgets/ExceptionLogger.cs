using Serilog.Core;
using Serilog.Events;

namespace Norvale_UI;

/// <summary>The run's most recent errors, newest first, for the support mail; fed by the log.</summary>
public sealed class ExceptionLogger : ILogEventSink
{
    public const int MaxLogCount = 10;

    private static List<string> Recent => GameStatics.Slot<Holder>().Recent;

    public static void Record(string text)
    {
        var recent = Recent;
        lock (recent)
        {
            recent.Insert(0, text);
            if (recent.Count > MaxLogCount)
            {
                recent.RemoveAt(recent.Count - 1);
            }
        }
    }

    public static string GetRecentExceptionsAsString()
    {
        var recent = Recent;
        lock (recent)
        {
            return string.Join("\n\n", recent);
        }
    }

    /// <summary>Keeps every logged error that carries an exception.</summary>
    public void Emit(LogEvent logEvent)
    {
        if (logEvent.Exception is { } exception && logEvent.Level >= LogEventLevel.Error)
        {
            Record($"{logEvent.RenderMessage()}: {exception.GetType().Name}: {exception.Message}");
        }
    }

    private sealed class Holder
    {
        public readonly List<string> Recent = [];
    }
}
