/*
 * Builds a small playable scene: a plate hung from one screw, a title with a hint, and a button
 * that opens a sample modal. BuildAsync loads two asset labels first, because the later steps
 * fetch sprites and fonts synchronously, and then builds the world, the interface and the screw
 * picker. BuildWorld returns the camera, which the picker needs to turn a tap into a world
 * position. The hinge, the hole and the screw all derive from ScrewPosition, so they stay together
 * when it is changed.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// The opening scene until the lobby exists: an acrylic plate hangs from one screw on a hinge; a tap on
/// the screw takes it out and the plate falls. A button opens a sample screen over a dim.
/// </summary>
public sealed class StackProofScene(AssetCatalogue assets) : SceneDefinition
{
    public const string SceneName = "StackProof";

    /// <summary>Where the screw sits, in world units; one unit is 100 reference pixels.</summary>
    public static readonly Vector2 ScrewPosition = new(0f, 1.95f);

    public const int PlateLayer = 8;
    /// <summary>
    /// A bit index, not a mask: ScrewPicker shifts 1u by it, giving 1 &lt;&lt; 9 = 512, so the
    /// value must stay between 0 and 31.
    /// </summary>
    public const int ScrewLayer = 9;

    private static readonly Color Ink = new(0x3A, 0x3A, 0x46);
    private static readonly Color PlateBlue = new(0x3C, 0x8C, 0xF0);
    private static readonly Color ScrewYellow = new(0xFF, 0xD9, 0x3B);
    /// <summary>
    /// The screw lies 1.95 - 1.4 = 0.55 above this centre, inside the plate, whose collider reaches
    /// 1 unit up and down.
    /// </summary>
    private static readonly Vector2 PlateCentre = new(0f, 1.4f);

    public override string Name => SceneName;

    /// <summary>
    /// The loads run one after the other, each reporting half of the progress. The cancellation
    /// token reaches only the loads; once they are done, building runs through without checking it.
    /// </summary>
    public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        await assets.LoadLabelAsync("Common", new Share(progress, 0f, 0.5f), cancellation);
        await assets.LoadLabelAsync("InGame", new Share(progress, 0.5f, 0.5f), cancellation);
        var camera = BuildWorld(scene);
        BuildInterface(scene);
        scene.CreateNode("Screw picker").AddComponent(new ScrewPicker(camera));
    }

    private Camera BuildWorld(Scene scene)
    {
        var camera = scene.CreateNode("Main Camera").AddComponent(new Camera { BackgroundColor = new Color(0xF6, 0xEC, 0xDD) });
        // Sorting orders run from back to front: background -100, board -50, shadow -2, plate 0,
        // hole 1, screw 30. A new sprite needs a value that fits between its neighbours.
        AddSprite(scene.CreateNode("Background"), WholeTexture("art/background.svg"), Color.White, -100);
        var board = scene.CreateNode("Board");
        board.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        AddSprite(board, WholeTexture("art/board.svg"), Color.White, -50).Size = new Vector2(8.4f, 10.5f);

        var plate = scene.CreateNode("Plate");
        plate.Layer = PlateLayer;
        plate.Transform.LocalPosition = new Vector3(PlateCentre, 0f);
        var shadow = plate.CreateChild("Shadow");
        // As a child of the plate the shadow follows its swing and fall; the offset is local, so
        // it turns with the plate too.
        shadow.Transform.LocalPosition = new Vector3(0.06f, -0.12f, 0f);
        AddSprite(shadow, SpriteAt("art/plate_rect_shadow.svg"), Color.White * 0.55f, -2);
        // The factor lowers the alpha as well as the colour, which lets the board show through the
        // plate.
        AddSprite(plate, SpriteAt("art/plate_rect.svg"), PlateBlue * 0.85f, 0);
        var hole = plate.CreateChild("Hole");
        hole.Transform.LocalPosition = new Vector3(ScrewPosition - PlateCentre, 0f);
        AddSprite(hole, SpriteAt("art/hole.svg"), Color.White, 1);
        plate.AddComponent(new Rigidbody { BodyType = RigidbodyType.Dynamic, AngularDamping = 0.4f });
        plate.AddComponent(new BoxCollider { Size = new Vector2(3f, 2f) });
        // The anchor is local to the plate, (0, 0.55), the same offset as the hole, so in the
        // world it falls on the screw. ScrewPicker finds the hinge by that closeness, within 0.25
        // units; moving the anchor away from the screw would leave the plate hanging after the
        // screw is gone.
        plate.AddComponent(new HingeJoint { Anchor = ScrewPosition - PlateCentre });

        var screw = scene.CreateNode("Screw");
        screw.Layer = ScrewLayer;
        screw.Transform.LocalPosition = new Vector3(ScrewPosition, 0f);
        AddSprite(screw, SpriteAt("art/screw.svg"), ScrewYellow, 30);
        // Serves as a touch target rather than an obstacle. Together with the picker's radius of
        // 0.25, a tap counts up to 0.24 + 0.25 = 0.49 units from the screw's centre.
        screw.AddComponent(new CircleCollider { Radius = 0.24f, IsTrigger = true });
        // The plate's box covers the screw from the start, so collisions between their two layers
        // are switched off.
        scene.Physics.SetLayerCollision(PlateLayer, ScrewLayer, false);
        return camera;
    }

    private void BuildInterface(Scene scene)
    {
        var bold = assets.Get<Font>(Address("fonts/Quicksand-Bold.ttf"));
        var canvas = Ui.Root(scene, "Canvas").Node;
        Ui.Panel(canvas, "Title").Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(1000, 150).Position(0, -90)
            .Text(bold, "Boltfall", 120, Ink);
        Ui.Panel(canvas, "Subtitle").Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(1000, 80).Position(0, -240)
            .Text(bold, "볼트 · ボルト · 螺絲", 56, Ink * 0.8f);
        Ui.Panel(canvas, "Hint").Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(900, 70).Position(0, 420)
            .Text(bold, "Tap the screw to free the plate", 46, Ink * 0.7f);
        // The controller is looked up when the button is pressed, not while building, so it may be
        // added to the canvas later. With no instance the press does nothing.
        var button = Ui.Panel(canvas, "Open Button").Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(420, 150).Position(0, 200)
            .Image(SpriteAt("art/button.svg"), new Color(0x5C, 0xCB, 0x5F), ImageType.Sliced)
            .Button(() => UI_Controller.Instance?.Open(UIType.Common_Modal));
        // Runs after the Image and Button calls because it needs both components on the node.
        button.With<Button>(b => b.TargetGraphic = b.Node.GetComponent<Image>());
        Ui.Panel(button.Node, "Label").Stretch().Position(0, 8).Text(bold, "Open", 64, Color.White)
            .With<Text>(t => (t.OutlineColor, t.OutlineWidth) = (new Color(0x2E, 0x7D, 0x32), 3f))
            .With<Text>(t => t.RaycastTarget = false);

        BuildSampleScreen(canvas, bold);
        canvas.CreateChild("UI Controller", ui: true).AddComponent<UI_Controller>();
    }

    /// <summary>A plain modal: a panel with a ribbon title, a line of text and a close button.</summary>
    private void BuildSampleScreen(Node canvas, Font bold)
    {
        var screen = Ui.Screen(canvas, "Common_Modal", 0).Node;
        // Hidden before the modal component is added, so the screen does not show until it is
        // opened.
        screen.SetActive(false);
        var modal = screen.AddComponent<Common_Modal>();
        modal.useDim = true;
        modal.tweenType = UI_Base.TweenType.Popup;
        var panel = Ui.Panel(screen, "Panel").Size(820, 900).Image(SpriteAt("art/panel.svg"), Color.White, ImageType.Sliced).Node;
        Ui.Panel(panel, "Ribbon").Anchor(new Vector2(0.5f, 1f)).Size(900, 210).Position(0, -10)
            .Image(SpriteAt("art/ribbon.svg"), new Color(0xF2, 0x49, 0x4B), ImageType.Sliced)
            .Child("Title", t => t.Stretch().Position(0, 12).Text(bold, "Boltfall", 72, Color.White)
                .With<Text>(x => (x.OutlineColor, x.OutlineWidth, x.RaycastTarget) = (new Color(0xA8, 0x24, 0x26), 3f, false)));
        Ui.Panel(panel, "Message").Size(680, 300).Position(0, 40)
            .Text(bold, "Screens open and close by type, over a dim.", 52, Ink)
            .With<Text>(t => (t.Wrap, t.AutoSize) = (true, true));
        // Button gets no callback here, unlike the open button; the CloseBtn added to the same
        // node takes that place.
        var close = Ui.Panel(panel, "Close Button").Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(360, 140).Position(0, 70)
            .Image(SpriteAt("art/button.svg"), new Color(0x3C, 0x8C, 0xF0), ImageType.Sliced)
            .Button();
        close.Node.AddComponent<CloseBtn>();
        close.With<Button>(b => b.TargetGraphic = b.Node.GetComponent<Image>());
        Ui.Panel(close.Node, "Label").Stretch().Position(0, 8).Text(bold, "OK", 60, Color.White)
            .With<Text>(t => (t.OutlineColor, t.OutlineWidth, t.RaycastTarget) = (new Color(0x1F, 0x5B, 0xA8), 3f, false));
    }

    private Sprite SpriteAt(string address) => assets.Get<Sprite>(Address(address));

    /// <summary>
    /// Loads the address as a plain texture and makes one sprite of all of it, where SpriteAt asks
    /// the catalogue for a ready sprite.
    /// </summary>
    private Sprite WholeTexture(string address) => Sprite.FromTexture(assets.Get<Texture>(Address(address)));

    private AssetEntry Address(string address) => assets.Locate(address);

    /// <summary>
    /// Returns the renderer so that a caller can adjust it further, as the board does with its
    /// Size.
    /// </summary>
    private static SpriteRenderer AddSprite(Node node, Sprite sprite, Color color, int order)
    {
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>Reports one part of a load as a share of the whole.</summary>
    private sealed class Share(IProgress<float> whole, float start, float size) : IProgress<float>
    {
        /// <summary>
        /// Maps a part's 0 to 1 onto its slice of the whole: for the second load, 0.4 becomes 0.5 +
        /// 0.5 * 0.4 = 0.7. Values are not clamped.
        /// </summary>
        public void Report(float value) => whole.Report(start + size * value);
    }
}
