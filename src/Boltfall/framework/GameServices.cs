using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Analytics;
using Boltfall.Platform.Device;
using NorvFramework.Standalone.AddressableSystem;
using Serilog;
using Serilog.Core;

/// <summary>
/// The run's platform services that the game's static helpers use: the preference store, the log, haptics,
/// app analytics, and for the asset-loading system the frame loop, the content root and the addressable catalogue.
/// </summary>
public sealed class GameServices
{
    public PreferenceStore? Store;
    public ILogger Log = Logger.None;
    public IHaptics? Haptics;
    public IAnalyticsService? AppAnalytics;
    public EngineLoop? Loop;
    public ContentRoot? Content;
    public IAddressableCatalogue? Addressables;

    public static GameServices Current => GameStatics.Slot<GameServices>();

    /// <summary>The run's preference store; there is always one once the host has started.</summary>
    public static PreferenceStore Preferences =>
        Current.Store ?? throw new InvalidOperationException("No preference store is attached to this run.");

    public static void Attach(PreferenceStore store, ILogger log, IHaptics? haptics = null, IAnalyticsService? appAnalytics = null)
    {
        var current = Current;
        current.Store = store;
        current.Log = log;
        current.Haptics = haptics;
        current.AppAnalytics = appAnalytics;
    }
}
