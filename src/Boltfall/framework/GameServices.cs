using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Scopes;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Ads;
using Boltfall.Platform.Analytics;
using Boltfall.Platform.Device;
using Boltfall.Platform.Sdk;
using NorvFramework.Standalone.AddressableSystem;
using Serilog;
using Serilog.Core;

/// <summary>
/// The run's root scope and the thin statics over it that the game's static helpers use: the preference store,
/// the log, haptics, the analytics services, the advert units, the save's seeds, the calendar clock, the device SDKs,
/// and for the asset-loading system the frame loop, the content root and the addressable catalogue.
/// </summary>
public static class GameServices
{
    public static LifetimeScope? Scope => GameStatics.Slot<Holder>().Scope;

    public static ILogger Log => Get<ILogger>() ?? Logger.None;

    /// <summary>The run's preference store; there is always one once the host has started.</summary>
    public static PreferenceStore Preferences =>
        Get<PreferenceStore>() ?? throw new InvalidOperationException("No preference store is attached to this run.");

    /// <summary>The preference store, or null in a run without one.</summary>
    public static PreferenceStore? OptionalPreferences => Get<PreferenceStore>();

    public static IHaptics? Haptics => Get<IHaptics>();

    public static IAnalyticsService? AppAnalytics => Get<IAnalyticsService>();

    public static IAttributionService? Attribution => Get<IAttributionService>();

    public static IGameStatsService? GameStats => Get<IGameStatsService>();

    public static AdUnits? Ads => Get<AdUnits>();

    public static SaveSeeds? Seeds => Get<SaveSeeds>();

    public static IUrlOpener? UrlOpener => Get<IUrlOpener>();

    public static IAppRestart? AppRestart => Get<IAppRestart>();

    public static EngineLoop? Loop => Get<EngineLoop>();

    public static ContentRoot? Content => Get<ContentRoot>();

    public static IAddressableCatalogue? Addressables => Get<IAddressableCatalogue>();

    public static SdkSet? Sdks => Get<SdkSet>();

    /// <summary>Quits the application through its host.</summary>
    public static IAppExit? Exit => Get<IAppExit>();

    /// <summary>The run's calendar clock, which every reader of now goes through.</summary>
    public static TimeProvider Clock => Get<TimeProvider>() ?? TimeProvider.System;

    /// <summary>Builds the run's root scope from these services, replacing the one before.</summary>
    public static LifetimeScope Attach(RunServices services)
    {
        var holder = GameStatics.Slot<Holder>();
        holder.Scope = new LifetimeScope("Run", services.Log, services);
        return holder.Scope;
    }

    private static T? Get<T>() where T : class =>
        Scope is { IsDisposed: false } scope && scope.TryResolve<T>(out var service) ? service : null;

    private sealed class Holder
    {
        public LifetimeScope? Scope;
    }
}
