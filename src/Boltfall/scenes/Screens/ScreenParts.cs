using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>The pieces the framework's screens are made of: panels with a title ribbon, localised labels and chunky buttons.</summary>
internal static class ScreenParts
{
    /// <summary>An inactive screen stretched over the canvas, named by its type.</summary>
    public static T Screen<T>(Node canvas, UI_Base.TweenType tween, bool dim, int order = 0) where T : UI_Base, new()
    {
        var node = Ui.Screen(canvas, typeof(T).Name, 0).Node;
        node.SetActive(false);
        var screen = node.AddComponent(new T());
        screen.tweenType = tween;
        screen.useDim = dim;
        screen.order = order;
        return screen;
    }

    /// <summary>A rounded panel with a title ribbon across its top edge; gives the panel and the title's text.</summary>
    public static (Node Panel, Localize_Text Title) Panel(Node screen, ScreenArt art, Vector2 size, string titleId, float ribbonWidth)
    {
        var panel = Ui.Panel(screen, "Panel").Size(size.X, size.Y).Image(art.Panel, Color.White, ImageType.Sliced).Node;
        var ribbon = Ui.Panel(panel, "Ribbon").Anchor(new Vector2(0.5f, 1f)).Size(ribbonWidth, 190f).Position(0f, -6f)
            .Image(art.Ribbon, ScreenArt.Title, ImageType.Sliced).Node;
        var title = Label(ribbon, "Title", art, titleId, 68f, Color.White, outlined: true);
        title.Node.RectTransform.Stretch();
        title.Node.RectTransform.OffsetMin = new Vector2(150f, 40f);
        title.Node.RectTransform.OffsetMax = new Vector2(-150f, -10f);
        return (panel, title);
    }

    /// <summary>A text that looks its id up when it starts, shrinking to fit its rect.</summary>
    public static Localize_Text Label(Node parent, string name, ScreenArt art, string id, float size, Color color, bool outlined = false)
    {
        var text = Ui.Panel(parent, name).Text(art.Bold, "", size, color)
            .With<Text>(t =>
            {
                t.AutoSize = true;
                t.MinFontSize = Math.Min(24f, size);
                t.RaycastTarget = false;
                if (outlined)
                {
                    (t.OutlineColor, t.OutlineWidth) = (ScreenArt.Outline, 4f);
                }
            }).Get<Text>();
        return parent.FindChild(name)!.AddComponent(new Localize_Text { stringId = id, text = text });
    }

    /// <summary>A text block that wraps its lines within <paramref name="size"/>, its middle at <paramref name="position"/>.</summary>
    public static Localize_Text Message(Node parent, ScreenArt art, string id, float textSize, Color color, Vector2 size, Vector2 position,
        bool outlined = false)
    {
        var message = Label(parent, "Message", art, id, textSize, color, outlined);
        message.Node.RectTransform.SizeDelta = size;
        message.Node.RectTransform.AnchoredPosition = position;
        message.text!.Wrap = true;
        return message;
    }

    /// <summary>A chunky coloured button with a white outlined label; the button component is added by the caller.</summary>
    public static Node Button(Node parent, string name, ScreenArt art, Color color, Vector2 size, string labelId, float textSize = 54f)
    {
        var button = Ui.Panel(parent, name).Size(size.X, size.Y).Image(art.Button, color, ImageType.Sliced).Node;
        var label = Label(button, "Label", art, labelId, textSize, Color.White, outlined: true);
        label.Node.RectTransform.Stretch();
        label.Node.RectTransform.OffsetMin = new Vector2(28f, 22f);
        label.Node.RectTransform.OffsetMax = new Vector2(-28f, -14f);
        return button;
    }

    public static Node Icon(Node parent, string name, Sprite? sprite, float size, Vector2 position) =>
        Ui.Panel(parent, name).Size(size, size).Position(position.X, position.Y).Image(sprite, Color.White)
            .With<Image>(i => (i.PreserveAspect, i.RaycastTarget) = (true, false)).Node;
}
