using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Microsoft.Xna.Framework;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Scenes;

/// <summary>
/// The level scene: the background, the level loader, the process root that makes the level systems and the first
/// board, the end line below the screen, the tutorial, the HUD, and the screens' canvas with the continue, give-up and
/// leave screens and the heart refill the HUD's retry opens with no heart left.
/// </summary>
public sealed class LevelScene(AssetCatalogue assets, LevelDataSO levels, BoardArt art, Task<ShapeTable> shapes) : SceneDefinition
{
    public const string SceneName = "Gameplay";

    /// <summary>The pegboard the plates hang on, centred on the level's root.</summary>
    public static readonly Vector2 BoardPanelSize = new(8.2f, 8.1f);

    /// <summary>
    /// Half the width and height of where a level's plates may lie, around the level's root: well inside the
    /// pegboard's wood (about ±3.95 by ±3.9), so the plates' shadows and their swing stay on the board.
    /// </summary>
    public static readonly Vector2 BoardArea = new(3.2f, 3.8f);

    public override string Name => SceneName;

    public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        // The pictures load with the catalogue's labels; the templates and keyed assets through the asset system.
        AcrylConfigFactory.Shapes = await shapes.WaitAsync(cancellation);
        await assets.LoadLabelAsync("Common", null, cancellation);
        await assets.LoadLabelAsync(BoardTemplates.Label, null, cancellation);
        await AddressableSystem.Activate().GetLoadProcessor().LoadAssetsAsync(["Common", BoardTemplates.Label], progress.Report);
        GameLayers.SetupCollisions(scene.Physics);
        BuildBackdrop(scene);
        var canvas = Ui.Root(scene, "Canvas").Node;
        var screens = ScreenArt.From(assets);
        BuildFailScreens(canvas, screens);
        UIStoreScreen.Build(canvas, screens);
        HeartChargeScreen.Build(canvas, screens, HeartScreenArt.From(assets), HeartConfigSO.Instance?.MaxHeart ?? 0);
        OutcomeScreens.Build(canvas, assets, screens);
        var offers = OfferArt.From(assets);
        PurchaseItemScreen.Build(canvas, screens, offers);
        var hud = HudBar.BuildLevel(scene, HudArt.From(assets));
        ItemBar.Build(hud, screens, ItemBarArt.From(assets));
        canvas.CreateChild("UI Controller", ui: true).AddComponent(new UI_Controller { hudProvider = hud });
        LevelHud.Build(scene, LevelHudArt.From(assets));
        RewardItemOffer.Build(scene, screens, offers);
        scene.CreateNode("StageController").AddComponent(new StageController(levels));
        scene.CreateNode("EndLine").AddComponent(new EndLineModelView(EndLineEffect.Create));
        var process = scene.CreateNode("(Main) GameProcess");
        var root = process.CreateChild("GameRoot");
        process.AddComponent(new GameProcess { GameRoot = root.Transform });
        TutorialObjects.Build(scene, assets);
    }

    /// <summary>The continue, give-up and leave screens, and the message box an advert's failure shows.</summary>
    private void BuildFailScreens(Node canvas, ScreenArt screens)
    {
        var pictures = ContinueArt.From(assets);
        GameContinueScreen.Build(canvas, screens, pictures);
        GiveUpOutLobbyScreen.Build(canvas, screens, pictures);
        GotoLobbyScreen.Build(canvas, screens, pictures);
        MessageModalScreen.Build(canvas, screens);
    }

    private void BuildBackdrop(Scene scene)
    {
        var height = PersistentParts.CameraSize * 2f;
        var width = height * ReferenceFrame.Width / ReferenceFrame.Height;
        AddSprite(scene.CreateNode("Background"), Sprite.FromTexture(art.Background), new Vector2(width, height), -1000);
        var board = scene.CreateNode("Board Panel");
        board.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        AddSprite(board, Sprite.FromTexture(art.Board), BoardPanelSize, -900);
    }

    private static void AddSprite(Node node, Sprite sprite, Vector2 size, int order) =>
        node.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, SortingLayer = SortingLayers.Background, SortingOrder = order });
}
