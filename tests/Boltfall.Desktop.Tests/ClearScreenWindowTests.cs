using Boltfall.Testing;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>The clear screen as the window draws it, after level 1's board is cleared at the player's level 16.</summary>
public sealed class ClearScreenWindowTests
{
    /// <summary>The left tail of the clear logo's golden ribbon and the lower edge of the slider's coloured segments in the 540×960 window.</summary>
    private static readonly SKRectI LogoTail = SKRectI.Create(94, 188, 20, 14);
    private static readonly SKRectI SliderTrack = SKRectI.Create(80, 591, 380, 7);

    [WindowFact]
    public void A_cleared_level_shows_the_clear_screen_with_its_logo_slider_and_claims()
    {
        using var temp = new TempDirectory();
        File.WriteAllLines(temp.File("clear.txt"), [.. new[] { 1, 2, 3, 4, 5, 6 }.Select((guid, i) => $"at {60 + 40 * i} tap-screw {guid}")]);
        var shot = temp.File("clear.png");

        var run = GameExecutable.Run(["--data-dir", temp.File("data"), "--level", "16", "--level-file", ShippedContent.File("levels/0001.json"),
            "--script", temp.File("clear.txt"), "--frames", "600", "--screenshot", shot], window: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.EndsWith("outcome: clear frames=600", run.Output.Trim());
        Screenshots.AssertDrawn(shot);
        Assert.True(Screenshots.Colourful(shot, LogoTail) > 0.8, "the clear logo's band is not drawn");
        Assert.True(Screenshots.Colourful(shot, SliderTrack) > 0.6, "the multiplier slider is not drawn");
    }
}
