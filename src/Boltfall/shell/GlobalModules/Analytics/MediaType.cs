/// <summary>The analytics services an event goes to.</summary>
[Flags]
public enum MediaType
{
    None = 0,
    Attribution = 1,
    GameStats = 2,
    AppAnalytics = 4,
    All = 7,
    OnlyAttribution = 1,
    OnlyGameStats = 2,
    OnlyAppAnalytics = 4,
    AttributionGameStats = 3,
    AttributionApp = 5,
    GameStatsApp = 6,
}
