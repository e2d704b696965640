/*
 * Follows thrown icons from launch to landing to the counter's punch, whose end runs the throw's
 * completion. Each test gets its own FlightBed, steps its host frame by frame at 60 a second, and
 * counts callbacks, flying icons and log messages. The interrupted cases (a second landing, an
 * unloaded scene, a shutdown) check that the completion still runs, and only once.
 */
using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using Norvale_Plugins;
using Serilog.Events;

namespace Boltfall.Tests.framework.effects;

/// <summary>The reward flight: its staggered launches, its pool, its landings and a completion that runs exactly once, however the flight ends.</summary>
public sealed class ThrowTests
{
    private readonly FlightBed _bed = new();

    [Fact]
    public void Three_icons_leave_a_tenth_of_a_second_apart_and_the_completion_follows_the_last_punch_once()
    {
        var completions = 0;
        var landings = new List<(int Landed, int Frame)>();
        var frame = 0;
        // The callback reads frame when it runs, not when it is made, so each landing is stamped
        // with the loop's current frame.
        _bed.Throw(3, () => completions++, landed: n => landings.Add((n, frame)));

        var launched = new List<int>();
        // The increment runs before the condition is tested, so the loop ends one past the
        // completing frame; the check on the punch therefore uses frame - 1.
        for (frame = 1; frame <= 240 && completions == 0; frame++)
        {
            // Adds one entry for each icon the count grew by in this frame. The first icon is
            // already out before the loop, so only the other two are recorded.
            var before = _bed.Flying.Count();
            _bed.Host.RunFrames(1);
            for (var i = before; i < _bed.Flying.Count(); i++)
            {
                launched.Add(frame);
            }
        }

        // The first leaves at the call, the others 0.1 and 0.2 s (6 and 12 frames) later.
        Assert.Equal([6, 12], launched);
        Assert.Equal([1, 2, 3], landings.Select(static l => l.Landed));
        Assert.Equal(1, completions);
        // The completion rides on the last punch: 0.6 s after the third landing.
        Assert.InRange(frame - 1 - landings[^1].Frame, 35, 37);
        // Runs well past the end to catch a completion that fires a second time.
        _bed.Seconds(2);
        Assert.Equal(1, completions);
        Assert.Empty(_bed.Flying);
        Assert.Equal(Vector3.One, _bed.Gold.Transform.LocalScale);
    }

    [Fact]
    public void Eleven_icons_in_the_air_at_once_grow_the_pool_by_one_named_from_its_idle_count()
    {
        // The eleventh icon leaves after 10 × 0.1 = 1 s, so 1.05 s (63 frames) is just past it.
        // Speed 4 instead of the usual 20 keeps the first icon in the air until then.
        _bed.Throw(11, null, speed: 4f);
        _bed.Seconds(1.05); // all launched, none landed yet

        var holder = Provider_Pool.Instance.Node.FindChild(GameEffector.PoolName + "_Pool")!;
        Assert.Equal(11, holder.Children.Count);
        Assert.Equal(11, _bed.Flying.Count());
        // The eleventh icon was made when none were idle, so it is numbered 0 and shares its name
        // with one of the first ten.
        Assert.Equal(2, holder.Children.Count(static c => c.Name == GameEffector.PoolName + "_0"));
        Assert.Equal(0, Provider_Pool.Instance.GetAvailableCount(GameEffector.PoolName));

        _bed.Seconds(5);
        // The extra icon stays in the pool after landing, so eleven are idle rather than ten.
        Assert.Equal(11, Provider_Pool.Instance.GetAvailableCount(GameEffector.PoolName));
    }

    [Fact]
    public void A_name_without_a_pool_has_nothing_idle_and_asking_says_nothing_but_taking_from_it_is_an_error()
    {
        Assert.Equal(0, Provider_Pool.Instance.GetAvailableCount("nothing"));
        Assert.Empty(_bed.Log.At(LogEventLevel.Error));

        Assert.Null(Provider_Pool.Instance.GetObject("nothing"));
        Assert.Equal(["Pool with name nothing doesn't exist!"], _bed.Log.Messages(LogEventLevel.Error));
    }

