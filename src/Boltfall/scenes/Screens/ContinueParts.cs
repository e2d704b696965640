using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes.Screens;

/// <summary>The pieces the continue, give-up and leave screens share: still pictures, outlined numbers and the heart's price sticker.</summary>
internal static class ContinueParts
{
    /// <summary>A picture that takes no taps, its aspect kept within the size.</summary>
    public static Image Picture(Node parent, string name, Sprite? sprite, Vector2 size, Vector2 position) =>
        Ui.Panel(parent, name).Size(size.X, size.Y).Position(position.X, position.Y).Image(sprite, Color.White)
            .With<Image>(static i => (i.PreserveAspect, i.RaycastTarget) = (true, false)).Get<Image>();

    /// <summary>A white number with the interface's dark outline, such as a price.</summary>
    public static Text Number(Node parent, string name, ScreenArt art, string value, float size, Vector2 box, Vector2 position) =>
        Ui.Panel(parent, name).Size(box.X, box.Y).Position(position.X, position.Y).Text(art.Bold, value, size, Color.White)
            .With<Text>(static t => (t.OutlineColor, t.OutlineWidth, t.AutoSize, t.MinFontSize, t.RaycastTarget) = (ScreenArt.Outline, 4f, true, 24f, false))
            .Get<Text>();

    /// <summary>A sticker of a heart and "-1", tipped a little, for what leaving or retrying costs.</summary>
    public static Node HeartPrice(Node parent, string name, ScreenArt art, ContinueArt pictures, Vector2 position)
    {
        var tag = Ui.Panel(parent, name).Size(170f, 86f).Position(position.X, position.Y)
            .Image(pictures.PriceTag, Color.White, ImageType.Sliced).With<Image>(static i => i.RaycastTarget = false).Node;
        tag.Transform.LocalRotation = -8f;
        Picture(tag, "Heart", pictures.Heart, new Vector2(62f, 62f), new Vector2(-38f, 4f));
        Ui.Panel(tag, "Cost").Size(80f, 66f).Position(30f, 4f).Text(art.Bold, "-1", 50f, ScreenArt.Cancel)
            .With<Text>(static t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (ScreenArt.Outline, 3f, false));
        return tag;
    }
}
