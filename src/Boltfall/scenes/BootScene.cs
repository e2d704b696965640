using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Boltfall.Scenes.Screens;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// The first scene: the splash cat over the logo, the loading bar shown once the SDKs are up, the notice shown while
/// they start, the error panel for a boot that cannot finish, and the loader that runs the boot.
/// </summary>
public sealed class BootScene(AssetCatalogue assets, ShellArt art, bool openLevelScene, Action beforeFirstScene) : SceneDefinition
{
    public const string SceneName = "Boot";

    public override string Name => SceneName;

    public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        var own = Task.WhenAll(assets.LoadLabelAsync(ShellArt.CommonLabel, null, cancellation), assets.LoadLabelAsync(ShellArt.BootLabel, null, cancellation));
        // The first scene's pictures, and the other scene's, are read behind the splash while the boot runs.
        foreach (var label in SceneDataContainerSO.Data.SelectMany(static e => e.RequiredResourceLabels).Distinct().Except([ShellArt.CommonLabel]))
        {
            assets.LoadLabelAsync(label, null, CancellationToken.None).Prefetch();
        }
        await own;
        // The logo is lettered in the player's language from the first frame, before start-up reads the language again.
        LanguageDropBox.CurrentLang();
        var screens = ScreenArt.From(assets);
        var canvas = Ui.Root(scene, "Boot Canvas").Node;
        Ui.Panel(canvas, "Background").Stretch().Image(art.Background, Color.White).With<Image>(static i => i.RaycastTarget = false);
        BuildSplash(canvas);
        var bar = BuildLoadingBar(canvas);
        BuildNotice(canvas, screens);
        var error = BuildErrorPanel(canvas, screens);
        scene.CreateNode("LoadProcessor").AddComponent(new LoadProcessor
        {
            _loadingProgress = bar.GetComponentInChildren<Slider>(includeInactive: true),
            _loadingCanvas = bar,
            _errorPanel = error,
            openLevelScene = openLevelScene,
            beforeFirstScene = beforeFirstScene,
        });
        progress.Report(1f);
    }

    private void BuildSplash(Node canvas)
    {
        var splash = Ui.Panel(canvas, "LoadingCat").Anchor(new Vector2(0.5f, 0.5f)).Size(900f, 900f).Position(0f, -60f).Node;
        var logo = Ui.Panel(splash, "Logo").Size(900f, 300f).Position(0f, -330f).Image(null, Color.White).With<Image>(static i => i.RaycastTarget = false).Node;
        logo.AddComponent(new LocalizedImage { _en = art.Logo("En"), _kr = art.Logo("Kr"), _jp = art.Logo("Jp"), _tw = art.Logo("Tw") });
        var cat = Ui.Panel(splash, "Cat").Size(520f, 520f).Position(0f, 60f).Node;
        cat.Transform.LocalScale = new Vector3(1.3f);
        var graphic = cat.AddComponent(new SkeletonGraphic { SkeletonData = art.SplashCat(), RaycastTarget = false });
        graphic.AnimationState.SetAnimation(0, "intro", loop: false);
        graphic.AnimationState.AddAnimation(0, "idle", loop: true, delay: 0f);
        splash.AddComponent(new LoadingCat { eventName = ShellArt.LiftEvent, skeletonGraphic = graphic, logo = logo });
    }

    /// <summary>The bar under the splash; hidden until the SDKs have come up.</summary>
    private Node BuildLoadingBar(Node canvas)
    {
        var holder = Ui.Panel(canvas, "Loading Canvas").Anchor(new Vector2(0.5f, 0f)).Size(760f, 70f).Position(0f, 300f).Node;
        var track = Ui.Panel(holder, "Loading Bar").Stretch().Image(art.BarBack, Color.White, ImageType.Sliced).Node;
        var area = Ui.Panel(track, "Fill Area").Stretch(-8f).Node;
        var fill = Ui.Panel(area, "Fill").Image(art.BarFill, Color.White, ImageType.Sliced).Node;
        track.AddComponent(new Slider { FillRect = fill.RectTransform });
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The notice under the splash while the SDKs start; its text is looked up when it first shows, after the tables are built.</summary>
    private static void BuildNotice(Node canvas, ScreenArt screens)
    {
        var notice = Ui.Panel(canvas, "PermissionPanel").Anchor(new Vector2(0.5f, 0f)).Size(820f, 200f).Position(0f, 330f)
            .Image(screens.Panel, Color.White, ImageType.Sliced).Node;
        ScreenParts.Label(notice, "Text", screens, "boot_notice", 46f, ScreenArt.Ink).Node.RectTransform.Stretch(-50f);
        notice.AddComponent<PermissionPanel>();
        notice.SetActive(false);
    }

    /// <summary>A dimmed panel that says the game could not start, with a button that quits.</summary>
    private static Node BuildErrorPanel(Node canvas, ScreenArt screens)
    {
        var dim = Ui.Panel(canvas, "Error Panel").Stretch().Canvas(500).Image(null, Color.Black * 0.7f).Node;
        var (panel, _) = ScreenParts.Panel(dim, screens, new Vector2(860f, 700f), "boot_error_title", 560f);
        ScreenParts.Message(panel, screens, "boot_error_message", 46f, ScreenArt.Ink, new Vector2(720f, 260f), new Vector2(0f, 30f));
        var quit = ScreenParts.Button(panel, "QuitButton", screens, ScreenArt.Cancel, new Vector2(440f, 150f), "btn_quit", 60f);
        quit.RectTransform.AnchoredPosition = new Vector2(0f, -220f);
        quit.AddComponent(new Common_Btn { useButtonPress = true, BtnAction = static () => GameServices.Exit?.Quit() });
        dim.SetActive(false);
        return dim;
    }
}