    [Theory]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(false, 20f, 400f)]
    public void A_straight_flight_keeps_each_icon_on_the_line_from_where_it_set_off_to_the_counter_and_a_curved_one_swings_off_it(
        bool straight, float least, float most)
    {
        _bed.Throw(1, null, straight: straight);
        var icon = Assert.Single(_bed.Flying);
        var from = new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y);
        var to = new Vector2(_bed.Gold.Transform.Position.X, _bed.Gold.Transform.Position.Y);
        var along = Vector2.Normalize(to - from);
        var farthest = 0f;
        // Ends early once the icon is inactive, when it is back in the pool and no longer flying.
        for (var i = 0; i < 90 && icon.ActiveSelf; i++)
        {
            _bed.Host.RunFrames(1);
            var at = new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y) - from;
            // The cross product with a unit vector is the distance from the line: with along (1,
            // 0) and at (3, 4) it gives |3 × 0 - 4 × 1| = 4.
            farthest = Math.Max(farthest, Math.Abs(at.X * along.Y - at.Y * along.X));
        }
        Assert.InRange(farthest, least, most);
    }

    [Fact]
    public void A_punch_cut_short_by_the_next_landing_runs_its_completion_then_and_each_throw_completes_once()
    {
        var (first, second, frame) = (0, 0, 0);
        var (firstLanded, secondLanded, firstCompleted) = (-1, -1, -1);
        _bed.Throw(1, () => (first, firstCompleted) = (first + 1, frame), landed: _ => firstLanded = frame);
        // The second throw leaves 18 frames after the first, so it lands while the first one's
        // punch of 36 frames (0.6 s) is still running.
        for (; frame < 18; frame++)
        {
            _bed.Host.RunFrames(1);
        }
        _bed.Throw(1, () => second++, landed: _ => secondLanded = frame);
        for (; frame < 300 && second == 0; frame++)
        {
            _bed.Host.RunFrames(1);
        }
        _bed.Seconds(1);

        Assert.Equal((1, 1), (first, second));
        // The first completion must come in the very frame of the second landing, not at the time
        // its own punch would have ended.
        Assert.Equal(secondLanded, firstCompleted);
        Assert.True(firstCompleted - firstLanded < 36, "the first punch was not cut short");
        Assert.Contains(_bed.Log.Messages(LogEventLevel.Information), static m => m.Contains("cut short", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_counters_scene_unloaded_mid_flight_completes_at_once_returns_the_icons_and_says_so(bool duringPunch)
    {
        var completions = 0;
        var landed = 0;
        _bed.Throw(3, () => completions++, landed: n => landed = n);
        if (duringPunch)
        {
            // All three have landed here, so only the punch that carries the completion is left to
            // interrupt.
            _bed.Host.RunUntil(() => landed == 3, 200, "the last landing");
        }
        else
        {
            // After 9 frames two icons have been launched and the third, due at frame 12, is still
            // waiting, so the unload must deal with a pending launch too.
            _bed.Seconds(0.15);
        }

        _bed.UnloadHud();
        _bed.Host.RunFrames(2);

        Assert.Equal(1, completions);
        Assert.Empty(_bed.Flying);
        Assert.NotEmpty(_bed.Log.At(LogEventLevel.Error));
        _bed.Seconds(2);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Quitting_mid_flight_completes_every_throw_once()
    {
        var gold = 0;
        var hearts = 0;
        _bed.Throw(4, () => gold++);
        _bed.Throw(2, () => hearts++, _bed.Heart);
        // At 12 frames the fourth gold icon, due at frame 18, has not left yet, so the shutdown
        // also meets a launch still to come.
        _bed.Seconds(0.2);

        _bed.Host.Loop.Shutdown();

        Assert.Equal((1, 1), (gold, hearts));
        Assert.Equal(2, _bed.Log.Messages(LogEventLevel.Information).Count(static m => m.Contains("quitting", StringComparison.Ordinal)));
        Assert.Empty(_bed.Log.Messages(LogEventLevel.Error)); // quitting mid-flight is how a game ends, not a fault
    }

    [Fact]
    public void A_throw_of_nothing_completes_at_once()
    {
        var completions = 0;
        _bed.Throw(0, () => completions++);
        // No frame has been run, so the completion must come from within the Throw call.
        Assert.Equal(1, completions);
        Assert.Empty(_bed.Flying);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_the_launches()
    {
        _bed.Host.Loop.Time.TimeScale = 0f;
        _bed.Throw(3, null);
        _bed.Seconds(1);
        // The first icon leaves in the call itself; the other two wait on scaled time, which
        // stands still. After the scale is restored, 0.25 s (15 frames) covers their delays of 6
        // and 12 frames.
        Assert.Single(_bed.Flying);
        _bed.Host.Loop.Time.TimeScale = 1f;
        _bed.Seconds(0.25);
        Assert.Equal(3, _bed.Flying.Count());
    }

    [Theory]
    [InlineData(0f, 0f, 4f, 0f, true, 2f, 0.6f)]
    [InlineData(0f, 0f, 4f, 0f, false, 2f, -0.6f)]
    [InlineData(1f, 1f, 1f, 1f, true, 1f, 1f)]
    public void The_curve_point_lies_beside_the_middle_by_half_the_distance_times_the_height(
        float x1, float y1, float x2, float y2, bool left, float x, float y)
    {
        // From (0, 0) to (4, 0) the middle is (2, 0) and the offset is 4 / 2 × 0.3 = 0.6, upwards
        // for left and downwards otherwise. Two equal points have no direction, and the result
        // must be that point itself.
        var point = Vector_Util.CalcMidCurvePoint(new Vector3(x1, y1, 10f), new Vector3(x2, y2, 10f), 0.3f, left);
        Assert.Equal(new Vector3(x, y, 10f), point);
    }
}
