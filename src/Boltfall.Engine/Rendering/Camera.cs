using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down -z at the node's position. It sees <see cref="OrthographicSize"/>
/// world units above and below its centre, and the reference frame's aspect across.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units; 9.6 makes one unit 100 reference pixels.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>Cameras draw in ascending depth; an overlay camera draws over the scene without clearing it.</summary>
    public int Depth { get; set; }

    public bool IsOverlay { get; set; }

    /// <summary>Bit mask of node layers this camera draws.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The first main (not overlay) camera of the loaded scenes.</summary>
    public bool IsMain { get; set; } = true;

    public float PixelsPerUnit => ReferenceFrame.Height / (2f * OrthographicSize);

    /// <summary>World to view space in reference pixels, y-up, origin at the frame's centre.</summary>
    public Matrix ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix.CreateTranslation(-position.X, -position.Y, 0f)
                * Matrix.CreateRotationZ(-MathHelper.ToRadians(Transform.Rotation))
                * Matrix.CreateScale(PixelsPerUnit, PixelsPerUnit, 1f);
        }
    }

    /// <summary>A world point as a screen point (reference pixels, y-down from the top-left).</summary>
    public Vector2 WorldToScreen(Vector2 world) => ReferenceFrame.CanvasToScreen(Vector2.Transform(world, ViewMatrix));

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Vector2.Transform(ReferenceFrame.ScreenToCanvas(screen), Matrix.Invert(ViewMatrix));

    /// <summary>A viewport point (0 to 1 across the reference frame, y-up from the bottom-left) as a world point.</summary>
    public Vector2 ViewportToWorld(Vector2 viewport) =>
        ScreenToWorld(new Vector2(viewport.X * ReferenceFrame.Width, (1f - viewport.Y) * ReferenceFrame.Height));

    public bool Sees(Node node) => (CullingMask & (1u << node.Layer)) != 0;
}
