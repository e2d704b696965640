/// <summary>
/// The one way screens show adverts. This build has no advert service yet: a banner shows nothing and nothing is
/// answered.
/// </summary>
public static class MediationAds
{
    public static void Show(AdsType adsType, Action? onSucceeded = null, Action? onFailed = null, Action? onDelayAction = null)
    {
    }
}
