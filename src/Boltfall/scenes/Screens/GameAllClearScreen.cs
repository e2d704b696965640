/*
 * Builds the all-clear popup under the given canvas and returns its UIGameAllClear component. The
 * screen node comes first, then a panel on it that holds the light, trophy, message and confirm
 * button, each drawn over the ones made before it. The only link from the pictures to the
 * behaviour is the confirm button, which is stored on the component and registered with it at the
 * end.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>Builds the all-clear screen: a trophy in warm light, the message and <c>confirmButton</c>, which starts the replay.</summary>
public static class GameAllClearScreen
{
    public static UIGameAllClear Build(Node canvas, ScreenArt screens, OutcomeArt art)
    {
        var allClear = ScreenParts.Screen<UIGameAllClear>(canvas, UI_Base.TweenType.Popup, dim: true);
        var (panel, _) = ScreenParts.Panel(allClear.Node, screens, new Vector2(900f, 1120f), "allclear_title", 680f);
        // Made before the trophy and centred on the same point, so it lies behind it; the factor
        // 0.8 scales alpha along with the colour.
        Ui.Panel(panel, "Light").Size(760f, 760f).Position(0f, 170f).Image(art.Light, Color.White * 0.8f).With<Image>(i => i.RaycastTarget = false);
        ScreenParts.Icon(panel, "Trophy", art.Trophy, 400f, new Vector2(0f, 170f));
        ScreenParts.Message(panel, screens, "allclear_message", 52f, ScreenArt.Ink, new Vector2(760f, 250f), new Vector2(0f, -190f));
        var confirm = ScreenParts.Button(panel, "confirmButton", screens, ScreenArt.Confirm, new Vector2(460f, 160f), "allclear_replay", 60f);
        confirm.RectTransform.AnchoredPosition = new Vector2(0f, -410f);
        allClear._confirmButton = confirm.AddComponent(new CommonButtonOnce { useButtonPress = true });
        // Reads the field set just above, so the two lines must keep this order.
        allClear.RegisterCommonButtons([allClear._confirmButton]);
        return allClear;
    }
}
