using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

namespace Boltfall.Scenes;

/// <summary>The pictures and the font of the HUD's top bar, all of the "Common" label; all empty for a bar built headless.</summary>
public sealed record HudArt
{
    public static HudArt None { get; } = new();

    public Font? Bold { get; init; }

    /// <summary>A counter's see-through pill, sliced at its round ends.</summary>
    public Sprite? Frame { get; init; }

    public Sprite? Plus { get; init; }

    public Sprite? Button { get; init; }

    public Sprite? Home { get; init; }

    public Sprite? Gold { get; init; }

    public Sprite? Heart { get; init; }

    public Sprite? CatCoin { get; init; }

    public static HudArt From(AssetCatalogue assets)
    {
        return new HudArt
        {
            Bold = assets.Get<Font>("fonts/Quicksand-Bold.ttf"),
            Frame = assets.Get<Sprite>("art/rewards/counter_frame.svg"),
            Plus = assets.Get<Sprite>("art/rewards/plus_badge.svg"),
            Button = assets.Get<Sprite>("art/button.svg"),
            Home = assets.Get<Sprite>("art/rewards/icon_home.svg"),
            Gold = assets.Get<Sprite>("art/icon_gold.svg"),
            Heart = assets.Get<Sprite>("art/icon_heart.svg"),
            CatCoin = assets.Get<Sprite>("art/rewards/icon_catcoin.svg"),
        };
    }
}
