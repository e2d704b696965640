namespace Boltfall.Platform.Analytics;

/// <summary>One analytics service: named events with a few parameters.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
