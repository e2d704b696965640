/*
 * Checks the mesh an Image hands to the canvas, by position and texture coordinate. Both theories
 * build a sprite on a blank texture, pass the image to Mesh, which hangs it on a panel under a
 * fresh UI root and draws the canvas into a recording context, and then compare the captured
 * vertices with figures worked out by hand. Rect positions are centred on the origin with y up,
 * while v grows downwards through the texture.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class ImageTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The byte array must hold width × height × 4 entries, four bytes for one pixel; the tests
    /// look at geometry, so the pixel content does not matter.
    /// </summary>
    private static Texture Blank(int width, int height) => new("blank", width, height, new byte[width * height * 4]);

    /// <summary>
    /// Gives back the vertices of the one draw call the canvas makes. Assert.Single fails the test
    /// if the image draws nothing or is split into several calls, and the texture check ties that
    /// call to the image's sprite.
    /// </summary>
    private MeshVertex[] Mesh(Image image, float width, float height)
    {
        var root = Ui.Root(_host.Loop.Scenes.Persistent, "UI");
        var node = Ui.Panel(root.Node, "image").Size(width, height).Node;
        node.AddComponent(image);
        var context = new RecordingDrawContext();
        root.Get<Canvas>().DrawOverlay(context);
        var call = Assert.Single(context.Calls);
        Assert.Same(image.Sprite?.Texture, call.Texture);
        return call.Vertices;
    }

    /// <summary>
    /// Compares by distance because thirds and scaled sizes do not come out exact in floats.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// With the aspect kept, the 2:1 sprite in a 100×100 rect becomes 100×50, and in 400×100 it
    /// becomes 200×100. A horizontal fill of 0.25 cuts the 200 wide rect to 50, so its right edge
    /// is -100 + 50 = -50 and its u is 0.25 + 0.25 × 0.5 = 0.375.
    /// </summary>
    [Theory]
    // The sprite is the 32×16 region at (16, 0) of a 64×32 texture: u 0.25..0.75, v 0 at its top and 0.5 at its bottom.
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 1f, false, 200f, 100f, -100f, -50f, 100f, 50f, 0.25f, 0.5f, 0.75f, 0f)]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 1f, true, 100f, 100f, -50f, -25f, 50f, 25f, 0.25f, 0.5f, 0.75f, 0f)]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 1f, true, 400f, 100f, -100f, -50f, 100f, 50f, 0.25f, 0.5f, 0.75f, 0f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0.25f, false, 200f, 100f, -100f, -50f, -50f, 50f, 0.25f, 0.5f, 0.375f, 0f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 0.5f, false, 200f, 100f, -100f, -50f, 100f, 0f, 0.25f, 0.5f, 0.75f, 0.25f)]
    public void A_whole_sprite_maps_its_region_onto_the_rect(
        ImageType type, FillMethod method, float amount, bool preserveAspect, float width, float height,
        float left, float bottom, float right, float top, float uLeft, float vBottom, float uRight, float vTop)
    {
        var sprite = new Sprite(Blank(64, 32), new Rectangle(16, 0, 32, 16), new Vector2(0.5f), 100f);
        var image = new Image { Sprite = sprite, ImageType = type, FillMethod = method, FillAmount = amount, PreserveAspect = preserveAspect };

        var vertices = Mesh(image, width, height);

        Assert.Equal(4, vertices.Length);
        // On an upright rectangle x + y is smallest at the lower left corner and largest at the
        // upper right, so the check does not depend on the order of the vertices.
        var lowerLeft = vertices.MinBy(v => v.Position.X + v.Position.Y);
        var upperRight = vertices.MaxBy(v => v.Position.X + v.Position.Y);
        AssertNear(new Vector2(left, bottom), lowerLeft.Position);
        AssertNear(new Vector2(right, top), upperRight.Position);
        AssertNear(new Vector2(uLeft, vBottom), lowerLeft.Uv);
        AssertNear(new Vector2(uRight, vTop), upperRight.Uv);
    }

    [Theory]
    // A 30×30 texture with a 10-pixel border on every side; the border shrinks with a higher pixel density
    // and when the rect is narrower than two borders.
    [InlineData(100f, 200f, 100f, 10f, 10f)]
    [InlineData(200f, 200f, 100f, 5f, 5f)]
    [InlineData(100f, 10f, 100f, 5f, 10f)]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_the_rest(
        float pixelsPerUnit, float width, float height, float insetX, float insetY)
    {
        var sprite = Sprite.FromTexture(Blank(30, 30), pixelsPerUnit, new Vector4(10f));
        var image = new Image { Sprite = sprite, ImageType = ImageType.Sliced };

        var vertices = Mesh(image, width, height);

        Assert.Equal(SpriteMesh.SlicedVertexCount, vertices.Length); // a 4×4 grid of slice corners
        // Grid lines from left to right. In the 10 wide case they are -5, 0, 0, 5: two borders of
        // 10 do not fit, each gives way to 5, and the middle column has no width.
        float[] xs = [-width / 2f, -width / 2f + insetX, width / 2f - insetX, width / 2f];
        float[] ys = [-height / 2f, -height / 2f + insetY, height / 2f - insetY, height / 2f];
        float[] us = [0f, 1f / 3f, 2f / 3f, 1f];
        float[] vs = [1f, 2f / 3f, 1f / 3f, 0f]; // texture rows run top-down
        foreach (var vertex in vertices)
        {
            var column = Array.FindIndex(xs, x => MathF.Abs(x - vertex.Position.X) < 1e-3f);
            var row = Array.FindIndex(ys, y => MathF.Abs(y - vertex.Position.Y) < 1e-3f);
            // FindIndex gives -1 for a position off the grid, so this must come before column and
            // row are used as indexes.
            Assert.True(column >= 0 && row >= 0, $"unexpected vertex at {vertex.Position}");
            // Where two grid lines meet, both have one position; any of their texture coordinates will do.
            var uOk = Enumerable.Range(0, 4).Any(i => MathF.Abs(xs[i] - xs[column]) < 1e-3f && MathF.Abs(us[i] - vertex.Uv.X) < 1e-4f);
            var vOk = Enumerable.Range(0, 4).Any(i => MathF.Abs(ys[i] - ys[row]) < 1e-3f && MathF.Abs(vs[i] - vertex.Uv.Y) < 1e-4f);
            Assert.True(uOk && vOk, $"vertex {vertex.Position} has texture coordinate {vertex.Uv}");
        }
    }
}
