using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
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
        await Task.WhenAll(assets.LoadLabelAsync(ShellArt.CommonLabel, null, cancellation), assets.LoadLabelAsync(ShellArt.BootLabel, null, cancellation));
        var canvas = Ui.Root(scene, "Boot Canvas").Node;
        Ui.Panel(canvas, "Background").Stretch().Image(art.Background, Color.White).With<Image>(static i => i.RaycastTarget = false);
        BuildSplash(canvas);
        var bar = BuildLoadingBar(canvas);
        BuildNotice(canvas);
        var error = BuildErrorPanel(canvas);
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
        var logo = Ui.Panel(splash, "Logo").Size(900f, 300f).Position(0f, -330f).Image(art.Logo("En"), Color.White).With<Image>(static i => i.RaycastTarget = false).Node;
        var cat = Ui.Panel(splash, "Cat").Size(520f, 520f).Position(0f, 40f).Node;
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

    private void BuildNotice(Node canvas)
    {
        var notice = Ui.Panel(canvas, "PermissionPanel").Anchor(new Vector2(0.5f, 0f)).Size(820f, 220f).Position(0f, 330f)
            .Image(art.Panel, Color.White, ImageType.Sliced)
            .Child("Text", t => t.Stretch(-40f).Text(art.Font, "Getting everything ready…", 44f, new Color(0x6B, 0x42, 0x22)))
            .Node;
        notice.AddComponent<PermissionPanel>();
        notice.SetActive(false);
    }

    /// <summary>A dimmed panel that says the game could not start, with a button that closes it.</summary>
    private Node BuildErrorPanel(Node canvas)
    {
        var dim = Ui.Panel(canvas, "Error Panel").Stretch().Canvas(500).Image(null, Color.Black * 0.7f).Node;
        var panel = Ui.Panel(dim, "Panel").Anchor(new Vector2(0.5f, 0.5f)).Size(860f, 640f).Image(art.Panel, Color.White, ImageType.Sliced).Node;
        var brown = new Color(0x6B, 0x42, 0x22);
        Ui.Panel(panel, "Title").Anchor(new Vector2(0.5f, 1f)).Size(760f, 110f).Position(0f, -110f).Text(art.Font, "Oops!", 72f, brown);
        Ui.Panel(panel, "Message").Anchor(new Vector2(0.5f, 0.5f)).Size(720f, 220f).Position(0f, 40f)
            .Text(art.Font, "Boltfall could not start. Please try again later.", 44f, brown).With<Text>(static t => t.Wrap = true);
        var quit = Ui.Panel(panel, "QuitButton").Anchor(new Vector2(0.5f, 0f)).Size(440f, 150f).Position(0f, 150f)
            .Image(art.Button, new Color(0xF2, 0x6A, 0x5B), ImageType.Sliced)
            .Child("Label", l => l.Stretch().Text(art.Font, "Quit", 60f, Color.White).With<Text>(static t =>
            {
                t.OutlineWidth = 4f;
                t.OutlineColor = new Color(0x7A, 0x2A, 0x22);
                t.RaycastTarget = false;
            }))
            .Node;
        quit.AddComponent(new Common_Btn { useButtonPress = true, BtnAction = static () => GameServices.Exit?.Quit() });
        dim.SetActive(false);
        return dim;
    }
}
