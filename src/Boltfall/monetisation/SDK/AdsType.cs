/// <summary>The advert formats the game shows.</summary>
public enum AdsType
{
    Interstitial = 0,
    Banner = 1,
    Reward = 2,
    AppOpen = 3,
}
