using Boltfall.Platform.Ads;

/// <summary>The interstitial format: it succeeds when the player has closed the advert, and fails when none is loaded or it cannot show.</summary>
public sealed class InterstitialAds : AdsParts
{
    private readonly IFullScreenAd _unit;

    public InterstitialAds(IFullScreenAd unit)
    {
        _unit = unit;
        unit.DisplayFailed += () => OnFailedAction?.Invoke();
        unit.Hidden += () => OnSucceededAction?.Invoke();
    }

    public override void Show()
    {
        if (_unit.IsReady)
        {
            _unit.Show();
        }
        else
        {
            OnFailedAction?.Invoke();
        }
    }
}
