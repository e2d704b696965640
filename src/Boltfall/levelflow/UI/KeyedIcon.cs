using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using NorvFramework.Standalone.AddressableSystem;
using Serilog;

/// <summary>Icons the screens show by asset key: a key not loaded is said in the log and its image is left empty and hidden.</summary>
public static class KeyedIcon
{
    public static void Apply(Image? image, int key, ILogger log)
    {
        var icon = AddressableSystem.Instance.GetAssetProvider().GetAsset<Sprite>(key);
        if (icon is null)
        {
            log.Warning("The icon of asset key {Key} is not loaded; the screen shows without it", key);
        }
        if (image is not null)
        {
            image.Sprite = icon;
            image.Enabled = icon is not null;
        }
    }
}
