using Boltfall.Engine.Core;
using Serilog;

namespace Boltfall.Platform.Ads;

/// <summary>The advert units of the mediation SDK, one per kind.</summary>
public sealed record AdUnits(IFullScreenAd Interstitial, IRewardedAd Reward, IBannerAd Banner)
{
    /// <summary>Every unit as a local stand-in answering as <paramref name="fill"/> says.</summary>
    public static AdUnits Local(EngineLoop loop, AdFill fill, Func<AdOverlayStyle> style, ILogger log) => new(
        new LocalInterstitialAd(loop, fill, style, log),
        new LocalRewardedAd(loop, fill, style, log),
        new LocalBannerAd(log));
}
