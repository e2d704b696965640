/*
 * Assembles the give-up dialog and connects its two choices to the UIGiveUpOutLobby it returns.
 * Build lays the pictures and message on a titled panel, then has Choice make each button before
 * adding the press component and the heart price to it. Here _btnClose is the give-up choice, not
 * a corner cross.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the give-up screen: the title, a broken heart, a word of encouragement, and the buttons <c>btnClose</c>
/// (give up, back to the lobby) and <c>btnRetry</c>, each with the heart it costs on its corner.
/// </summary>
public static class GiveUpOutLobbyScreen
{
    public static readonly Vector2 PanelSize = new(900f, 1060f);

    public static UIGiveUpOutLobby Build(Node canvas, ScreenArt art, ContinueArt pictures)
    {
        var screen = ScreenParts.Screen<UIGiveUpOutLobby>(canvas, UI_Base.TweenType.Modal, dim: true);
        var (panel, _) = ScreenParts.Panel(screen.Node, art, PanelSize, "continue_giveup_title", 700f);
        ContinueParts.Picture(panel, "Glow", pictures.Glow, new Vector2(520f, 520f), new Vector2(0f, 170f));
        ContinueParts.Picture(panel, "HeartBroken", pictures.HeartBroken, new Vector2(300f, 280f), new Vector2(0f, 170f));
        ScreenParts.Message(panel, art, "continue_giveup_message", 58f, ScreenArt.Ink, new Vector2(780f, 170f), new Vector2(0f, -100f));
        var giveUp = Choice(panel, "btnClose", art, ScreenArt.Quiet, "continue_giveup", -205f);
        var retry = Choice(panel, "btnRetry", art, ScreenArt.Confirm, "continue_retry", 205f);
        screen._btnClose = giveUp.AddComponent(new CommonButtonOnce { useButtonPress = true });
        screen._btnRetry = retry.AddComponent(new CommonButtonOnce { useButtonPress = true });
        // Keeps the order of the buttons: index 0 is the price on give up, index 1 the one on
        // retry.
        screen.heartCosts =
        [
            ContinueParts.HeartPrice(giveUp, "HeartCost", art, pictures, new Vector2(150f, 78f)),
            ContinueParts.HeartPrice(retry, "HeartCost", art, pictures, new Vector2(150f, 78f)),
        ];
        return screen;
    }

    /// <summary>
    /// Makes one of the two bottom buttons, both at the same height. With a width of 380 and x of
    /// -205 and 205 they span -395 to -15 and 15 to 395, which leaves a gap of 30 and stays inside
    /// the 900 wide panel.
    /// </summary>
    private static Node Choice(Node panel, string name, ScreenArt art, Color color, string labelId, float x)
    {
        var button = ScreenParts.Button(panel, name, art, color, new Vector2(380f, 170f), labelId, 58f);
        button.RectTransform.AnchoredPosition = new Vector2(x, -340f);
        return button;
    }
}
