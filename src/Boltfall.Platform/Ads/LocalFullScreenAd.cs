using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Serilog;

namespace Boltfall.Platform.Ads;

/// <summary>
/// Stands in for a full-screen advert unit: with <see cref="AdFill.Fill"/> it shows the in-window overlay until its
/// countdown ends or the player closes it; with <see cref="AdFill.NoFill"/> nothing is ever loaded; with
/// <see cref="AdFill.Fail"/> an advert is loaded but fails to show, a frame after the show.
/// </summary>
public abstract class LocalFullScreenAd(EngineLoop loop, AdFill fill, Func<AdOverlayStyle> style, ILogger log) : IFullScreenAd
{
    private AdOverlay? _overlay;

    public event Action DisplayFailed = static () => { };

    public event Action Hidden = static () => { };

    /// <summary>"Interstitial" or "Rewarded", for the log.</summary>
    protected abstract string Kind { get; }

    public bool IsReady => fill != AdFill.NoFill && _overlay is null;

    public void Show()
    {
        if (!IsReady)
        {
            log.Information("{Kind} advert: none is loaded", Kind);
            return;
        }
        if (fill == AdFill.Fail)
        {
            FailToDisplay().Forget(log);
            return;
        }
        log.Information("{Kind} advert shown", Kind);
        var look = style();
        _overlay = AdOverlay.Open(loop, look, TextsOf(look), Closed);
    }

    /// <summary>The texts the overlay shows for this kind.</summary>
    protected abstract AdOverlayTexts TextsOf(AdOverlayStyle look);

    /// <summary>The overlay has gone; <paramref name="watched"/> when its countdown ran out.</summary>
    protected virtual void OnClosed(bool watched) => Hidden();

    private void Closed(bool watched)
    {
        _overlay = null;
        log.Information(watched ? "{Kind} advert closed at the end of its countdown" : "{Kind} advert closed early", Kind);
        OnClosed(watched);
    }

    private async Task FailToDisplay()
    {
        await loop.Scheduler.Next();
        log.Information("{Kind} advert failed to display", Kind);
        DisplayFailed();
    }
}
