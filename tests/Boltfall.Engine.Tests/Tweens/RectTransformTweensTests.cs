/*
 * Checks the tween shortcuts for UI rectangles: anchored position, pivot and anchors. Start maps a
 * shortcut's name to a running tween and a function that reads the property it drives, so one test
 * can cover them all. A second test runs an x move together with a separate y move on the same
 * position. Frames are an eighth of a second, so a one-second tween is halfway after 4 and done
 * after 8.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Tweens;

public class RectTransformTweensTests
{
    /// <summary>
    /// New for each test case, so the runner's count starts without tweens from other cases.
    /// </summary>
    private readonly TweenBed _bed = new();

    /// <summary>Each shortcut, from a rect at anchored (10, -10) with pivot and anchors (0.5, 0), and what it drives.</summary>
    private static Func<Vector2> Start(string shortcut, RectTransform rect)
    {
        (Tween Tween, Func<Vector2> Read) started = shortcut switch
        {
            "AnchorPosTo" => (rect.AnchorPosTo(new Vector2(30f, 10f), 1f), () => rect.AnchoredPosition),
            "AnchorPosXTo" => (rect.AnchorPosXTo(30f, 1f), () => rect.AnchoredPosition),
            "PivotTo" => (rect.PivotTo(Vector2.Zero, 1f), () => rect.Pivot),
            "AnchorMinTo" => (rect.AnchorMinTo(Vector2.Zero, 1f), () => rect.AnchorMin),
            "AnchorMaxTo" => (rect.AnchorMaxTo(Vector2.One, 1f), () => rect.AnchorMax),
            _ => throw new ArgumentOutOfRangeException(nameof(shortcut)),
        };
        // Linear easing makes the value after half the time the plain midpoint, such as (20, 0)
        // between (10, -10) and (30, 10).
        started.Tween.SetEase(Ease.Linear);
        return started.Read;
    }

    [Theory]
    [InlineData("AnchorPosTo", 20f, 0f, 30f, 10f)]
    [InlineData("AnchorPosXTo", 20f, -10f, 30f, -10f)]
    [InlineData("PivotTo", 0.25f, 0f, 0f, 0f)]
    [InlineData("AnchorMinTo", 0.25f, 0f, 0f, 0f)]
    [InlineData("AnchorMaxTo", 0.75f, 0.5f, 1f, 1f)]
    public void Rect_shortcuts_drive_their_property_and_die_with_their_node(string shortcut, float halfX, float halfY, float endX, float endY)
    {
        var rect = Ui.Panel(Ui.Root(_bed.Loop.Scenes.Persistent, "UI").Node, "rect").Node.RectTransform;
        (rect.AnchoredPosition, rect.Pivot, rect.AnchorMin, rect.AnchorMax) = (new Vector2(10f, -10f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        // The reader returns the whole vector even for the x shortcut, so its row also checks that
        // y stays at -10.
        var read = Start(shortcut, rect);

        _bed.Frames(4);
        Assert.Equal(new Vector2(halfX, halfY), read());
        _bed.Frames(4);
        Assert.Equal(new Vector2(endX, endY), read());

        // Starts a fresh tween, since the first has ended. The node is destroyed before it has had
        // a frame.
        var again = Start(shortcut, rect);
        var before = again();
        rect.Node.Destroy();
        _bed.Frames(2);
        Assert.Equal(before, again());
        // Two frames are far short of the tween's eight, so an empty runner means that it was
        // ended by the loss of its node, not by finishing.
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void An_x_move_leaves_a_y_move_beside_it_alone()
    {
        var rect = Ui.Panel(Ui.Root(_bed.Loop.Scenes.Persistent, "UI").Node, "rect").Node.RectTransform;
        rect.AnchorPosXTo(40f, 0.5f);
        // Reads the current position at each write and replaces only Y, so x keeps whatever the
        // other tween last wrote. The x move ends at frame 4 and this one at frame 8, so for the
        // first half both write to the same property.
        _bed.Runner.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, -10f, 1f, rect.Node);

        _bed.Frames(8);

        Assert.Equal(new Vector2(40f, -10f), rect.AnchoredPosition);
    }
}
