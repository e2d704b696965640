using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

namespace Boltfall.Scenes.Screens;

/// <summary>The pictures of the heart screens; all empty for screens built headless.</summary>
public sealed record HeartScreenArt
{
    /// <summary>The advert buttons' colour.</summary>
    public static readonly Microsoft.Xna.Framework.Color Advert = new(0x9B, 0x5C, 0xE6);

    public static HeartScreenArt None { get; } = new();

    public Sprite? Heart { get; init; }

    public Sprite? HeartEmpty { get; init; }

    public Sprite? Unlimited { get; init; }

    public Sprite? Rays { get; init; }

    public Sprite? AdBadge { get; init; }

    public Sprite? Clock { get; init; }

    public Sprite? Gold { get; init; }

    /// <summary>The pictures of the "Common" label, which must have loaded.</summary>
    public static HeartScreenArt From(AssetCatalogue assets)
    {
        return new HeartScreenArt
        {
            Heart = assets.Get<Sprite>("art/icon_heart.svg"),
            HeartEmpty = assets.Get<Sprite>("art/hearts/heart_empty.svg"),
            Unlimited = assets.Get<Sprite>("art/hearts/heart_unlimited.svg"),
            Rays = assets.Get<Sprite>("art/hearts/gift_rays.svg"),
            AdBadge = assets.Get<Sprite>("art/hearts/badge_ad.svg"),
            Clock = assets.Get<Sprite>("art/hearts/icon_clock.svg"),
            Gold = assets.Get<Sprite>("art/icon_gold.svg"),
        };
    }
}
