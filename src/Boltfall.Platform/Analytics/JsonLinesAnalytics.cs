using System.Text.Json;
using Serilog;

namespace Boltfall.Platform.Analytics;

/// <summary>
/// Stands in for a remote analytics service (app analytics, game analytics or install attribution): each event becomes
/// one JSON line in the service's own file, a custom or design event as its name with no parameters.
/// </summary>
public sealed class JsonLinesAnalytics(string path, ILogger log, TimeProvider? clock = null) : IAnalyticsService, IAttributionService, IGameStatsService
{
    private static readonly IReadOnlyDictionary<string, object> NoParameters = new Dictionary<string, object>();

    private readonly Lock _lock = new();

    public string Path { get; } = path;

    public void TrackEvent(string name) => LogEvent(name, NoParameters);

    public void AddDesignEvent(string eventId) => LogEvent(eventId, NoParameters);

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var line = JsonSerializer.Serialize(new { time = (clock ?? TimeProvider.System).GetUtcNow().UtcDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture), name, parameters });
        try
        {
            lock (_lock)
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.AppendAllText(Path, line + "\n");
            }
        }
        catch (IOException error)
        {
            log.Warning("Analytics event {Name} not written to {Path}: {Message}", name, Path, error.Message);
        }
    }
}
