/*
 * Draws a 400-unit disc through the light sweep material on a headless host, saves the frame as a
 * PNG and probes single pixels of it. Each row of Points feeds the theory, which takes a shot of
 * its own with Screenshot, turns canvas units into pixels and picks its check by the expected
 * word. The drawing happens inside gpu.Run, and the file is decoded once that returns.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Rendering.MonoGame;
using Boltfall.Engine.UI;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using Norvale_Plugins;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>The light sweep's band drawn by the real GPU path: it lights a round picture and nothing around it.</summary>
[Collection(GpuCollection.Name)]
public class LightSweepPixelTests(GpuThread gpu)
{
    /// <summary>
    /// Painted into the texture and also compared with in the checks, so both sides follow a change
    /// here.
    /// </summary>
    private static readonly Color Disc = new(40, 60, 140);

    /// <summary>
    /// Offsets from the picture's centre in canvas units, y up. The disc's radius is 28 / 64 * 400
    /// = 175 units, so y = 190 is within the picture's half-height of 200 but past the disc.
    /// </summary>
    public static TheoryData<string, float, float, string> Points => new()
    {
        { "the disc under the band", 0f, 0f, "lit" },
        { "the disc beside the band", -120f, 0f, "disc" },
        { "the picture's clear corner under the band", 0f, 190f, "background" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_band_lights_only_the_opaque_part_of_its_image(string where, float x, float y, string expected)
    {
        using var shot = Screenshot();
        // The canvas is 1080 by 1920 units and the shot a quarter of that with y pointing down, so
        // (-120, 0) becomes pixel (105, 240).
        var pixel = shot.GetPixel((int)MathF.Round((x + 540f) / 4f), (int)MathF.Round((960f - y) / 4f));
        // The picture spans about x 85 to 185 and y 190 to 290, so this pixel is bare background.
        var background = shot.GetPixel(4, 4);
        switch (expected)
        {
            case "lit":
                Assert.True(pixel.Red > Disc.R + 60 && pixel.Blue > Disc.B + 40, $"{where}: not lit: {pixel}");
                break;
            case "disc":
                Assert.True(Math.Abs(pixel.Red - Disc.R) <= 3 && Math.Abs(pixel.Blue - Disc.B) <= 3, $"{where}: expected the disc {Disc}, got {pixel}");
                break;
            default:
                Assert.True(pixel == background, $"{where}: expected the background {background}, got {pixel}");
                break;
        }
    }

    private SKBitmap Screenshot()
    {
        using var temp = new TempDirectory();
        var path = temp.File("sweep.png");
        gpu.Run(device =>
        {
            GameStatics.BeginRun();
            using var renderer = new MonoGameFrameRenderer(device);
            var host = new HeadlessHost(renderer: renderer);
            var canvas = Ui.Root(host.Loop.Scenes.Persistent, "UI").Node;
            var image = Ui.Panel(canvas, "disc").Size(400f, 400f).Image(Sprite.FromTexture(DiscTexture()), Color.White).Get<Image>();
            var material = new ImageMaterial(LightingEffectUnlit.Shader);
            material.SetScreenCoordinates(true);
            material.SetLightingEffectProperties(Color.White, 0.2f, 1.5f, 0f, ReferenceFrame.CanvasToScreen(new Vector2(-200f, -200f)), new Vector2(400f, 400f));
            // At this progress the band crosses the picture's centre and leaves the point at x =
            // -120 unlit.
            material.SetProgress(0.5f);
            image.Material = material;
            host.RunFrames(1);
            renderer.SaveScreenshot(host.Loop, path, GpuThread.Width, GpuThread.Height);
            return true;
        });
        return SKBitmap.Decode(path);
    }

    /// <summary>An opaque disc of radius 28 in a clear 64-pixel square.</summary>
    private static Texture DiscTexture()
    {
        var pixels = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // 31.5 is the middle of the indices 0 to 63. Pixels outside the radius keep their
                // zero bytes, alpha included, and so stay clear.
                if ((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f) <= 28f * 28f)
                {
                    var i = (y * 64 + x) * 4;
                    (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (Disc.R, Disc.G, Disc.B, 255);
                }
            }
        }
        return new Texture("disc", 64, 64, pixels);
    }
}
