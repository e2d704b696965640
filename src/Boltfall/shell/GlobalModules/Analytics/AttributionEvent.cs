/// <summary>Install attribution: a custom event named by the event and its value, "name_value".</summary>
public sealed class AttributionEvent : IAnalyticsEvent
{
    public void Log(string eventName, string? paramValue) => GameServices.Attribution?.TrackEvent(GetFormattedEvent(eventName, paramValue));

    public static string GetFormattedEvent(string eName, string? pValue)
    {
        var name = eName.ToLowerInvariant();
        return string.IsNullOrEmpty(pValue) ? name : name + "_" + pValue;
    }
}
