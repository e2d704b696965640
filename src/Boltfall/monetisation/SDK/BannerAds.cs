using Boltfall.Platform.Ads;

/// <summary>The banner format: shown and hidden, never answering with either action.</summary>
public sealed class BannerAds(IBannerAd unit) : AdsParts
{
    public override void Show() => unit.Show();

    public override void Hide() => unit.Hide();
}
