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
        Sprite Sprite(string address) => assets.Get<Sprite>(assets.Locate(address));
        return new HeartScreenArt
        {
            Heart = Sprite("art/icon_heart.svg"),
            HeartEmpty = Sprite("art/hearts/heart_empty.svg"),
            Unlimited = Sprite("art/hearts/heart_unlimited.svg"),
            Rays = Sprite("art/hearts/gift_rays.svg"),
            AdBadge = Sprite("art/hearts/badge_ad.svg"),
            Clock = Sprite("art/hearts/icon_clock.svg"),
            Gold = Sprite("art/icon_gold.svg"),
        };
    }
}
