/// <summary>Everything a reward can grant.</summary>
public enum ItemType
{
    ItemStashAdder = 0,
    ItemMagnet = 1,
    ItemHammer = 2,
    ItemToolbox = 3,
    Heart = 4,
    UnlimitedHeart = 5,
    Gold = 6,
    CatCoin = 7,
    NoAds = 8,
}
