/// <summary>Hands a game event to one analytics service in that service's own form.</summary>
public interface IAnalyticsEvent
{
    /// <param name="paramValue">May be null or empty: the event goes without a value.</param>
    void Log(string eventName, string? paramValue);
}
