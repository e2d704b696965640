using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;

namespace Boltfall.Scenes.Screens;

/// <summary>The screens a level's start and end open: all clear, clear, the new-gimmick and hard-level announcements and the new item.</summary>
public static class OutcomeScreens
{
    /// <summary>Builds them under the level's canvas, with the pictures of the loaded "Common" and "InGame" labels.</summary>
    public static void Build(Node canvas, AssetCatalogue assets, ScreenArt screens)
    {
        var art = OutcomeArt.From(assets);
        GameAllClearScreen.Build(canvas, screens, art);
        GameClearScreen.Build(canvas, screens, art);
        GimmickRevealScreen.Build(canvas, screens, art);
        HardEffectiveScreen.Build(canvas, screens, art);
        NewItemScreen.Build(canvas, screens, art);
    }
}
