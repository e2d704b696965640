/*
 * Builds the scene in a fixed order: shared assets, language, string table, camera, canvas, store
 * screen and UI_Controller. The test opens the store through that controller and takes the
 * advert's style from the same Assets.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Boltfall.Testing;
using Norvale_UI;

namespace Boltfall.Desktop.Tests;

/// <summary>The store screen as the game draws it, over a plain background, in one language; its pictures also draw the advert.</summary>
internal sealed class AdvertScreensScene(LangCodes language) : SceneDefinition
{
    /// <summary>
    /// Created once per scene object, so the advert style reads the very catalogue that BuildAsync
    /// fills.
    /// </summary>
    public AssetCatalogue Assets { get; } = new(ShippedContent.Directory, AssetManifest.Load(ShippedContent.File(AssetManifest.FileName)), Serilog.Core.Logger.None);

    public override string Name => "Advert screens";

    public override async Task BuildAsync(Scene scene, IProgress<float> progress, CancellationToken cancellation)
    {
        await Assets.LoadLabelAsync("Common", progress, cancellation);
        // Set before the string table is created and the store is built, so both start out in the
        // requested language.
        LanguageDropBox.CurrentLangCode = language;
        var table = scene.CreateNode("StringTable").AddComponent(StringTable.FromFolder(ShippedContent.File("strings"), Serilog.Core.Logger.None));
        await table.Create();
        scene.CreateNode("Camera").AddComponent(new Camera { BackgroundColor = SampleScreenScene.Background });
        var canvas = Ui.Root(scene, "Canvas").Node;
        UIStoreScreen.Build(canvas, ScreenArt.From(Assets));
        // Added after the store screen, under the same canvas, so the screen already exists when
        // the controller joins the scene.
        canvas.CreateChild("UI Controller", ui: true).AddComponent<UI_Controller>();
    }
}
