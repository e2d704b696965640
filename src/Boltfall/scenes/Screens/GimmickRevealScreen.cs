/*
 * Assembles the new-gimmick screen under a canvas and hands its parts to the UIGimmickReveal it
 * returns. Build asks for a screen without the shared dim, puts its own dark image and button on
 * the root node, then adds the light, icon, heading, title and hint as children. The component's
 * fields are filled last, once the parts exist.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the new-gimmick announcement: the screen itself is its dim and its button, so a tap anywhere closes it once
/// the turning light, the gimmick's icon, its cat's title and the hint have faded in.
/// </summary>
public static class GimmickRevealScreen
{
    private static readonly Color Gold = new(0xFF, 0xD9, 0x3B);

    public static UIGimmickReveal Build(Node canvas, ScreenArt screens, OutcomeArt art)
    {
        var reveal = ScreenParts.Screen<UIGimmickReveal>(canvas, UI_Base.TweenType.None, dim: false);
        var screen = reveal.Node;
        screen.AddComponent(new Image { Color = Color.Black * 0.8f });
        // The button is the whole screen, so zero press depth and a white tint keep a tap from
        // shifting or darkening everything on it.
        screen.AddComponent(new Button { PressDepth = 0f, PressedTint = Color.White });
        var light = Ui.Panel(screen, "Light").Size(1000f, 1000f).Position(0f, 140f).Image(art.Light, Color.White * 0.75f)
            .With<Image>(i => i.RaycastTarget = false).Get<Image>();
        // Built with a null sprite, because the gimmick is not known at build time.
        var icon = ScreenParts.Icon(screen, "Icon", null, 360f, new Vector2(0f, 140f)).GetComponent<Image>()!;
        var heading = ScreenParts.Label(screen, "Heading", screens, "reveal_heading", 60f, Color.White, outlined: true);
        (heading.Node.RectTransform.SizeDelta, heading.Node.RectTransform.AnchoredPosition) = (new Vector2(900f, 90f), new Vector2(0f, 620f));
        var title = Ui.Panel(screen, "Title").Size(960f, 160f).Position(0f, -330f).Text(screens.Bold, "", 120f, Gold)
            .With<Text>(t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget, t.AutoSize) = (ScreenArt.Outline, 7f, false, true)).Get<Text>();
        var hint = ScreenParts.Label(screen, "Hint", screens, "reveal_tap", 48f, Color.White, outlined: true);
        (hint.Node.RectTransform.SizeDelta, hint.Node.RectTransform.AnchoredPosition) = (new Vector2(900f, 80f), new Vector2(0f, -620f));
        reveal._textTitle = title;
        reveal._imgIcon = icon;
        reveal._imgEffect = light;
        // Passes the lookup itself, not a sprite; it gives null for a gimmick without an entry.
        reveal._gimmickIcons = art.GimmickIcon;
        return reveal;
    }
}
