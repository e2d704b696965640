using Boltfall.Engine.Core;
using Serilog;

namespace Boltfall.Platform.Ads;

/// <summary>Stands in for the interstitial unit: the overlay, closed when its countdown ends or by the player.</summary>
public sealed class LocalInterstitialAd(EngineLoop loop, AdFill fill, Func<AdOverlayStyle> style, ILogger log)
    : LocalFullScreenAd(loop, fill, style, log)
{
    protected override string Kind => "Interstitial";

    protected override AdOverlayTexts TextsOf(AdOverlayStyle look) => look.Interstitial;
}
