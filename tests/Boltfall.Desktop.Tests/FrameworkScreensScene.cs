/*
 * Builds the one scene the pixel tests photograph: assets and string table first, then the camera,
 * a canvas with the screens, and the UI controller that opens them. The order matters, because the
 * art objects are taken from a catalogue that must already be loaded, and the heart screen reads a
 * static configuration set just before it.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Boltfall.Testing;
using Norvale_UI;

namespace Boltfall.Desktop.Tests;

/// <summary>The framework's screens, the heart screens and the store as the game draws them, over a plain background, in one language and with the shipped tables.</summary>
internal sealed class FrameworkScreensScene(LangCodes language, EngineLoop loop) : SceneDefinition
{
    private readonly AssetCatalogue _assets = new(ShippedContent.Directory, AssetManifest.Load(ShippedContent.File(AssetManifest.FileName)),
        Serilog.Core.Logger.None, new SettingsTypes().Register<SupportLinks>(), background: loop.Background);

    /// <summary>The pictures the screens are drawn with; the stand-in advert draws with them too.</summary>
    public AssetCatalogue Assets => _assets;

    public override string Name => "Framework screens";

    public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        // Awaited before the art below is gathered, since ScreenArt.From and HeartScreenArt.From
        // take the pictures synchronously.
        await _assets.LoadLabelAsync("Common", progress, cancellation);
        var links = await _assets.LoadAsync<SupportLinks>(_assets.Locate(SupportLinks.Address), cancellation);
        // This is static state that outlives a scene, so it is set on each build, before the table
        // is created and the screens are built.
        LanguageDropBox.CurrentLangCode = language;
        var table = scene.CreateNode("StringTable").AddComponent(StringTable.FromFolder(ShippedContent.File("strings"), Serilog.Core.Logger.None));
        await table.Create();
        scene.CreateNode("Camera").AddComponent(new Camera { BackgroundColor = SampleScreenScene.Background });
        var art = ScreenArt.From(_assets);
        var canvas = Ui.Root(scene, "Canvas").Node;
        MessageModalScreen.Build(canvas, art);
        WaitingSpinnerScreen.Build(canvas, art, 0);
        SettingModalScreen.Build(canvas, art, links);
        // The object itself is not kept: OnEnable has to publish it as HeartConfigSO.Instance,
        // which the heart charge screen needs for MaxHeart.
        new HeartConfigSO().OnEnable();
        var hearts = HeartScreenArt.From(_assets);
        HeartRefilOnceScreen.Build(canvas, art, hearts);
        HeartChargeScreen.Build(canvas, art, hearts, HeartConfigSO.Instance!.MaxHeart);
        UIStoreScreen.Build(canvas, art);
        // Added last, when the screens it is asked to open already hang under the canvas.
        canvas.CreateChild("UI Controller", ui: true).AddComponent<UI_Controller>();
    }
}
