/*
 * Checks how the fixed-aspect frame is fitted into a window, and how window points are carried
 * into that frame.
 */
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// In a 1000 by 700 window the full height allows a width of 700 * 9 / 16 = 393.75, rounded to
    /// 394, and the 606 left over is split into bars of 303.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 700, 303, 0, 394, 700)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(100, 100, 22, 0, 56, 100)]
    public void The_frame_is_the_largest_centred_rect_of_its_aspect(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    [InlineData(540, 1200)]
    public void Window_points_map_to_screen_points_through_the_bars(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(Vector2.Zero, box.WindowToScreen(new Vector2(box.X, box.Y)));
        Assert.Equal(ReferenceFrame.Size, box.WindowToScreen(new Vector2(box.X + box.Width, box.Y + box.Height)));
        // The window's corner lies in a bar or on the frame's edge, so it maps to zero or below
        // and is not clamped.
        Assert.True(box.WindowToScreen(Vector2.Zero) is { X: <= 0f, Y: <= 0f });
    }
}
