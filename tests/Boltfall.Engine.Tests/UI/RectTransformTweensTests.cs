/*
 * Checks tweens that move a RectTransform's anchored position, by stepping a headless host a fixed
 * number of frames. One test runs an x move and a y move on the same rect, the other destroys the
 * node under a running move.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class RectTransformTweensTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so summed frame times carry no rounding and
    /// positions can be compared exactly.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedDelta: 0.125f);

    [Fact]
    public void An_anchored_x_move_leaves_a_y_move_beside_it_alone_and_ends_exactly_on_its_target()
    {
        var rect = Ui.Panel(Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node, "tab").Anchor(Vector2.One).Position(0f, -1100f).Node.RectTransform;
        rect.AnchorPosXTo(-250f, 0.5f).SetEase(Ease.Linear);
        // The setter reads the position afresh and replaces Y alone, which keeps whatever X the
        // other tween has written.
        _host.Loop.Scenes.Persistent.Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, -900f, 1f, rect.Node)
            .SetEase(Ease.Linear);

        _host.RunFrames(2);
        // After 0.25 s the x move is halfway through its 0.5 s, and the y move has done a quarter
        // of its 200: -1100 + 50 = -1050.
        Assert.Equal(new Vector2(-125f, -1050f), rect.AnchoredPosition);
        _host.RunFrames(6);
        Assert.Equal(new Vector2(-250f, -900f), rect.AnchoredPosition);
    }

    [Fact]
    public void The_move_dies_with_its_node()
    {
        var rect = Ui.Panel(Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node, "tab").Node.RectTransform;
        var move = rect.AnchorPosXTo(-250f, 1f);

        rect.Node.Destroy();
        _host.RunFrames(2);

        Assert.False(move.IsActive);
    }
}
