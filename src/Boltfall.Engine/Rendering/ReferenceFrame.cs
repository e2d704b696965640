using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// The portrait frame everything is laid out in. Screen points are reference pixels, y-down from the
/// frame's top-left; canvas points are reference pixels, y-up from the frame's centre.
/// </summary>
public static class ReferenceFrame
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// Canvas points to clip space. Depth is flattened to zero: draw order alone decides what is on top,
    /// and no z position can push a drawable out of the view.
    /// </summary>
    public static Matrix Projection { get; } = Matrix.CreateScale(2f / Width, 2f / Height, 0f);

    public static Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X - Width / 2f, Height / 2f - screen.Y);

    public static Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X + Width / 2f, Height / 2f - canvas.Y);
}
