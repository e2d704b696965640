/*
 * Takes two shots of SampleScreenScene, one as loaded and one with its modal opened through
 * UI_Controller, and compares pixels between them. Each shot has a run, renderer and host of its
 * own, so the opened one cannot affect the closed one. Only the open flag differs between the two
 * paths.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering.MonoGame;
using Boltfall.Testing;
using Norvale_UI;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>A screen opened by type, drawn by the real GPU path: its panel over the frame and its dim behind it.</summary>
[Collection(GpuCollection.Name)]
public class ScreenPixelTests(GpuThread gpu)
{
    [Fact]
    public void A_screen_opens_over_a_dim_that_darkens_the_frame_around_its_panel()
    {
        using var closed = Screenshot(open: false);
        using var opened = Screenshot(open: true);

        var corner = opened.GetPixel(4, 4);
        var background = closed.GetPixel(4, 4);
        Assert.True(corner.Red < background.Red - 40 && corner.Green < background.Green - 40, $"no dim: {background} became {corner}");
        // Below the message, inside the panel.
        var middle = opened.GetPixel(GpuThread.Width / 2, GpuThread.Height / 2 + 80);
        // The bare background is this light too, but the check above has shown it dimmed, so a
        // light pixel here has to come from a panel drawn over the dim.
        Assert.True(middle.Red > 200 && middle.Green > 200, $"no light panel in the middle: {middle}");
        Assert.NotEqual(closed.GetPixel(GpuThread.Width / 2, GpuThread.Height / 2 - 150), opened.GetPixel(GpuThread.Width / 2, GpuThread.Height / 2 - 150));
    }

    private SKBitmap Screenshot(bool open)
    {
        using var temp = new TempDirectory();
        var path = temp.File("screen.png");
        gpu.Run(device =>
        {
            GameStatics.BeginRun();
            using var renderer = new MonoGameFrameRenderer(device);
            var host = new HeadlessHost(renderer: renderer);
            var scene = new SampleScreenScene(SampleScreenScene.ShippedAssets(host.Loop));
            host.Loop.Scenes.Register(scene);
            host.AwaitLoading(() => host.Loop.Scenes.LoadAsync(scene.Name), TimeSpan.FromSeconds(60));
            if (open)
            {
                host.Loop.Enter(() => UI_Controller.Instance!.Open(UIType.Common_Modal));
            }
            // Run for both shots alike; it gives the modal's popup tween time to play before the
            // picture is taken.
            host.RunFrames(60);
            renderer.SaveScreenshot(host.Loop, path);
            return true;
        });
        return SKBitmap.Decode(path);
    }
}
