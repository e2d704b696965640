using Serilog;

namespace Boltfall.Platform.Ads;

/// <summary>Stands in for the banner unit. It keeps whether a banner would be shown and says so in the log; it draws nothing.</summary>
public sealed class LocalBannerAd(ILogger log) : IBannerAd
{
    public bool IsShown { get; private set; }

    public void Show()
    {
        if (!IsShown)
        {
            log.Information("Banner advert shown");
        }
        IsShown = true;
    }

    public void Hide()
    {
        if (IsShown)
        {
            log.Information("Banner advert hidden");
        }
        IsShown = false;
    }
}
