using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>
/// Builds the continue screen: the title, the fail reason's picture on a warm light (stash, ice, bomb and fire,
/// shutter with its door and ring), the hard-level tag, the reason's text, and the buttons <c>continueButton</c>
/// (gold and its price), <c>continueAdsButton</c> (the advert badge) and <c>closeButton</c> in the corner.
/// </summary>
public static class GameContinueScreen
{
    public static readonly Vector2 PanelSize = new(940f, 1320f);

    /// <summary>The middle of the pictures' area, below the ribbon.</summary>
    public const float PictureY = 230f;

    /// <summary>The shutter's ring sits low, so the door has room to open above it.</summary>
    private const float ShutterY = 121f;
    private const float ShutterScale = 0.82f;

    private static readonly Color AdvertColor = new(0x9B, 0x5C, 0xE6);

    public static UIGameContinue Build(Node canvas, ScreenArt art, ContinueArt pictures)
    {
        var screen = ScreenParts.Screen<UIGameContinue>(canvas, UI_Base.TweenType.Popup, dim: true);
        var (panel, _) = ScreenParts.Panel(screen.Node, art, PanelSize, "continue_title", 700f);
        ContinueParts.Picture(panel, "Glow", pictures.Glow, new Vector2(720f, 720f), new Vector2(0f, PictureY));
        screen._failReasonMap = new Dictionary<GameFailType, Node>
        {
            [GameFailType.StashFull] = Still(panel, GameFailType.StashFull, pictures.StashFull, new Vector2(740f, 358f)),
            [GameFailType.Ice] = Still(panel, GameFailType.Ice, pictures.Ice, new Vector2(440f, 440f)),
            [GameFailType.Bomb] = Bomb(panel, pictures),
            [GameFailType.Shutter] = Shutter(panel, pictures),
        };
        screen._hardPackage = HardTag(panel, art, pictures);

        var description = ScreenParts.Label(panel, "Description", art, "", 60f, ScreenArt.Ink);
        description.Node.RectTransform.SizeDelta = new Vector2(820f, 170f);
        description.Node.RectTransform.AnchoredPosition = new Vector2(0f, -170f);
        description.text!.Wrap = true;
        screen._descriptionFailText = description;

        var gold = OfferButton(panel, "continueButton", art, ScreenArt.Confirm, -220f);
        ContinueParts.Picture(gold.Node, "Gold", pictures.Gold, new Vector2(76f, 76f), new Vector2(-62f, -36f));
        screen._continueCostText = ContinueParts.Number(gold.Node, "continueCostText", art, "", 60f, new Vector2(170f, 76f), new Vector2(42f, -34f));
        screen._continueButton = gold;
        var advert = OfferButton(panel, "continueAdsButton", art, AdvertColor, 220f);
        ContinueParts.Picture(advert.Node, "AdBadge", pictures.AdBadge, new Vector2(84f, 84f), new Vector2(-72f, -34f));
        var free = ScreenParts.Label(advert.Node, "Free", art, "continue_free", 54f, Color.White, outlined: true);
        (free.Node.RectTransform.SizeDelta, free.Node.RectTransform.AnchoredPosition) = (new Vector2(190f, 76f), new Vector2(44f, -34f));
        screen._continueAdsButton = advert;
        screen._closeButton = Ui.Panel(panel, "closeButton").Anchor(Vector2.One).Size(124f, 128f).Position(-58f, -58f).Image(art.Close, Color.White)
            .Node.AddComponent(new CommonButtonOnce { useButtonPress = true });
        return screen;
    }

    /// <summary>A reason without behaviour of its own: one picture, hidden until its failure comes.</summary>
    private static Node Still(Node panel, GameFailType type, Sprite? sprite, Vector2 size)
    {
        var picture = ContinueParts.Picture(panel, Name(type), sprite, size, new Vector2(0f, PictureY)).Node;
        picture.SetActive(false);
        return picture;
    }

    /// <summary>The bomb with its fire on the fuse's tip, a child so the fire swells with it.</summary>
    private static Node Bomb(Node panel, ContinueArt pictures)
    {
        var root = Ui.Panel(panel, Name(GameFailType.Bomb)).Size(440f, 440f).Position(0f, PictureY - 30f).Node;
        var bomb = ContinueParts.Picture(root, "Bomb", pictures.Bomb, new Vector2(440f, 440f), Vector2.Zero);
        var fire = ContinueParts.Picture(bomb.Node, "Fire", pictures.BombFire, new Vector2(150f, 170f), new Vector2(158f, 241f));
        root.AddComponent(new FailReasonEffectBomb { _bomb = bomb, _bombFire = fire });
        root.SetActive(false);
        return root;
    }

    /// <summary>The shutter: the screw it keeps in, the door over it and the ring over the door, drawn in that order.</summary>
    private static Node Shutter(Node panel, ContinueArt pictures)
    {
        var root = Ui.Panel(panel, Name(GameFailType.Shutter)).Size(472f, 472f).Position(0f, ShutterY).Node;
        root.Transform.LocalScale = new Vector3(ShutterScale, ShutterScale, 1f);
        var shutter = ContinueParts.Picture(root, "Shutter", pictures.ShutterBack, new Vector2(320f, 320f), Vector2.Zero);
        var door = ContinueParts.Picture(shutter.Node, "Door", pictures.ShutterDoor, new Vector2(378f, 378f), Vector2.Zero);
        ContinueParts.Picture(shutter.Node, "Ring", pictures.ShutterRing, new Vector2(472f, 472f), Vector2.Zero);
        root.AddComponent(new FailReasonEffectShutter { _shutterRoot = shutter, _shutterDoor = door });
        root.SetActive(false);
        return root;
    }

    private static Node HardTag(Node panel, ScreenArt art, ContinueArt pictures)
    {
        var tag = ContinueParts.Picture(panel, "HardPackage", pictures.HardBadge, new Vector2(320f, 120f), new Vector2(-300f, 480f)).Node;
        tag.Transform.LocalRotation = 8f;
        var label = ScreenParts.Label(tag, "Label", art, "continue_hard", 60f, Color.White, outlined: true);
        (label.Node.RectTransform.SizeDelta, label.Node.RectTransform.AnchoredPosition) = (new Vector2(196f, 86f), new Vector2(50f, 6f));
        tag.SetActive(false);
        return tag;
    }

    /// <summary>A tall button: "Continue" above, the price row below, filled in by the caller.</summary>
    private static CommonButtonOnce OfferButton(Node panel, string name, ScreenArt art, Color color, float x)
    {
        var button = ScreenParts.Button(panel, name, art, color, new Vector2(410f, 230f), "continue_continue", 54f);
        button.RectTransform.AnchoredPosition = new Vector2(x, -430f);
        var label = button.FindChild("Label")!.RectTransform;
        (label.OffsetMin, label.OffsetMax) = (new Vector2(28f, 104f), new Vector2(-28f, -22f));
        return button.AddComponent(new CommonButtonOnce { useButtonPress = true });
    }

    private static string Name(GameFailType type) => "FailReason_" + type;
}
