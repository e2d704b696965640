using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Platform.Ads;
using Boltfall.Testing;

namespace Boltfall.Tests.monetisation;

/// <summary>
/// The advert facade over the local stand-in units on a headless loop at 60 frames a second, with the game's time
/// stopped (time scale 0): whatever the facade waits for, it waits in real time. Each answer is kept with the clock's
/// time when it came.
/// </summary>
internal sealed class AdvertBed
{
    public AdvertBed(AdFill fill = AdFill.Fill, bool initialize = true)
    {
        GameStatics.BeginRun();
        Host = new HeadlessHost(Log.Logger);
        Host.Loop.Time.TimeScale = 0f;
        Units = AdUnits.Local(Host.Loop, fill, static () => Style, Log.Logger);
        GameServices.Attach(new RunServices { Log = Log.Logger, Loop = Host.Loop, Ads = Units });
        if (initialize)
        {
            MediationAds.Initialize();
        }
    }

    public static AdOverlayStyle Style { get; } = new()
    {
        Interstitial = new AdOverlayTexts("Ad", "Thanks for playing", "Closes in {0}"),
        Reward = new AdOverlayTexts("Ad", "Watch to the end", "Reward in {0}"),
    };

    public LogCapture Log { get; } = new();

    public HeadlessHost Host { get; }

    public AdUnits Units { get; }

    public List<(string Answer, double At)> Answers { get; } = [];

    /// <summary>The overlay on screen, or null.</summary>
    public AdOverlay? Overlay => Host.Loop.Scenes.Persistent.FindComponent<AdOverlay>();

    /// <summary>Asks for an advert as a screen does, from inside a frame's work; the answers land in <see cref="Answers"/> under <paramref name="name"/>.</summary>
    public void Show(AdsType type, string name = "", Action? onDelay = null) => Host.Loop.Enter(() =>
    {
        MediationAds.Show(type, () => Answers.Add((name + "succeeded", Host.Clock.Now)), () => Answers.Add((name + "failed", Host.Clock.Now)), onDelay);
        return true;
    });

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds * 60));

    /// <summary>Taps the overlay's close button through the pointer path (down this frame, up the next).</summary>
    public void CloseOverlay()
    {
        var close = Host.Loop.Scenes.Persistent.Roots.SelectMany(static r => Descendants(r)).Single(static n => n.Name == AdOverlay.CloseButtonName);
        Host.PressOn(close);
        Host.RunFrames(2);
    }

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}
