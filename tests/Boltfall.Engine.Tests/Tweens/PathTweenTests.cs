/*
 * Moves a node along a list of waypoints and checks where it is after a given number of frames.
 * The path begins at the node's own position, which is not in the waypoint list, and runs through
 * linear corners or a Catmull-Rom curve. TweenBed steps time by an eighth of a second a frame
 * unless told otherwise, so linear easing gives positions that can be worked out by hand.
 */
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Tweens;

public class PathTweenTests
{
    /// <summary>
    /// From the origin this is 4 units along x and then 3 along y, 7 in all.
    /// </summary>
    private static readonly Vector3[] Corner = [new(4f, 0f, 0f), new(4f, 3f, 0f)];

    [Theory]
    [InlineData(4, 4f, 0f)]
    [InlineData(5, 4f, 1f)]
    [InlineData(7, 4f, 3f)]
    public void A_linear_path_moves_at_even_speed_through_its_corners(int frames, float x, float y)
    {
        var bed = new TweenBed();
        var node = bed.Node();
        // Seven units in seven frames make one unit a frame, so frame 5 is one unit past the
        // corner, at (4, 1).
        node.Transform.PathTo(Corner, 7f * TweenBed.Frame).SetEase(Ease.Linear);
        bed.Frames(frames);
        Assert.Equal(new Vector3(x, y, 0f), node.Transform.Position);
    }

    [Fact]
    public void A_speed_based_path_lasts_its_length_over_the_speed_from_where_it_starts()
    {
        var bed = new TweenBed();
        var node = bed.Node();
        // With SetSpeedBased the 4 is a speed in units a second, not a duration.
        var path = node.Transform.PathTo(Corner, 4f, PathType.Linear).SetEase(Ease.Linear).SetSpeedBased().SetDelay(0.25f);
        bed.Frames(1);
        // Moved during the two-frame delay, so the path must measure its start when the delay
        // ends. From here it is 2 units to the corner and 3 to the end, and 5 / 4 gives the 1.25
        // seconds below.
        node.Transform.Position = new Vector3(4f, -2f, 0f); // 5 units from the end now, not 7

        bed.Frames(2);
        Assert.Equal(1.25f, path.Duration, 1e-5f);
        // Eleven frames are 1.375 seconds, 1.125 of them after the delay: 4.5 units from y = -2
        // gives 2.5.
        bed.Frames(8);
        Assert.True(path.IsActive);
        Assert.Equal(new Vector3(4f, 2.5f, 0f), node.Transform.Position);
        bed.Frames(1);
        Assert.False(path.IsActive);
        Assert.Equal(new Vector3(4f, 3f, 0f), node.Transform.Position);
    }

    [Fact]
    public void A_catmull_rom_path_curves_through_every_waypoint_and_ends_on_the_last()
    {
        // Small steps are needed to catch the node near a waypoint: the chords add up to about 8.5
        // units, so 240 frames move it roughly 0.035 units at a time.
        var bed = new TweenBed(frame: 1f / 240f);
        var node = bed.Node();
        Vector3[] waypoints = [new(2f, 2f, 0f), new(4f, 0f, 0f), new(6f, 2f, 0f)];
        node.Transform.PathTo(waypoints, 1f, PathType.CatmullRom).SetEase(Ease.Linear);
        var nearest = new float[waypoints.Length];
        Array.Fill(nearest, float.MaxValue);
        var farthestFromChords = 0f;

        for (var frame = 0; frame < 240; frame++)
        {
            bed.Frames(1);
            var p = node.Transform.Position;
            for (var i = 0; i < waypoints.Length; i++)
            {
                nearest[i] = MathF.Min(nearest[i], Vector3.Distance(p, waypoints[i]));
            }
            // The straight chords form a zigzag, y = 2 - |x mod 4 - 2|. This is the vertical gap
            // between the node and that line, and it would stay at 0 on a linear path.
            farthestFromChords = MathF.Max(farthestFromChords, MathF.Abs(MathF.Abs(p.X % 4f - 2f) - (2f - p.Y)));
        }

        Assert.All(nearest, distance => Assert.True(distance < 0.05f, $"passed {distance} from a waypoint"));
        Assert.True(farthestFromChords > 0.1f, "the path should bend, not follow the straight chords");
        Assert.Equal(waypoints[^1], node.Transform.Position);
    }

    [Fact]
    public void An_incremental_path_loop_carries_on_from_its_end()
    {
        var bed = new TweenBed();
        var node = bed.Node();
        node.Transform.Position = new Vector3(1f, 0f, 0f);
        node.Transform.PathTo([new(3f, 0f, 0f)], 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Incremental);
        // One loop covers 2 units in 4 frames. Six frames are one and a half loops: the second
        // starts at 3 and is halfway at 4, where a loop that restarted would be at 2.
        bed.Frames(6);
        Assert.Equal(new Vector3(4f, 0f, 0f), node.Transform.Position);
        bed.Frames(2);
        Assert.Equal(new Vector3(5f, 0f, 0f), node.Transform.Position);
    }
}
