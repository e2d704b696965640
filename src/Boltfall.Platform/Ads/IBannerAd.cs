namespace Boltfall.Platform.Ads;

/// <summary>The banner advert unit at the bottom centre of the screen.</summary>
public interface IBannerAd
{
    bool IsShown { get; }

    void Show();

    void Hide();
}
