namespace Boltfall.Platform.Ads;

/// <summary>A rewarded advert unit: it grants its reward, before it is closed, only when watched to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action RewardReceived;
}
