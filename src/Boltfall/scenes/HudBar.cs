using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Microsoft.Xna.Framework;
using Norvale_Plugins;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// The top bar of the HUD with the anchors reward icons fly to. In the level: the lobby button
/// (<c>openUIGotoLobby</c>, opening the leave screen), hearts, cat coins and gold, above the box row; the item bar
/// (<see cref="ItemBar"/>) joins it along the bottom. In the lobby: hearts with their countdown inside the refill button
/// (<c>openUIHeartCharge</c>) and gold, above the level badge and the settings button. The bar lies under the screens
/// and rises over them while a reward flies to it (<see cref="HUD_Provider"/>); the counters named by class (<c>HeartViewer</c>, <c>CatCoinViewer</c>,
/// <c>GoldViewer</c>) are the nodes of their texts.
/// </summary>
public static class HudBar
{
    /// <summary>Over the scene's own interface, under the screens (300 and up) and their dims.</summary>
    public const int SortOrder = 200;

    private const float BarY = -94f;
    private const float LobbyBarY = -60f;
    private const float CounterHeight = 84f;
    private const float IconSize = 100f;

    private static readonly Color Shadow = new(0x2B, 0x20, 0x36);

    public static HUD_Provider BuildLevel(Scene scene, HudArt art)
    {
        var (root, hud) = Root(scene);
        var lobby = Ui.Panel(root, "open" + nameof(UIType.UIGotoLobby)).Anchor(new Vector2(0f, 1f)).Size(124f, 124f).Position(96f, BarY)
            .Image(art.Button, ScreenArt.Title, ImageType.Sliced)
            .Child("Icon", i => i.Stretch(-18f).Image(art.Home, Color.White).With<Image>(static g => g.RaycastTarget = false)).Node;
        lobby.AddComponent(new UIOpenBtn { useButtonPress = true });
        lobby.AddComponent(new UIOpenBtnTarget { type = UIType.UIGotoLobby });

        var hearts = Counter(root, "Hearts", art, art.Heart, 250f, new Vector2(0f, 1f), new Vector2(321f, BarY));
        hearts.Text.Node.Name = nameof(HeartViewer);
        hearts.Text.Node.AddComponent(new HeartViewer());
        var catCoins = Counter(root, "CatCoins", art, art.CatCoin, 250f, new Vector2(0f, 1f), new Vector2(603f, BarY));
        catCoins.Text.Node.Name = nameof(CatCoinViewer);
        catCoins.Text.Node.AddComponent(new CatCoinViewer());
        Sweep(catCoins.Icon);
        var gold = Counter(root, "Gold", art, art.Gold, 290f, new Vector2(1f, 1f), new Vector2(-175f, BarY));
        gold.Text.Node.Name = nameof(GoldViewer);
        gold.Text.Node.AddComponent(new GoldViewer());
        Sweep(gold.Icon);

        (hud.heart, hud.catCoin, hud.gold) = (hearts.Icon, catCoins.Icon, gold.Icon);
        return hud;
    }

    public static HUD_Provider BuildLobby(Scene scene, HudArt art)
    {
        var (root, hud) = Root(scene);
        var hearts = Counter(root, "open" + nameof(UIType.UIHeartCharge), art, art.Heart, 340f, new Vector2(0f, 1f), new Vector2(220f, LobbyBarY));
        hearts.Frame.AddComponent(new UIOpenBtn { useButtonPress = true });
        hearts.Frame.AddComponent(new UIOpenBtnTarget { type = UIType.UIHeartCharge });
        hearts.Frame.GetComponent<Image>()!.RaycastTarget = true;
        var countRect = hearts.Text.Node.RectTransform;
        countRect.AnchorMin = countRect.AnchorMax = new Vector2(0.5f);
        (countRect.SizeDelta, countRect.AnchoredPosition) = (new Vector2(70f, 64f), new Vector2(-52f, 0f));
        var countdown = Ui.Panel(hearts.Frame, "remainTimeText").Size(130f, 56f).Position(58f, 2f).Text(art.Bold, "", 40f, Color.White)
            .With<Text>(static t => (t.AutoSize, t.MinFontSize, t.RaycastTarget, t.OutlineColor, t.OutlineWidth) = (true, 20f, false, Shadow, 3f))
            .Get<Text>();
        var plus = Ui.Panel(hearts.Frame, "plusIcon").Anchor(new Vector2(1f, 0.5f)).Size(60f, 60f).Position(-6f, 0f)
            .Image(art.Plus, Color.White).With<Image>(static i => i.RaycastTarget = false).Node;
        hearts.Text.Node.Name = nameof(HeartViewer);
        hearts.Text.Node.AddComponent(new HeartViewer { plusIcon = plus, remainTimeText = countdown });
        var gold = Counter(root, "Gold", art, art.Gold, 290f, new Vector2(1f, 1f), new Vector2(-175f, LobbyBarY));
        gold.Text.Node.Name = nameof(GoldViewer);
        gold.Text.Node.AddComponent(new GoldViewer());
        Sweep(gold.Icon);
        (hud.heart, hud.gold) = (hearts.Icon, gold.Icon);
        return hud;
    }

    private static (Node Root, HUD_Provider Hud) Root(Scene scene)
    {
        var root = Ui.Root(scene, "HUD", SortOrder).Group().Node;
        return (root, root.AddComponent(new HUD_Provider()));
    }

    /// <summary>A pill with the icon over its left end and the amount in white on the rest; the pill lets taps through.</summary>
    private static (Node Frame, Image Icon, Text Text) Counter(Node root, string name, HudArt art, Boltfall.Engine.Rendering.Sprite? icon, float width,
        Vector2 anchor, Vector2 position)
    {
        var frame = Ui.Panel(root, name).Anchor(anchor).Size(width, CounterHeight).Position(position.X, position.Y)
            .Image(art.Frame, Color.White, ImageType.Sliced).With<Image>(static i => i.RaycastTarget = false).Node;
        var image = Ui.Panel(frame, "Icon").Anchor(new Vector2(0f, 0.5f)).Size(IconSize, IconSize).Position(20f, 2f)
            .Image(icon, Color.White).With<Image>(static i => (i.PreserveAspect, i.RaycastTarget) = (true, false)).Get<Image>();
        var text = Ui.Panel(frame, "Value").Stretch().Text(art.Bold, "0", 54f, Color.White)
            .With<Text>(static t => (t.AutoSize, t.MinFontSize, t.RaycastTarget, t.OutlineColor, t.OutlineWidth) = (true, 24f, false, Shadow, 4f))
            .Get<Text>();
        var rect = text.Node.RectTransform;
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(78f, 6f), new Vector2(-22f, -6f));
        return (frame, image, text);
    }

    /// <summary>A light band across a coin every ten seconds or so: rare enough that a HUD at rest is seldom redrawn.</summary>
    private static void Sweep(Image icon)
    {
        var node = icon.Node;
        node.AddComponent(new LightingEffector { Speed = 1.6f, CooldownTime = 8f, Width = 0.35f, Angle = 25f, UseChildApply = false });
        node.AddComponent(new LightingEffectView());
        node.AddComponent(new LightingEffectLifetimeScope());
    }
}
