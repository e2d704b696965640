using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

namespace Boltfall.Scenes;

/// <summary>The pictures of the level's item bar, all of the "Common" label; all empty for a bar built without pictures.</summary>
public sealed record ItemBarArt
{
    public static ItemBarArt None { get; } = new();

    /// <summary>An unlocked button's tile, sliced so the hammer's button can widen.</summary>
    public Sprite? Face { get; init; }

    public Sprite? FaceLocked { get; init; }

    public Sprite? Padlock { get; init; }

    public Sprite? CountBadge { get; init; }

    public Sprite? PlusBadge { get; init; }

    /// <summary>The stash button's icon under the remote hole look.</summary>
    public Sprite? StashHole { get; init; }

    public Sprite? Stash { get; init; }

    public Sprite? Magnet { get; init; }

    public Sprite? Hammer { get; init; }

    public Sprite? ToolBox { get; init; }

    public static ItemBarArt From(AssetCatalogue assets) => new()
    {
        Face = assets.Get<Sprite>("art/items/face.svg"),
        FaceLocked = assets.Get<Sprite>("art/items/face_locked.svg"),
        Padlock = assets.Get<Sprite>("art/items/padlock.svg"),
        CountBadge = assets.Get<Sprite>("art/items/count_badge.svg"),
        PlusBadge = assets.Get<Sprite>("art/rewards/plus_badge.svg"),
        StashHole = assets.Get<Sprite>("art/items/stash_hole.svg"),
        Stash = assets.Get<Sprite>("art/rewards/icon_stash.svg"),
        Magnet = assets.Get<Sprite>("art/rewards/icon_magnet.svg"),
        Hammer = assets.Get<Sprite>("art/rewards/icon_hammer.svg"),
        ToolBox = assets.Get<Sprite>("art/rewards/icon_toolbox.svg"),
    };
}
