using Boltfall.Testing;
using SkiaSharp;

namespace Boltfall.Levels.Tests;

/// <summary>Levels drawn by the game's renderer in the tool's own process, under a virtual display.</summary>
public sealed class RenderCommandTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    [WindowFact]
    public void A_level_is_drawn_at_the_asked_width_in_the_game_frame_with_its_plates_on_the_board()
    {
        var png = _dir.File("level.png");

        var run = ToolProcess.Run(underXvfb: true, "render", ShippedContent.File("levels/0001.json"), "--out", png, "--width", "270");

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        using var picture = SKBitmap.Decode(png);
        Assert.Equal((270, 480), (picture.Width, picture.Height));
        // Level 1 is two squares: the yellow one left of the board's centre, its lower left part (-2.4, -0.9) clear of
        // screws; the frame shows 19 units of height in 480 pixels, centred on the board.
        Assert.True(Colours(picture) > 200, $"only {Colours(picture)} colours: a blank or flat picture");
        var plate = picture.GetPixel(74, 263);
        Assert.True(plate.Red > 200 && plate.Green > 170 && plate.Blue < 120, $"no yellow plate left of the board's centre: {plate}");
    }

    [WindowFact]
    public void A_contact_sheet_lays_the_levels_of_a_folder_out_in_rows()
    {
        Directory.CreateDirectory(_dir.File("levels"));
        foreach (var level in new[] { "0001.json", "0002.json", "0003.json" })
        {
            File.Copy(ShippedContent.File($"levels/{level}"), _dir.File($"levels/{level}"));
        }
        var png = _dir.File("sheet.png");

        var run = ToolProcess.Run(underXvfb: true, "contact-sheet", _dir.File("levels"), "--out", png, "--width", "90", "--columns", "2");

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        using var sheet = SKBitmap.Decode(png);
        // Two columns of 90 and two rows of a caption over 160, with gaps of 16 round them.
        Assert.Equal((16 + 2 * (90 + 16), 16 + 2 * (40 + 160 + 16)), (sheet.Width, sheet.Height));
        Assert.True(Colours(sheet) > 200, $"only {Colours(sheet)} colours: no levels drawn");
        // The last place of the second row stays empty: three levels in two columns.
        Assert.Equal(sheet.GetPixel(4, 4), sheet.GetPixel(16 + 106 + 45, 16 + 216 + 40 + 80));
    }

    [Fact]
    public void Without_a_display_drawing_fails_saying_to_use_xvfb_run()
    {
        var run = ToolProcess.Run(underXvfb: false, "render", ShippedContent.File("levels/0001.json"), "--out", _dir.File("level.png"));

        Assert.Equal(ExitCodes.Failure, run.ExitCode);
        Assert.Contains("drawing needs a display: run the tool under xvfb-run", run.Error);
        Assert.False(File.Exists(_dir.File("level.png")));
    }

    public void Dispose() => _dir.Dispose();

    private static int Colours(SKBitmap picture) => picture.Pixels.Distinct().Count();
}
