/*
 * Gathers the sprites that the level's outcome and announcement screens draw, so that their
 * builders take one object instead of the asset catalogue. From resolves every picture at once by
 * path, and OutcomeScreens passes that single record to each builder. None is the counterpart
 * without art, where each sprite is null and the icon table is empty. The properties are
 * init-only, so a record's pictures are set only while it is being created.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// The pictures of the level's end and announcement screens (art/outcome/ of the "InGame" label) and an icon for each
/// gimmick; all empty for screens built without art.
/// </summary>
public sealed record OutcomeArt
{
    /// <summary>
    /// One shared instance; builders given it must accept null sprites.
    /// </summary>
    public static OutcomeArt None { get; } = new();

    public Sprite? Logo { get; init; }

    public Sprite? RouletteTrack { get; init; }

    public Sprite? RoulettePointer { get; init; }

    public Sprite? ProgressBack { get; init; }

    public Sprite? ProgressFill { get; init; }

    public Sprite? SwingCat { get; init; }

    public Sprite? Burst { get; init; }

    public Sprite? HardIcon { get; init; }

    public Sprite? Sparkle { get; init; }

    /// <summary>
    /// From loads this and the advert badge from the same paths as OfferArt, so changing either
    /// picture also changes the purchase popup.
    /// </summary>
    public Sprite? Light { get; init; }

    public Sprite? Trophy { get; init; }

    public Sprite? AdBadge { get; init; }

    /// <summary>Each gimmick's icon: the board's own picture of it until the HUD brings an icon table.</summary>
    public IReadOnlyDictionary<GimmickType, Sprite> GimmickIcons { get; init; } = new Dictionary<GimmickType, Sprite>();

    /// <summary>
    /// Gives null, not an exception, for a gimmick missing from the table, and so for every gimmick
    /// on None. GimmickRevealScreen passes this method on as a delegate, which keeps this record
    /// alive with the screen.
    /// </summary>
    public Sprite? GimmickIcon(GimmickType type) => GimmickIcons.GetValueOrDefault(type);

    /// <summary>The pictures of the loaded "InGame" label.</summary>
    public static OutcomeArt From(AssetCatalogue assets)
    {
        // A new gimmick needs its own entry in the table below to get an icon on the reveal
        // screen.
        return new OutcomeArt
        {
            Logo = assets.Get<Sprite>("art/outcome/clear_logo.svg"),
            RouletteTrack = assets.Get<Sprite>("art/outcome/roulette_track.svg"),
            RoulettePointer = assets.Get<Sprite>("art/outcome/roulette_pointer.svg"),
            ProgressBack = assets.Get<Sprite>("art/outcome/progress_back.svg"),
            ProgressFill = assets.Get<Sprite>("art/outcome/progress_fill.svg"),
            SwingCat = assets.Get<Sprite>("art/outcome/swing_cat.svg"),
            Burst = assets.Get<Sprite>("art/outcome/hard_burst.svg"),
            HardIcon = assets.Get<Sprite>("art/outcome/hard_icon.svg"),
            Sparkle = assets.Get<Sprite>("art/outcome/sparkle.svg"),
            Light = assets.Get<Sprite>("art/outcome/light_rays.svg"),
            Trophy = assets.Get<Sprite>("art/outcome/trophy.svg"),
            AdBadge = assets.Get<Sprite>("art/outcome/icon_ad.svg"),
            GimmickIcons = new Dictionary<GimmickType, Sprite>
            {
                [GimmickType.Star] = assets.Get<Sprite>("art/screw_star.svg"),
                [GimmickType.Rope] = assets.Get<Sprite>("art/gimmicks/rope_collar.svg"),
                [GimmickType.Ice] = assets.Get<Sprite>("art/gimmicks/ice_0.svg"),
                [GimmickType.Shutter] = assets.Get<Sprite>("art/gimmicks/shutter_frame.svg"),
                [GimmickType.Bomb] = assets.Get<Sprite>("art/gimmicks/bomb.svg"),
                [GimmickType.ChainRoot] = assets.Get<Sprite>("art/gimmicks/chain_collar.svg"),
                [GimmickType.Key] = assets.Get<Sprite>("art/gimmicks/key.svg"),
            },
        };
    }
}
