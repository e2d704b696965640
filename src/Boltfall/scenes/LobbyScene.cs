using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// The lobby: the room behind everything, the screens' canvas with its screen manager, the lobby's UI root (the
/// level badge, the play button and the settings button), shown by the lobby's scope once its features stand.
/// </summary>
public sealed class LobbyScene(AssetCatalogue assets, ShellArt art) : SceneDefinition
{
    public const string SceneName = "Lobby";

    private static readonly Color Brown = new(0x6B, 0x42, 0x22);

    public override string Name => SceneName;

    public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        // The lobby's own pictures first; the level's load behind it, so the play button finds them ready.
        await Task.WhenAll(assets.LoadLabelAsync(ShellArt.CommonLabel, null, cancellation), assets.LoadLabelAsync(ShellArt.LobbyLabel, null, cancellation));
        assets.LoadLabelAsync(BoardTemplates.Label, null, CancellationToken.None).Forget(scene.Loop.Log);
        Build(scene);
        progress.Report(1f);
    }

    protected override void Build(Scene scene)
    {
        var canvas = Ui.Root(scene, "Canvas").Node;
        Ui.Panel(canvas, "Lobby Room").Stretch().Image(art.LobbyRoom, Color.White).With<Image>(static i => i.RaycastTarget = false);
        var root = Ui.Panel(canvas, "Lobby UI").Stretch().Node;
        BuildLevelBadge(root);
        BuildPlayButton(root);
        BuildSettingsButton(root);
        root.SetActive(false);
        canvas.CreateChild("UI Controller", ui: true).AddComponent<UI_Controller>();
        scene.CreateNode("LobbySceneLifetimeScope").AddComponent(new LobbySceneLifetimeScope(root));
    }

    private void BuildLevelBadge(Node root)
    {
        var badge = Ui.Panel(root, nameof(Scene_Switch_Btn)).Anchor(new Vector2(0.5f, 1f)).Size(520f, 150f).Position(0f, -190f)
            .Image(art.Panel, Color.White, ImageType.Sliced).Node;
        Ui.Panel(badge, "Caption").Anchor(new Vector2(0.5f, 0.5f)).Size(220f, 100f).Position(-90f, 0f).Text(art.Font, "Level", 52f, Brown);
        var value = Ui.Panel(badge, "levelValue").Anchor(new Vector2(0.5f, 0.5f)).Size(200f, 100f).Position(120f, 0f)
            .Text(art.Font, "", 64f, new Color(0xF0, 0x7E, 0x1C)).With<Text>(static t => t.RaycastTarget = false).Get<Text>();
        badge.AddComponent(new Scene_Switch_Btn { levelValue = value });
    }

    /// <summary>The big green button near the bottom: "Play" over the level it starts.</summary>
    private void BuildPlayButton(Node root)
    {
        var button = Ui.Panel(root, nameof(ButtonGamePlay)).Anchor(new Vector2(0.5f, 0f)).Size(640f, 250f).Position(0f, 420f)
            .Image(art.Button, new Color(0x6C, 0xD0, 0x4A), ImageType.Sliced).Node;
        Ui.Panel(button, "Label").Anchor(new Vector2(0.5f, 0.5f)).Size(560f, 120f).Position(0f, 34f).Text(art.Font, "Play", 96f, Color.White).With<Text>(Outlined);
        var level = Ui.Panel(button, "_levelText").Anchor(new Vector2(0.5f, 0.5f)).Size(400f, 70f).Position(0f, -52f)
            .Text(art.Font, "", 52f, Color.White).With<Text>(Outlined).Get<Text>();
        button.AddComponent(new ButtonGamePlay { useButtonPress = true, _levelText = level });
    }

    private void BuildSettingsButton(Node root)
    {
        var button = Ui.Panel(root, "openSetting_Modal").Anchor(new Vector2(1f, 1f)).Size(150f, 150f).Position(-110f, -190f)
            .Image(art.Button, new Color(0x6F, 0xB8, 0xF0), ImageType.Sliced)
            .Child("Icon", i => i.Stretch(-24f).Image(art.SettingsIcon, Color.White).With<Image>(static g => g.RaycastTarget = false)).Node;
        button.AddComponent(new Common_Btn { useButtonPress = true });
    }

    private static void Outlined(Text text)
    {
        text.OutlineWidth = 5f;
        text.OutlineColor = new Color(0x2E, 0x6B, 0x22);
        text.RaycastTarget = false;
    }
}
