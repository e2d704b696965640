using Boltfall.Platform.Ads;

/// <summary>
/// The rewarded format: it succeeds when the reward arrives, and fails when none is loaded, it cannot show, or it is
/// closed before its reward.
/// </summary>
public sealed class RewardAds : AdsParts
{
    private readonly IRewardedAd _unit;
    private bool _rewarded;

    public RewardAds(IRewardedAd unit)
    {
        _unit = unit;
        unit.DisplayFailed += () => OnFailedAction?.Invoke();
        unit.RewardReceived += OnReceived;
        unit.Hidden += OnHidden;
    }

    public override void Show()
    {
        if (_unit.IsReady)
        {
            _rewarded = false;
            _unit.Show();
        }
        else
        {
            OnFailedAction?.Invoke();
        }
    }

    private void OnReceived()
    {
        _rewarded = true;
        OnSucceededAction?.Invoke();
    }

    private void OnHidden()
    {
        if (!_rewarded)
        {
            OnFailedAction?.Invoke();
        }
    }
}
