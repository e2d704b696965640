using System.Globalization;

/// <summary>The value level-based analytics events carry: the player's saved level followed by "_a".</summary>
public static class LevelAnalytics
{
    public static string LevelValue =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", Data.Player?.Level.Value ?? 1, DataDefine.SUFFIX_A);

    /// <summary>Sends a level-valued event; item uses and purchases go to game and app analytics.</summary>
    public static void Log(string eventName, MediaType media = MediaType.GameStatsApp) =>
        AnalyticsEvent.Log(eventName, LevelValue, media);
}
