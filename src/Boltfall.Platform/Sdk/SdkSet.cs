using Boltfall.Engine.Tasks;
using Serilog;

namespace Boltfall.Platform.Sdk;

/// <summary>The device SDKs the start-up sequence starts, in its order.</summary>
public sealed record SdkSet(
    ISdkService Mediation,
    ISdkService MobileAds,
    ISdkService DisplayAds,
    ISdkService GameAnalytics,
    ISdkService AppServices,
    ISdkService AudioAds,
    ISdkService Attribution)
{
    /// <summary>Every SDK as a local stand-in.</summary>
    public static SdkSet Local(FrameScheduler frames, ILogger log) => new(
        new LocalSdk("Ad mediation", frames, log),
        new LocalSdk("Mobile ads", frames, log),
        new LocalSdk("In-game display ads", frames, log),
        new LocalSdk("Game analytics", frames, log),
        new LocalSdk("App services", frames, log),
        new LocalSdk("Audio ads", frames, log),
        new LocalSdk("Install attribution", frames, log));
}
