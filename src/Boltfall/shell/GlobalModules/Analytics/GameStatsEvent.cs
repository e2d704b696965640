/// <summary>Game analytics: a design event identified by the event and its value, "name:value".</summary>
public sealed class GameStatsEvent : IAnalyticsEvent
{
    public void Log(string eventName, string? paramValue)
    {
        var name = eventName.ToLowerInvariant();
        GameServices.GameStats?.AddDesignEvent(string.IsNullOrEmpty(paramValue) ? name : name + ":" + paramValue);
    }
}
