using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Where the reference frame sits in a window: the largest centred rect of the frame's aspect, in window
/// pixels (y-down). The rest of the window is bars; the frame is never stretched.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => Width / (float)ReferenceFrame.Width;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowHeight);
        var scale = Math.Min(windowWidth / (float)ReferenceFrame.Width, windowHeight / (float)ReferenceFrame.Height);
        var width = Math.Clamp((int)MathF.Round(ReferenceFrame.Width * scale), 1, windowWidth);
        var height = Math.Clamp((int)MathF.Round(ReferenceFrame.Height * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point as a screen point of the reference frame; points on the bars fall outside it.</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(
        (window.X - X) * ReferenceFrame.Width / Width,
        (window.Y - Y) * ReferenceFrame.Height / Height);
}
