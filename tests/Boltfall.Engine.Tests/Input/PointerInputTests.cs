/*
 * Checks that pointer events queued between two frames are spread over the following frames. A
 * frame takes events up to one press or release, so a fast click is still seen as down and then
 * up.
 */
using Boltfall.Engine.Hosting;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Input;

public sealed class PointerInputTests
{
    /// <summary>What a quick click sends between two frames: a move in, the press, a slip, the release.</summary>
    [Fact]
    public void Events_queued_within_one_frame_come_out_in_order_one_edge_a_frame_each_at_its_own_point()
    {
        var host = new HeadlessHost();
        var input = host.Loop.Input;
        input.QueueMove(new Vector2(10f, 10f));
        input.QueuePress(new Vector2(20f, 20f));
        input.QueueMove(new Vector2(24f, 20f));
        input.QueueRelease(new Vector2(26f, 20f));

        var frames = new List<string>();
        // The press ends frame one at 20, the slip to 24 passes unseen before the release at 26,
        // and frame three has no edge.
        for (var i = 0; i < 3; i++)
        {
            host.RunFrames(1);
            frames.Add($"{(input.WentDown ? "down" : input.WentUp ? "up" : "-")} {input.Position.X} held={input.IsDown}");
        }

        Assert.Equal(["down 20 held=True", "up 26 held=False", "- 26 held=False"], frames);
    }
}
