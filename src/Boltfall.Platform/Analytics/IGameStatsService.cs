namespace Boltfall.Platform.Analytics;

/// <summary>The game-analytics service: design events, each identified by a colon-separated text.</summary>
public interface IGameStatsService
{
    void AddDesignEvent(string eventId);
}
