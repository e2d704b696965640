/// <summary>App analytics: the event by name, its value as one text parameter named like the event.</summary>
public sealed class AppAnalyticsEvent : IAnalyticsEvent
{
    private static readonly IReadOnlyDictionary<string, object> NoParameters = new Dictionary<string, object>();

    public void Log(string eventName, string? paramValue)
    {
        var name = eventName.ToLowerInvariant();
        GameServices.AppAnalytics?.LogEvent(name, string.IsNullOrEmpty(paramValue) ? NoParameters : new Dictionary<string, object> { [name] = paramValue });
    }
}
