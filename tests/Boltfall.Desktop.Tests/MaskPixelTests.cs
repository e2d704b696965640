/*
 * Renders PlateWithHoleScene on a headless host and compares pixels with colours computed from the
 * scene's own constants. The theory probes one world point per row of Points at the default size,
 * and the fact repeats two probes on a shot of twice the size. Both go through Screenshot, which
 * loads the scene, saves a PNG inside gpu.Run and decodes it afterwards.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering.MonoGame;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>Sprite masks drawn by the real GPU path into a render target and read back.</summary>
[Collection(GpuCollection.Name)]
public class MaskPixelTests(GpuThread gpu)
{
    private const int Tolerance = 3;

    /// <summary>
    /// Blends a straight-alpha colour over an opaque one. The plate's alpha of 153 is 0.6, so its
    /// red over the background is 60 * 0.6 + 40 * 0.4 = 52, and the whole colour (52, 148, 168).
    /// </summary>
    private static Color Over(Color straight, Color below)
    {
        var a = straight.A / 255f;
        return new Color(
            (int)MathF.Round(straight.R * a + below.R * (1 - a)),
            (int)MathF.Round(straight.G * a + below.G * (1 - a)),
            (int)MathF.Round(straight.B * a + below.B * (1 - a)));
    }

    /// <summary>
    /// World units, y up. The second point is about 0.78 from the hole's centre, past the radius of
    /// 0.56, yet only 0.55 along each axis, inside the quad's half-width of 0.64. The shadow
    /// reaches x = 2.6 and the plate x = 2, which leaves 2.3 to the shadow alone.
    /// </summary>
    public static TheoryData<string, float, float, string> Points => new()
    {
        { "the hole's centre", 1f, 1f, "background" },
        { "in the hole's quad but outside its disc", 1.55f, 1.55f, "plate" },
        { "the plate over its own shadow", -1f, -1f, "plate" },
        { "the shadow beyond the plate", 2.3f, -1f, "shadow" },
        { "beyond both", -3f, 3f, "background" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_plate_shows_the_background_through_its_hole_and_hides_its_own_shadow_under_it(string where, float x, float y, string expected)
    {
        using var shot = Screenshot();

        var colour = expected switch
        {
            "background" => PlateWithHoleScene.Background,
            "plate" => Over(PlateWithHoleScene.Plate, PlateWithHoleScene.Background),
            _ => Over(PlateWithHoleScene.Shadow, PlateWithHoleScene.Background),
        };
        // World (1, 1) becomes pixel (160, 215), as y is turned over.
        var pixel = shot.GetPixel((int)MathF.Round(GpuThread.Width / 2f + 25f * x), (int)MathF.Round(GpuThread.Height / 2f - 25f * y));
        Assert.True(
            Math.Abs(pixel.Red - colour.R) <= Tolerance && Math.Abs(pixel.Green - colour.G) <= Tolerance && Math.Abs(pixel.Blue - colour.B) <= Tolerance,
            $"{where}: expected {expected} {colour}, got {pixel}");
    }

    [Fact]
    public void A_screenshot_at_a_size_of_its_own_shows_the_same_frame_at_that_size()
    {
        using var shot = Screenshot(GpuThread.Width * 2, GpuThread.Height * 2);

        Assert.Equal((GpuThread.Width * 2, GpuThread.Height * 2), (shot.Width, shot.Height));
        // 50 pixels a unit now: the hole's centre shows the background, the plate's lower left the plate.
        var hole = shot.GetPixel(GpuThread.Width + 50, GpuThread.Height - 50);
        var plate = shot.GetPixel(GpuThread.Width - 50, GpuThread.Height + 50);
        // Green tells the two apart here: 160 for the background against 148 for the plate over
        // it, well beyond the tolerance.
        Assert.True(Math.Abs(hole.Green - PlateWithHoleScene.Background.G) <= Tolerance, $"no background in the hole: {hole}");
        Assert.True(Math.Abs(plate.Blue - Over(PlateWithHoleScene.Plate, PlateWithHoleScene.Background).B) <= Tolerance, $"no plate: {plate}");
    }

    private SKBitmap Screenshot(int width = GpuThread.Width, int height = GpuThread.Height)
    {
        // The folder outlives the decoding, because the return value is computed before the using
        // is disposed.
        using var temp = new TempDirectory();
        var path = temp.File("plate.png");
        gpu.Run(device =>
        {
            using var renderer = new MonoGameFrameRenderer(device);
            var host = new HeadlessHost(renderer: renderer);
            host.Loop.Scenes.Register(new PlateWithHoleScene());
            host.Await(() => host.Loop.Scenes.LoadAsync("Plate with a hole"));
            renderer.SaveScreenshot(host.Loop, path, width, height);
            return true;
        });
        return SKBitmap.Decode(path);
    }
}
