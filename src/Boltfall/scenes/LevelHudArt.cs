using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

namespace Boltfall.Scenes;

/// <summary>The pictures and the font of the level HUD's caption row, retry button and tutorial caption; all empty for a HUD built headless.</summary>
public sealed record LevelHudArt
{
    public static LevelHudArt None { get; } = new();

    public Font? Bold { get; init; }

    /// <summary>The chunky button the retry arrow stands on.</summary>
    public Sprite? Button { get; init; }

    public Sprite? Retry { get; init; }

    public Sprite? HardIcon { get; init; }

    public static LevelHudArt From(AssetCatalogue assets)
    {
        return new LevelHudArt
        {
            Bold = assets.Get<Font>("fonts/Quicksand-Bold.ttf"),
            Button = assets.Get<Sprite>("art/button.svg"),
            Retry = assets.Get<Sprite>("art/hud/icon_retry.svg"),
            HardIcon = assets.Get<Sprite>("art/outcome/hard_icon.svg"),
        };
    }
}
