using Boltfall.Engine.Rendering;

namespace Boltfall.Platform.Ads;

/// <summary>How the advert overlay is drawn: the game's font, panel, tag and close pictures (none headless).</summary>
public sealed record AdOverlayStyle
{
    public Font? Font { get; init; }

    public Sprite? Panel { get; init; }

    /// <summary>The rounded plate behind the "advert" tag and the countdown.</summary>
    public Sprite? Tag { get; init; }

    public Sprite? Close { get; init; }

    /// <summary>The texts of an interstitial advert.</summary>
    public required AdOverlayTexts Interstitial { get; init; }

    /// <summary>The texts of a rewarded advert.</summary>
    public required AdOverlayTexts Reward { get; init; }
}
