/// <summary>
/// The one way screens show adverts. This build has no advert service yet: a banner shows nothing, and an
/// interstitial or rewarded advert fails at once, so whoever waits on one goes on.
/// </summary>
public static class MediationAds
{
    public static void Show(AdsType adsType, Action? onSucceeded = null, Action? onFailed = null, Action? onDelayAction = null)
    {
        if (adsType is AdsType.Interstitial or AdsType.Reward)
        {
            onFailed?.Invoke();
        }
    }

    public static void HideBanner() { }
}
