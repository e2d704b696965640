using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the one-time gift of unlimited hearts: the big heart that beats over a sunburst, how long the gift lasts,
/// the message and the confirm button <c>btnConfirm</c>. It has no close button: it ends by taking the gift.
/// </summary>
public static class HeartRefilOnceScreen
{
    public static UIHeartRefilOnce Build(Node canvas, ScreenArt art, HeartScreenArt hearts)
    {
        var screen = ScreenParts.Screen<UIHeartRefilOnce>(canvas, UI_Base.TweenType.Popup, dim: true);
        var (panel, _) = ScreenParts.Panel(screen.Node, art, new Vector2(880f, 1100f), "heart_gift_title", 720f);
        Ui.Panel(panel, "Rays").Size(640f, 640f).Position(0f, 170f).Image(hearts.Rays, Color.White).With<Image>(static i => i.RaycastTarget = false);
        var heart = Ui.Panel(panel, "heartImageRect").Size(360f, 330f).Position(0f, 190f).Image(hearts.Unlimited, Color.White)
            .With<Image>(static i => (i.PreserveAspect, i.RaycastTarget) = (true, false)).Node;
        var minutes = Ui.Panel(panel, "Minutes").Size(300f, 104f).Position(0f, -10f).Image(art.Field, Color.White, ImageType.Sliced)
            .With<Image>(static i => i.RaycastTarget = false).Node;
        var label = ScreenParts.Label(minutes, "Label", art, "heart_gift_minutes", 60f, ScreenArt.Title);
        label.text!.OutlineColor = new Color(0x8A, 0x4A, 0x0C);
        label.text.OutlineWidth = 3f;
        label.Node.RectTransform.SizeDelta = new Vector2(260f, 84f);

        ScreenParts.Message(panel, art, "heart_gift_message", 54f, ScreenArt.Ink, new Vector2(720f, 200f), new Vector2(0f, -170f));

        var confirm = ScreenParts.Button(panel, "btnConfirm", art, ScreenArt.Confirm, new Vector2(520f, 170f), "heart_gift_claim", 66f);
        confirm.RectTransform.AnchoredPosition = new Vector2(0f, -390f);
        screen._btnConfirm = confirm.AddComponent(new CommonButtonOnce { useButtonPress = true });
        screen._heartImageRect = heart.RectTransform;
        return screen;
    }
}
