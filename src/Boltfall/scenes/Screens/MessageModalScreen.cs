/*
 * Assembles a reusable message box and hands its title, message and two Confirm_Btn components to
 * the MessageModal it returns.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>Builds the message box: a title ribbon, the message and two buttons, <c>btns0</c> and <c>btns1</c>.</summary>
public static class MessageModalScreen
{
    public static MessageModal Build(Node canvas, ScreenArt art)
    {
        var modal = ScreenParts.Screen<MessageModal>(canvas, UI_Base.TweenType.Modal, dim: true);
        var (panel, title) = ScreenParts.Panel(modal.Node, art, new Vector2(880f, 760f), "", 700f);
        var message = ScreenParts.Message(panel, art, "", 60f, ScreenArt.Ink, new Vector2(740f, 380f), new Vector2(0f, 70f));
        var confirm = ScreenParts.Button(panel, "btns0", art, ScreenArt.Confirm, new Vector2(340f, 150f), "").AddComponent(new Confirm_Btn { useButtonPress = true });
        var cancel = ScreenParts.Button(panel, "btns1", art, ScreenArt.Cancel, new Vector2(340f, 150f), "").AddComponent(new Confirm_Btn { useButtonPress = true });
        // Both buttons get the same centred position; this builder does not set them side by side.
        foreach (var button in new[] { confirm, cancel })
        {
            button.Node.RectTransform.AnchoredPosition = new Vector2(0f, -250f);
        }
        modal.title = title;
        modal.message = message;
        // The order matters to whoever indexes the array: 0 is the confirm-coloured button btns0,
        // 1 the cancel-coloured btns1.
        modal.btns = [confirm, cancel];
        return modal;
    }
}
