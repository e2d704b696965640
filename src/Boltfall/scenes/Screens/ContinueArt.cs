using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// The pictures of the continue, give-up and leave screens: the four fail reasons (the bomb and the shutter in the
/// parts their loops move), the light behind them, the badges and the heart and gold icons. All empty for screens
/// built headless without pictures.
/// </summary>
public sealed record ContinueArt
{
    public static ContinueArt None { get; } = new();

    public Sprite? Glow { get; init; }

    public Sprite? StashFull { get; init; }

    public Sprite? Ice { get; init; }

    public Sprite? Bomb { get; init; }

    public Sprite? BombFire { get; init; }

    public Sprite? ShutterBack { get; init; }

    public Sprite? ShutterDoor { get; init; }

    public Sprite? ShutterRing { get; init; }

    public Sprite? AdBadge { get; init; }

    public Sprite? HardBadge { get; init; }

    public Sprite? HeartBroken { get; init; }

    public Sprite? PriceTag { get; init; }

    public Sprite? Heart { get; init; }

    public Sprite? Gold { get; init; }

    /// <summary>The pictures of the "Common" and "InGame" labels, which must have loaded.</summary>
    public static ContinueArt From(AssetCatalogue assets)
    {
        Sprite Sprite(string address) => assets.Get<Sprite>(assets.Locate(address));
        return new ContinueArt
        {
            Glow = Sprite("art/continue/glow.svg"),
            StashFull = Sprite("art/continue/reason_stash.svg"),
            Ice = Sprite("art/continue/reason_ice.svg"),
            Bomb = Sprite("art/continue/reason_bomb.svg"),
            BombFire = Sprite("art/continue/reason_bomb_fire.svg"),
            ShutterBack = Sprite("art/continue/shutter_back.svg"),
            ShutterDoor = Sprite("art/continue/shutter_door.svg"),
            ShutterRing = Sprite("art/continue/shutter_ring.svg"),
            AdBadge = Sprite("art/continue/ad_badge.svg"),
            HardBadge = Sprite("art/continue/hard_badge.svg"),
            HeartBroken = Sprite("art/continue/heart_broken.svg"),
            PriceTag = Sprite("art/continue/price_tag.svg"),
            Heart = Sprite("art/icon_heart.svg"),
            Gold = Sprite("art/icon_gold.svg"),
        };
    }
}
