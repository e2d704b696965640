/*
 * Builds a scene with a camera, one modal screen and a UI_Controller on a shared canvas, using the
 * shipped font and pictures. ShippedAssets makes the catalogue on a loop's background work, and
 * the scene takes it through its constructor. BuildAsync loads the pictures first and then lays
 * out the nodes, leaving the modal hidden until it is opened by type through the controller.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Desktop.Tests;

/// <summary>A plain background and the screen kit's sample modal: a panel with a ribbon title, a line of text and a button.</summary>
internal sealed class SampleScreenScene(AssetCatalogue assets) : SceneDefinition
{
    public static readonly Color Background = new(0xF6, 0xEC, 0xDD);
    private static readonly Color Ink = new(0x3A, 0x3A, 0x46);

    public override string Name => "Sample screen";

    /// <summary>The shipped pictures, read as the loop's background work so a headless host has them before its next frame.</summary>
    public static AssetCatalogue ShippedAssets(EngineLoop loop) =>
        new(ShippedContent.Directory, AssetManifest.Load(ShippedContent.File(AssetManifest.FileName)), Serilog.Core.Logger.None, background: loop.Background);

    public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        // Awaited before the layout, since the Get calls below hand over the font and the sprites
        // at once.
        await assets.LoadLabelAsync("Common", progress, cancellation);
        scene.CreateNode("Camera").AddComponent(new Camera { BackgroundColor = Background });
        var bold = assets.Get<Font>(assets.Locate("fonts/Quicksand-Bold.ttf"));
        var canvas = Ui.Root(scene, "Canvas").Node;
        var screen = Ui.Screen(canvas, "Common_Modal", 0).Node;
        // Switched off before the modal component is added and its fields are set, so a frame
        // drawn before anything is opened shows the bare background.
        screen.SetActive(false);
        var modal = screen.AddComponent<Common_Modal>();
        modal.useDim = true;
        modal.tweenType = UI_Base.TweenType.Popup;
        var panel = Ui.Panel(screen, "Panel").Size(820, 900).Image(Sprite("art/panel.svg"), Color.White, ImageType.Sliced).Node;
        // Hung on the panel's top edge and 80 units wider than the panel.
        Ui.Panel(panel, "Ribbon").Anchor(new Vector2(0.5f, 1f)).Size(900, 210).Position(0, -10)
            .Image(Sprite("art/ribbon.svg"), new Color(0xF2, 0x49, 0x4B), ImageType.Sliced)
            .Child("Title", t => t.Stretch().Position(0, 12).Text(bold, "Boltfall", 72, Color.White));
        Ui.Panel(panel, "Message").Size(680, 300).Position(0, 40).Text(bold, "Screens open and close by type, over a dim.", 52, Ink)
            .With<Text>(t => (t.Wrap, t.AutoSize) = (true, true));
        // Callers reach this component as UI_Controller.Instance, so the scene has to be loaded
        // before a screen can be opened.
        canvas.CreateChild("UI Controller", ui: true).AddComponent<UI_Controller>();
    }

    private Sprite Sprite(string address) => assets.Get<Sprite>(assets.Locate(address));
}
