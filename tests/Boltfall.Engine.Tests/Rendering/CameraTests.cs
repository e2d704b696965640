/*
 * Checks that a camera's viewport, screen and world conversions agree with one another, and pins
 * down the viewport's origin and scale with worked corners. The cameras sit on nodes outside any
 * scene, so the results depend only on the transform and the orthographic size.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 9.6f)]
    [InlineData(3f, -2f, 0f, 9.6f)]
    [InlineData(3f, -2f, 30f, 4f)]
    [InlineData(-1f, 5f, -90f, 12f)]
    public void Viewport_points_land_where_the_screen_conversions_put_them(float x, float y, float rotation, float size)
    {
        var camera = Camera(x, y, rotation, size);
        foreach (var viewport in new[] { new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.25f, 0.8f), new Vector2(1.5f, -0.5f) })
        {
            var world = camera.ViewportToWorld(viewport);

            // Viewport y runs up and screen y runs down, hence the flip: (0.25, 0.8) is a quarter
            // across and a fifth down. The point (1.5, -0.5) lies outside the view and must not be
            // clamped.
            var screen = new Vector2(viewport.X * ReferenceFrame.Width, (1f - viewport.Y) * ReferenceFrame.Height);
            AssertNear(screen, camera.WorldToScreen(world), 1e-2f);
            AssertNear(camera.ScreenToWorld(screen), world, 1e-4f);
        }
        AssertNear(new Vector2(x, y), camera.ViewportToWorld(new Vector2(0.5f, 0.5f)), 1e-4f);
    }

    [Fact]
    public void The_viewport_origin_is_the_bottom_left_of_the_view()
    {
        var camera = Camera(3f, -2f, 0f, 4f);
        // The size is half the view's height: with 4 about y = -2, the view runs from -6 to 2. The
        // half width follows from the frame's aspect.
        var halfWidth = 4f * ReferenceFrame.Width / ReferenceFrame.Height;

        AssertNear(new Vector2(3f - halfWidth, -6f), camera.ViewportToWorld(Vector2.Zero), 1e-4f);
        AssertNear(new Vector2(3f + halfWidth, 2f), camera.ViewportToWorld(Vector2.One), 1e-4f);
    }

    private static Camera Camera(float x, float y, float rotation, float size)
    {
        var node = new Node("camera");
        node.Transform.Position = new Vector3(x, y, -10f);
        node.Transform.Rotation = rotation;
        return node.AddComponent(new Camera { OrthographicSize = size });
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
