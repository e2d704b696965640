using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

/// <summary>The icon of each gimmick the level flow announces; the chain and the key stand for their pairs.</summary>
public sealed class UIGimmickIconSO
{
    /// <summary>The pictures, by gimmick, under art/rewards/ in the "InGame" label.</summary>
    public static readonly IReadOnlyDictionary<GimmickType, string> Addresses = new Dictionary<GimmickType, string>
    {
        [GimmickType.Star] = "art/rewards/gimmick_star.svg",
        [GimmickType.Rope] = "art/rewards/gimmick_rope.svg",
        [GimmickType.Ice] = "art/rewards/gimmick_ice.svg",
        [GimmickType.Shutter] = "art/rewards/gimmick_shutter.svg",
        [GimmickType.Bomb] = "art/rewards/gimmick_bomb.svg",
        [GimmickType.ChainRoot] = "art/rewards/gimmick_chain.svg",
        [GimmickType.Key] = "art/rewards/gimmick_key.svg",
    };

    private readonly Dictionary<GimmickType, Sprite> _gimmickIconMap;

    public UIGimmickIconSO(IReadOnlyDictionary<GimmickType, Sprite> icons) => _gimmickIconMap = new Dictionary<GimmickType, Sprite>(icons);

    /// <summary>The icons of a catalogue whose "InGame" label has loaded.</summary>
    public static UIGimmickIconSO From(AssetCatalogue assets) =>
        new(Addresses.ToDictionary(static entry => entry.Key, entry => assets.Get<Sprite>(entry.Value)));

    public bool TryGetGimmickIcon(GimmickType type, out Sprite sprite) => _gimmickIconMap.TryGetValue(type, out sprite!);
}
