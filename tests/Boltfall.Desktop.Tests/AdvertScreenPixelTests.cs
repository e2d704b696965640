/*
 * Draws the rewarded advert and the store screen once per language on the GPU thread and checks
 * the pictures by sampling single pixels. Each Screenshot call begins its own run, loads a fresh
 * AdvertScreensScene, performs the step that opens the screen and saves a PNG. The bitmap goes
 * back for the colour checks, and the texts that overflow their boxes come out beside it.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering.MonoGame;
using Boltfall.Platform.Ads;
using Boltfall.Scenes.Screens;
using Boltfall.Testing;
using Norvale_UI;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// The rewarded advert's overlay and the store screen drawn by the real GPU path in each language, every text inside its
/// box. Set BOLTFALL_SCREENSHOTS to a folder to keep the pictures.
/// </summary>
[Collection(GpuCollection.Name)]
public class AdvertScreenPixelTests(GpuThread gpu)
{
    /// <summary>
    /// The sampled pixel positions below hold for a shot of this size; changing it means choosing
    /// them again.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    [Theory]
    [InlineData(LangCodes.En)]
    [InlineData(LangCodes.Kr)]
    [InlineData(LangCodes.Jp)]
    [InlineData(LangCodes.Tw)]
    public void The_advert_covers_the_screen_with_its_panel_and_the_store_shows_its_panel_and_every_text_fits(LangCodes language)
    {
        using var advert = Screenshot(language, "advert", out var advertOverflow, static () => MediationAds.Show(AdsType.Reward));
        using var store = Screenshot(language, "store", out var storeOverflow, static () => UI_Controller.Instance!.Open(UIType.UIStore));

        Assert.Empty(advertOverflow.Concat(storeOverflow));
        // The corner pixel lies away from the panel, so a dark value there shows that the cover
        // reaches the edge of the frame.
        Assert.True(advert.GetPixel(6, 6).Red < 60, "the advert does not cover the frame");
        // Samples (270, 630), below the centre; the store is sampled at (270, 580). Both must be
        // light in red and green.
        var panel = advert.GetPixel(Width / 2, Height / 2 + 150);
        Assert.True(panel.Red > 200 && panel.Green > 180, $"no light panel under the advert: {panel}");
        var storePanel = store.GetPixel(Width / 2, Height / 2 + 100);
        Assert.True(storePanel.Red > 200 && storePanel.Green > 180, $"no light store panel: {storePanel}");
    }

    /// <summary>Opens the scene with the stand-in adverts, runs the step on the loop and a second of frames, and draws it.</summary>
    private SKBitmap Screenshot(LangCodes language, string what, out List<string> overflow, Action step)
    {
        using var temp = new TempDirectory();
        var keep = Environment.GetEnvironmentVariable("BOLTFALL_SCREENSHOTS");
        // Kept pictures carry the screen and language in their names, so the theory's cases do not
        // overwrite each other.
        var path = keep is { Length: > 0 } ? Path.Combine(keep, $"{what}-{language}.png") : temp.File("screen.png");
        overflow = gpu.Run(device =>
        {
            // Comes before the services are attached and the scene is loaded, so they belong to
            // this run and not to the previous case's.
            GameStatics.BeginRun();
            using var renderer = new MonoGameFrameRenderer(device);
            var host = new HeadlessHost(renderer: renderer);
            var scene = new AdvertScreensScene(language);
            // The advert style is passed as a delegate because the scene's assets are loaded only
            // by the LoadAsync below.
            GameServices.Attach(new RunServices
            {
                Loop = host.Loop,
                Ads = AdUnits.Local(host.Loop, AdFill.Fill, () => AdvertArt.Style(scene.Assets), Serilog.Core.Logger.None),
            });
            host.Loop.Scenes.Register(scene);
            host.AwaitLoading(() => host.Loop.Scenes.LoadAsync(scene.Name), TimeSpan.FromSeconds(60));
            host.Loop.Enter(() =>
            {
                // Adverts must be initialised before the step, which may show one straight away.
                MediationAds.Initialize();
                step();
                return true;
            });
            host.RunFrames(60);
            renderer.SaveScreenshot(host.Loop, path, Width, Height);
            return FrameworkScreenPixelTests.Overflowing(host.Loop);
        });
        // Decoded before the temporary directory is disposed at the end of the method.
        return SKBitmap.Decode(path);
    }
}
