using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the leave screen opened by the level's lobby button: the title, the bouncing heart with what leaving
/// costs, the warning, <c>btnGoLobby</c> to leave and <c>btnClose</c> in the corner to stay.
/// </summary>
public static class GotoLobbyScreen
{
    public static readonly Vector2 PanelSize = new(900f, 1000f);

    public static UIGotoLobby Build(Node canvas, ScreenArt art, ContinueArt pictures)
    {
        var screen = ScreenParts.Screen<UIGotoLobby>(canvas, UI_Base.TweenType.Modal, dim: true);
        var (panel, _) = ScreenParts.Panel(screen.Node, art, PanelSize, "continue_leave_title", 700f);
        ContinueParts.Picture(panel, "Glow", pictures.Glow, new Vector2(480f, 480f), new Vector2(0f, 150f));
        screen._imgHeart = ContinueParts.Picture(panel, "imgHeart", null, new Vector2(240f, 240f), new Vector2(0f, 150f));
        screen.heartCost = ContinueParts.HeartPrice(panel, "HeartCost", art, pictures, new Vector2(150f, 60f));
        ScreenParts.Message(panel, art, "continue_leave_message", 54f, ScreenArt.Ink, new Vector2(780f, 170f), new Vector2(0f, -110f));
        var leave = ScreenParts.Button(panel, "btnGoLobby", art, ScreenArt.Cancel, new Vector2(460f, 170f), "continue_leave", 60f);
        leave.RectTransform.AnchoredPosition = new Vector2(0f, -330f);
        screen._btnGoLobby = leave.AddComponent(new CommonButtonOnce { useButtonPress = true });
        screen._btnClose = Ui.Panel(panel, "btnClose").Anchor(Vector2.One).Size(124f, 128f).Position(-58f, -58f).Image(art.Close, Color.White)
            .Node.AddComponent(new CommonButtonOnce { useButtonPress = true });
        return screen;
    }
}
