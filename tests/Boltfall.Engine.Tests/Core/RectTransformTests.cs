/*
 * Checks how a UI node's anchors, pivot, size and offsets become a rectangle, by comparing world
 * corners with values worked out by hand. Each test hangs a child under a fresh 400×200 parent,
 * sets the child's layout properties and reads the result back through GetWorldCorners. Expected
 * edges are therefore parent edges plus simple sums. Two tests read the corners once before
 * changing an ancestor, so that they also cover the refresh of cached matrices.
 */
using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Core;

public sealed class RectTransformTests
{
    /// <summary>A 400×200 layout root centred on the origin, so its rect runs from (-200,-100) to (200,100).</summary>
    private static Node Parent()
    {
        var parent = new Node("parent", ui: true);
        parent.RectTransform.SizeDelta = new Vector2(400f, 200f);
        return parent;
    }

    /// <summary>
    /// Corners come in the order bottom-left, top-left, top-right, bottom-right, so indices 0 and 2
    /// are opposite ends of the diagonal. They are the minimum and maximum only while nothing is
    /// rotated, so rotated cases must compare all four corners.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) WorldBounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    /// <summary>
    /// Compares by distance, so the error in both axes together must stay under a thousandth of a
    /// unit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Theory]
    // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition => world bottom-left, top-right
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, -50f, -25f, 50f, 25f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 100f, 50f, 10f, -10f, -190f, 40f, -90f, 90f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, 80f, 40f, -5f, 5f, 115f, -95f, 195f, -55f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0f, 0f, 0f, 0f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -20f, 0f, 0f, -190f, -90f, 190f, 90f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 60f, 0f, 0f, -200f, 40f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f, -40f, -20f, -10f, -10f, -170f, -90f, 190f, 90f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0.5f, 0.5f, 20f, 0f, 30f, 0f, -80f, -100f, 140f, 100f)]
    public void Anchors_pivot_and_size_place_the_rect_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float width, float height, float x, float y,
        float left, float bottom, float right, float top)
    {
        // The pivot lands on the anchor point plus AnchoredPosition, and the size is the anchor
        // span plus SizeDelta. In the last row the anchors span x -100 to 100, a width of 200;
        // SizeDelta adds 20 and the centre moves to 30, which gives -80 to 140.
        var rect = Parent().CreateChild("child", ui: true).RectTransform;
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);

        var (min, max) = WorldBounds(rect);

        AssertNear(new Vector2(left, bottom), min);
        AssertNear(new Vector2(right, top), max);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.3f)]
    public void Stretch_offsets_place_the_edges_whatever_the_pivot(float pivotX, float pivotY)
    {
        var rect = Parent().CreateChild("child", ui: true).RectTransform;
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // Offsets are measured from the anchored corners: -200 + 10 = -190 on the left and 200 -
        // 30 = 170 on the right. The pivot has no part in these sums, hence the same expectation
        // for each row.
        rect.OffsetMin = new Vector2(10f, 20f);
        rect.OffsetMax = new Vector2(-30f, -40f);

        var (min, max) = WorldBounds(rect);

        AssertNear(new Vector2(-190f, -80f), min);
        AssertNear(new Vector2(170f, 60f), max);
        // Reading both offsets back shows that setting OffsetMax left the OffsetMin set before it
        // unchanged.
        AssertNear(new Vector2(10f, 20f), rect.OffsetMin);
        AssertNear(new Vector2(-30f, -40f), rect.OffsetMax);
    }

    [Fact]
    public void Stretch_overhang_reaches_beyond_every_edge()
    {
        var rect = Parent().CreateChild("dimmer", ui: true).RectTransform;
        // A positive argument pushes the edges outwards: 200 + 20 = 220 and 100 + 20 = 120.
        rect.Stretch(20f);

        var (min, max) = WorldBounds(rect);

        AssertNear(new Vector2(-220f, -120f), min);
        AssertNear(new Vector2(220f, 120f), max);
    }

    [Fact]
    public void Nested_rects_follow_when_an_ancestor_is_resized()
    {
        var root = Parent();
        var panel = root.CreateChild("panel", ui: true).RectTransform;
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(20f, 20f);
        panel.OffsetMax = new Vector2(-20f, -20f);
        var badge = panel.Node.CreateChild("badge", ui: true).RectTransform;
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(30f, 30f);
        _ = WorldBounds(badge); // caches the world matrices before the resize

        // Only the grandparent changes, so the change has to reach the badge through the panel.
        // The root's top-right corner moves to (300,200), the panel's to (280,180), and the 30×30
        // badge hangs inward from there. Stale matrices would still give (150,50) to (180,80).
        root.RectTransform.SizeDelta = new Vector2(600f, 400f);

        var (min, max) = WorldBounds(badge);
        AssertNear(new Vector2(250f, 150f), min);
        AssertNear(new Vector2(280f, 180f), max);
    }

    [Theory]
    // parent position, rotation (degrees), uniform scale => child corners bottom-left, top-left, top-right, bottom-right
    [InlineData(100f, 200f, 0f, 1f, 100f, 175f, 100f, 225f, 200f, 225f, 200f, 175f)]
    [InlineData(0f, 0f, 0f, 2f, 0f, -50f, 0f, 50f, 200f, 50f, 200f, -50f)]
    [InlineData(0f, 0f, 90f, 1f, 25f, 0f, -25f, 0f, -25f, 100f, 25f, 100f)]
    [InlineData(10f, 0f, 90f, 2f, 60f, 0f, -40f, 0f, -40f, 200f, 60f, 200f)]
    public void World_corners_carry_the_parents_move_rotation_and_scale(
        float x, float y, float rotation, float scale,
        float blX, float blY, float tlX, float tlY, float trX, float trY, float brX, float brY)
    {
        var root = Parent();
        var child = root.CreateChild("child", ui: true).RectTransform;
        child.SizeDelta = new Vector2(100f, 50f);
        child.AnchoredPosition = new Vector2(50f, 0f);
        // The result is thrown away; the read is there so that the parent's changes below meet
        // matrices that were already worked out.
        _ = WorldBounds(child);

        // Only the parent is touched from here on. In the last row the child's bottom-left (0,-25)
        // is scaled to (0,-50), turned to (50,0) and moved to (60,0); another order of steps would
        // give other corners.
        root.RectTransform.AnchoredPosition = new Vector2(x, y);
        root.Transform.LocalRotation = rotation;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);

        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        AssertNear(new Vector2(blX, blY), corners[0]);
        AssertNear(new Vector2(tlX, tlY), corners[1]);
        AssertNear(new Vector2(trX, trY), corners[2]);
        AssertNear(new Vector2(brX, brY), corners[3]);
    }
}
