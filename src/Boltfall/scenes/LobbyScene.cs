using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Boltfall.Scenes.Screens;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// The lobby: the room behind everything, the screens' canvas with its screen manager, the lobby's UI root (the
/// level badge, the play button and the settings button) and the settings, message, spinner and store screens; the root is
/// shown by the lobby's scope once its features stand.
/// </summary>
public sealed class LobbyScene(AssetCatalogue assets, ShellArt art) : SceneDefinition
{
    public const string SceneName = "Lobby";

    private const string SupportLinksAddress = "settings/SupportLinks.json";

    private static readonly Color Brown = new(0x6B, 0x42, 0x22);

    public override string Name => SceneName;

    public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        // The lobby's own pictures first; the level's load behind it, so the play button finds them ready.
        await Task.WhenAll(assets.LoadLabelAsync(ShellArt.CommonLabel, null, cancellation), assets.LoadLabelAsync(ShellArt.LobbyLabel, null, cancellation));
        assets.LoadLabelAsync(BoardTemplates.Label, null, CancellationToken.None).Prefetch();
        var links = await assets.LoadAsync<SupportLinks>(assets.Locate(SupportLinksAddress), cancellation);
        var screens = ScreenArt.From(assets);
        var canvas = Ui.Root(scene, "Canvas").Node;
        Ui.Panel(canvas, "Lobby Room").Stretch().Image(art.LobbyRoom, Color.White).With<Image>(static i => i.RaycastTarget = false);
        var root = Ui.Panel(canvas, "Lobby UI").Stretch().Node;
        BuildLevelBadge(root, screens);
        BuildPlayButton(root, screens);
        var settings = SettingModalScreen.Build(canvas, screens, links);
        BuildSettingsButton(root, screens, settings);
        MessageModalScreen.Build(canvas, screens);
        WaitingSpinnerScreen.Build(canvas, screens, 0);
        var hearts = HeartScreenArt.From(assets);
        HeartRefilOnceScreen.Build(canvas, screens, hearts);
        HeartChargeScreen.Build(canvas, screens, hearts, HeartConfigSO.Instance?.MaxHeart ?? 0);
        UIStoreScreen.Build(canvas, screens);
        root.SetActive(false);
        canvas.CreateChild("UI Controller", ui: true).AddComponent(new UI_Controller { hudProvider = HudBar.BuildLobby(scene, HudArt.From(assets)) });
        scene.CreateNode("LobbySceneLifetimeScope").AddComponent(new LobbySceneLifetimeScope(root));
        progress.Report(1f);
    }

    private static void BuildLevelBadge(Node root, ScreenArt screens)
    {
        var badge = Ui.Panel(root, nameof(Scene_Switch_Btn)).Anchor(new Vector2(0.5f, 1f)).Size(520f, 150f).Position(0f, -190f)
            .Image(screens.Panel, Color.White, ImageType.Sliced).Node;
        // The caption and the number read as one centred group, however long the caption is in the player's language.
        var row = Ui.Panel(badge, "Row").Stretch(-50f).Node;
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 22f });
        var caption = ScreenParts.Label(row, "Caption", screens, "lobby_level", 52f, Brown);
        (caption.Node.RectTransform.SizeDelta, caption.Node.RectTransform.AnchoredPosition) = (new Vector2(0f, 90f), new Vector2(0f, 4f));
        var value = Ui.Panel(row, "levelValue").Size(0f, 100f).Position(0f, 4f)
            .Text(screens.Bold, "", 64f, ScreenArt.Title).With<Text>(static t => (t.AutoSize, t.RaycastTarget) = (true, false)).Get<Text>();
        badge.AddComponent(new Scene_Switch_Btn { levelValue = value });
    }

    /// <summary>The big green button near the bottom: "Play" over the level it starts.</summary>
    private static void BuildPlayButton(Node root, ScreenArt screens)
    {
        var button = Ui.Panel(root, nameof(ButtonGamePlay)).Anchor(new Vector2(0.5f, 0f)).Size(640f, 250f).Position(0f, 420f)
            .Image(screens.Button, ScreenArt.Confirm, ImageType.Sliced).Node;
        var label = ScreenParts.Label(button, "Label", screens, "btn_play", 96f, Color.White, outlined: true);
        (label.Node.RectTransform.SizeDelta, label.Node.RectTransform.AnchoredPosition) = (new Vector2(560f, 120f), new Vector2(0f, 34f));
        var level = Ui.Panel(button, "_levelText").Size(400f, 70f).Position(0f, -52f).Text(screens.Bold, "", 56f, Color.White)
            .With<Text>(static t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (ScreenArt.Outline, 4f, false)).Get<Text>();
        button.AddComponent(new ButtonGamePlay { useButtonPress = true, _levelText = level });
    }

    private void BuildSettingsButton(Node root, ScreenArt screens, Setting_Modal settings)
    {
        var button = Ui.Panel(root, "open" + nameof(UIType.Setting_Modal)).Anchor(new Vector2(1f, 1f)).Size(150f, 150f).Position(-110f, -190f)
            .Image(screens.Button, ScreenArt.Support, ImageType.Sliced)
            .Child("Icon", i => i.Stretch(-24f).Image(art.SettingsIcon, Color.White).With<Image>(static g => g.RaycastTarget = false)).Node;
        button.AddComponent(new UIOpenBtn { useButtonPress = true, openUI = settings });
    }
}
