/*
 * Assembles the waiting cover from shared screen pieces, then hands the finished parts to the
 * WaitingSpinner component through its fields. It asks for neither a tween nor the framework's
 * dim, since its own blocker darkens what lies behind. The screen is returned inactive, with
 * layersToBlock passed on unchanged.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>Builds the waiting spinner: a dark cover over everything, the turning wheel, its message and a confirm button.</summary>
public static class WaitingSpinnerScreen
{
    /// <summary>Above every stacked screen and its dim.</summary>
    public const int SortOrder = 5000;

    public static WaitingSpinner Build(Node canvas, ScreenArt art, uint layersToBlock)
    {
        var spinner = ScreenParts.Screen<WaitingSpinner>(canvas, UI_Base.TweenType.None, dim: false, order: SortOrder);
        // Multiplying a Color scales its alpha along with its other channels, so this is black at
        // about 70 percent opacity.
        var blocker = Ui.Panel(spinner.Node, "Blocker").Stretch(20f).Image(null, Color.Black * 0.7f).Get<Image>();
        var wheel = ScreenParts.Icon(spinner.Node, "Wheel", art.Spinner, 200f, new Vector2(0f, 120f));
        var message = ScreenParts.Message(spinner.Node, art, "", 52f, Color.White, new Vector2(900f, 240f), new Vector2(0f, -110f), outlined: true);
        var confirm = ScreenParts.Button(spinner.Node, "confirm", art, ScreenArt.Confirm, new Vector2(360f, 150f), "btn_confirm");
        confirm.RectTransform.AnchoredPosition = new Vector2(0f, -380f);
        // The confirm press goes to the spinner's own OnClick.
        confirm.AddComponent(new Common_Btn { useButtonPress = true }).SetAction(spinner.OnClick);
        spinner.text = message;
        spinner.blocker = blocker;
        spinner.confirm = confirm.GetComponent<Image>();
        spinner.wheel = wheel.Transform;
        spinner.layersToBlock = layersToBlock;
        return spinner;
    }
}
