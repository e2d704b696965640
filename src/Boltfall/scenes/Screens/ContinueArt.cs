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
        return new ContinueArt
        {
            Glow = assets.Get<Sprite>("art/continue/glow.svg"),
            StashFull = assets.Get<Sprite>("art/continue/reason_stash.svg"),
            Ice = assets.Get<Sprite>("art/continue/reason_ice.svg"),
            Bomb = assets.Get<Sprite>("art/continue/reason_bomb.svg"),
            BombFire = assets.Get<Sprite>("art/continue/reason_bomb_fire.svg"),
            ShutterBack = assets.Get<Sprite>("art/continue/shutter_back.svg"),
            ShutterDoor = assets.Get<Sprite>("art/continue/shutter_door.svg"),
            ShutterRing = assets.Get<Sprite>("art/continue/shutter_ring.svg"),
            AdBadge = assets.Get<Sprite>("art/continue/ad_badge.svg"),
            HardBadge = assets.Get<Sprite>("art/continue/hard_badge.svg"),
            HeartBroken = assets.Get<Sprite>("art/continue/heart_broken.svg"),
            PriceTag = assets.Get<Sprite>("art/continue/price_tag.svg"),
            Heart = assets.Get<Sprite>("art/icon_heart.svg"),
            Gold = assets.Get<Sprite>("art/icon_gold.svg"),
        };
    }
}
