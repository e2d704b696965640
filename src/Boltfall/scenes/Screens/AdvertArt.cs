using Boltfall.Engine.Assets;
using Boltfall.Platform.Ads;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>The stand-in advert's look: the game's font and panel pictures, and its texts in the player's language.</summary>
public static class AdvertArt
{
    /// <summary>Read at each advert, so it speaks the language of the moment; the "Common" pictures must have loaded.</summary>
    public static AdOverlayStyle Style(AssetCatalogue assets)
    {
        var art = ScreenArt.From(assets);
        return new AdOverlayStyle
        {
            Font = art.Bold,
            Panel = art.Panel,
            Tag = art.Button,
            Close = art.Close,
            Interstitial = new AdOverlayTexts(Text("ad_title"), Text("ad_message"), Text("ad_countdown")),
            Reward = new AdOverlayTexts(Text("ad_title"), Text("ad_reward_message"), Text("ad_reward_countdown")),
        };
    }

    private static string Text(string id) => StringTable.Instance?.Get(id) ?? id;
}
