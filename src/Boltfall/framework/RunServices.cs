using Boltfall.Engine.Assets;
using Boltfall.Engine.Audio;
using Boltfall.Engine.Core;
using Boltfall.Engine.Scopes;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Ads;
using Boltfall.Platform.Analytics;
using Boltfall.Platform.Device;
using Boltfall.Platform.Sdk;
using Microsoft.Extensions.DependencyInjection;
using NorvFramework.Standalone.AddressableSystem;
using Serilog;
using Serilog.Core;

/// <summary>The platform services a run starts with, registered into its root scope; the run owns none of them.</summary>
public sealed record RunServices : IInstaller
{
    public ILogger Log { get; init; } = Logger.None;

    public PreferenceStore? Store { get; init; }

    public IHaptics? Haptics { get; init; }

    public IAnalyticsService? AppAnalytics { get; init; }

    public IAttributionService? Attribution { get; init; }

    public IGameStatsService? GameStats { get; init; }

    /// <summary>The advert units of the mediation SDK.</summary>
    public AdUnits? Ads { get; init; }

    /// <summary>Fields of the save set from the command line, applied as the save is read.</summary>
    public SaveSeeds? Seeds { get; init; }

    public EngineLoop? Loop { get; init; }

    public ContentRoot? Content { get; init; }

    public IAddressableCatalogue? Addressables { get; init; }

    public IAudioManager? Audio { get; init; }

    /// <summary>The run's calendar clock; the system clock when none is given.</summary>
    public TimeProvider? Clock { get; init; }

    public IAppExit? Exit { get; init; }

    /// <summary>The device SDKs the start-up sequence starts.</summary>
    public SdkSet? Sdks { get; init; }
    public IUrlOpener? UrlOpener { get; init; }

    public IAppRestart? AppRestart { get; init; }

    public void Install(IServiceCollection services)
    {
        services.AddSingleton(Log);
        Add(services, Store);
        Add(services, Haptics);
        Add(services, AppAnalytics);
        Add(services, Attribution);
        Add(services, GameStats);
        Add(services, Ads);
        Add(services, Seeds);
        Add(services, Loop);
        Add(services, Content);
        Add(services, Addressables);
        Add(services, Audio);
        Add(services, Clock);
        Add(services, Sdks);
        Add(services, Exit);
        Add(services, UrlOpener);
        Add(services, AppRestart);
    }

    // Registered as instances: handed in from outside, so the scope hands them out without disposing them.
    private static void Add<T>(IServiceCollection services, T? service) where T : class
    {
        if (service is not null)
        {
            services.AddSingleton(service);
        }
    }
}
