/*
 * Draws screens with the real renderer and checks chosen pixels and text fit in four languages.
 * Each test calls Screenshot, which builds a fresh host and FrameworkScreensScene on the shared
 * GPU thread, runs the given steps, saves a picture and returns it decoded, with the list of
 * overflowing texts as an out value. The tests then assert that the lists are empty and that a few
 * pixels have the expected brightness or colour. Pixel positions refer to the 540×960 picture, so
 * a change of layout or picture size moves what they hit.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering.MonoGame;
using Boltfall.Engine.UI;
using Boltfall.Platform.Ads;
using Boltfall.Scenes.Screens;
using Boltfall.Testing;
using Norvale_UI;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// The settings screen, the language prompt, the spinner, the store and the stand-in advert drawn by the real GPU path in
/// each language, and every text of them inside its box. Set BOLTFALL_SCREENSHOTS to a folder to keep the pictures.
/// </summary>
[Collection(GpuCollection.Name)]
public class FrameworkScreenPixelTests(GpuThread gpu)
{
    private const int Width = 540;
    private const int Height = 960;

    public static TheoryData<LangCodes> Languages => [LangCodes.En, LangCodes.Kr, LangCodes.Jp, LangCodes.Tw];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_settings_screen_and_the_language_prompt_draw_their_panels_and_every_text_fits(LangCodes language)
    {
        using var settings = Screenshot(language, "settings", out var settingsOverflow, static _ => UI_Controller.Instance!.Open(UIType.Setting_Modal));
        // The prompt needs two steps: the settings screen opens first, and its language dropdown
        // is changed after 60 frames. Jp picks entry 0 and the other three languages entry 2.
        // First throws if no scene holds a LanguageDropBox, so a missing dropdown fails the test
        // here.
        using var prompt = Screenshot(language, "prompt", out var promptOverflow,
            static _ => UI_Controller.Instance!.Open(UIType.Setting_Modal),
            host => host.Loop.Scenes.All.Select(static s => s.FindComponent<LanguageDropBox>()).First(static d => d is not null)!.dropdown!.Value =
                language == LangCodes.Jp ? 0 : 2);
        using var spinner = Screenshot(language, "spinner", out var spinnerOverflow, static _ =>
        {
            var screen = UI_Controller.Instance!.Open<WaitingSpinner>(UIType.WaitingSpinner)!;
            screen.Message(StringTable.Instance!.Get("adview_fail"));
            screen.ActivateBtn(false);
        });

        // The lists are joined before the check, so one failure reports the overflowing texts of
        // the three pictures together.
        Assert.Empty(settingsOverflow.Concat(promptOverflow).Concat(spinnerOverflow));
        var panel = settings.GetPixel(90, 800);
        Assert.True(panel.Red > 200 && panel.Green > 180, $"no light panel: {panel}");
        var dimmed = prompt.GetPixel(6, 6);
        var open = settings.GetPixel(6, 6);
        // The dim is measured against the same corner without the prompt, in the same language. If
        // the open corner has red 100, the dimmed one must be below 80; a background with red 20
        // or less could never pass.
        Assert.True(dimmed.Red < open.Red - 20, $"the prompt adds no dim: {open} became {dimmed}");
        Assert.True(spinner.GetPixel(6, 6).Red < 80, "the spinner does not cover the frame");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_heart_screens_draw_their_hearts_and_every_text_fits(LangCodes language)
    {
        using var gift = Screenshot(language, "heart-gift", out var giftOverflow, static _ => UI_Controller.Instance!.Open(UIType.UIHeartRefilOnce));
        using var charge = Screenshot(language, "heart-charge", out var chargeOverflow, static _ => UI_Controller.Instance!.Open(UIType.UIHeartCharge));

        Assert.Empty(giftOverflow.Concat(chargeOverflow));
        var heart = gift.GetPixel(325, 367);
        // Red alone would also accept white, so green must be low too: (255, 255, 255) fails on
        // green.
        Assert.True(heart.Red > 200 && heart.Green < 120, $"no red heart in the gift: {heart}");
        var emptyHeart = charge.GetPixel(130, 330);
        // An empty heart is told by its lack of hue, not its brightness: grey 150/150 differs by 0
        // and passes, while red 201 with green 119 differs by 82 and fails.
        Assert.True(Math.Abs(emptyHeart.Red - emptyHeart.Green) < 40, $"the heart row is not empty: {emptyHeart}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_advert_covers_the_screen_with_its_panel_the_store_shows_its_panel_and_every_text_fits(LangCodes language)
    {
        using var advert = Screenshot(language, "advert", out var advertOverflow, static _ =>
        {
            MediationAds.Initialize();
            MediationAds.Show(AdsType.Reward);
        });
        using var store = Screenshot(language, "store", out var storeOverflow, static _ => UI_Controller.Instance!.Open(UIType.UIStore));

        Assert.Empty(advertOverflow.Concat(storeOverflow));
        Assert.True(advert.GetPixel(6, 6).Red < 60, "the advert does not cover the frame");
        // This is (270, 630), 150 below the centre of the picture.
        var panel = advert.GetPixel(Width / 2, Height / 2 + 150);
        Assert.True(panel.Red > 200 && panel.Green > 180, $"no light panel under the advert: {panel}");
        var storePanel = store.GetPixel(Width / 2, Height / 2 + 100);
        Assert.True(storePanel.Red > 200 && storePanel.Green > 180, $"no light store panel: {storePanel}");
    }

    /// <summary>Each step runs on the loop, a second of frames after the one before.</summary>
    private SKBitmap Screenshot(LangCodes language, string what, out List<string> overflow, params Action<HeadlessHost>[] steps)
    {
        using var temp = new TempDirectory();
        var keep = Environment.GetEnvironmentVariable("BOLTFALL_SCREENSHOTS");
        // The name joins the picture and the language, as in settings-En.png. Give each call its
        // own word for what, or kept pictures overwrite each other.
        var path = keep is { Length: > 0 } ? Path.Combine(keep, $"{what}-{language}.png") : temp.File("screen.png");
        // The renderer, host and scene are created and used inside this one call, on the thread
        // that owns the graphics device. Only the list of texts comes back from it; the picture
        // travels through the file at path.
        overflow = gpu.Run(device =>
        {
            GameStatics.BeginRun();
            using var renderer = new MonoGameFrameRenderer(device);
            var host = new HeadlessHost(renderer: renderer);
            var scene = new FrameworkScreensScene(language, host.Loop);
            // The services are attached before the scene loads and before a step can show an
            // advert. The advert's style is passed as a function because the catalogue has no
            // pictures until BuildAsync has run.
            GameServices.Attach(new RunServices
            {
                Loop = host.Loop,
                Ads = AdUnits.Local(host.Loop, AdFill.Fill, () => AdvertArt.Style(scene.Assets), Serilog.Core.Logger.None),
            });
            host.Loop.Scenes.Register(scene);
            // LoadAsync finds the scene by name, so Register has to come first. Loading may take
            // up to 60 seconds.
            host.AwaitLoading(() => host.Loop.Scenes.LoadAsync(scene.Name), TimeSpan.FromSeconds(60));
            foreach (var step in steps)
            {
                host.Loop.Enter(() =>
                {
                    step(host);
                    return true;
                });
                // These frames let the step's screen settle before the next step or the picture.
                // The prompt, with two steps, is therefore pictured after 120 frames.
                host.RunFrames(60);
            }
            renderer.SaveScreenshot(host.Loop, path, Width, Height);
            return TextFit.Overflowing(host.Loop);
        });
        // Decoding happens before temp is disposed at the end of the method, so the file is still
        // there to read. The caller owns the bitmap and disposes it.
        return SKBitmap.Decode(path);
    }
}
