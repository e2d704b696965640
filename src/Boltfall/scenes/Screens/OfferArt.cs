using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

namespace Boltfall.Scenes.Screens;

/// <summary>The pictures of the level's item offers (the purchase popup and the reward button); all empty for offers built without art.</summary>
public sealed record OfferArt
{
    /// <summary>The offers' advert buttons' colour, as on the heart screens.</summary>
    public static Microsoft.Xna.Framework.Color Advert => HeartScreenArt.Advert;

    public static OfferArt None { get; } = new();

    public Sprite? Light { get; init; }

    public Sprite? AdBadge { get; init; }

    public Sprite? Gold { get; init; }

    /// <summary>The four items' icons, as their rewards fly.</summary>
    public IReadOnlyDictionary<ItemType, Sprite> Items { get; init; } = new Dictionary<ItemType, Sprite>();

    public Sprite? Item(ItemType type) => Items.GetValueOrDefault(type);

    /// <summary>The pictures of the loaded "Common" and "InGame" labels.</summary>
    public static OfferArt From(AssetCatalogue assets)
    {
        return new OfferArt
        {
            Light = assets.Get<Sprite>("art/outcome/light_rays.svg"),
            AdBadge = assets.Get<Sprite>("art/outcome/icon_ad.svg"),
            Gold = assets.Get<Sprite>("art/icon_gold.svg"),
            Items = new Dictionary<ItemType, Sprite>
            {
                [ItemType.ItemStashAdder] = assets.Get<Sprite>("art/rewards/icon_stash.svg"),
                [ItemType.ItemMagnet] = assets.Get<Sprite>("art/rewards/icon_magnet.svg"),
                [ItemType.ItemHammer] = assets.Get<Sprite>("art/rewards/icon_hammer.svg"),
                [ItemType.ItemToolbox] = assets.Get<Sprite>("art/rewards/icon_toolbox.svg"),
            },
        };
    }
}
