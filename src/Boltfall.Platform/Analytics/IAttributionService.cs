namespace Boltfall.Platform.Analytics;

/// <summary>The install-attribution service: custom events by name.</summary>
public interface IAttributionService
{
    void TrackEvent(string name);
}
