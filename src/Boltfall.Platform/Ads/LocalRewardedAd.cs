using Boltfall.Engine.Core;
using Serilog;

namespace Boltfall.Platform.Ads;

/// <summary>Stands in for the rewarded unit: the reward comes when the countdown ends, just before the overlay closes.</summary>
public sealed class LocalRewardedAd(EngineLoop loop, AdFill fill, Func<AdOverlayStyle> style, ILogger log)
    : LocalFullScreenAd(loop, fill, style, log), IRewardedAd
{
    public event Action RewardReceived = static () => { };

    protected override string Kind => "Rewarded";

    protected override AdOverlayTexts TextsOf(AdOverlayStyle look) => look.Reward;

    protected override void OnClosed(bool watched)
    {
        if (watched)
        {
            RewardReceived();
        }
        base.OnClosed(watched);
    }
}
