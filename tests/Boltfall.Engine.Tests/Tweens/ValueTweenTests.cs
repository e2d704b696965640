/*
 * Checks the arithmetic of single value tweens: when the start is read, easing, loops, time scale,
 * speed and exact endings. Most tests drive the _value field through a linear ValueTo tween and
 * step frames of 1/8 s, so expected numbers can be worked out by hand. One test uses a finer frame
 * to cover rounding in the summed time. A tween writes nothing when it is made; its first write
 * comes with a frame.
 */
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Tweens;

public class ValueTweenTests
{
    private readonly TweenBed _bed = new();
    private float _value;

    private Tween ValueTo(float end, float duration) =>
        _bed.Runner.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_not_when_the_tween_is_made()
    {
        // The delay lasts four frames, and the value written during it becomes the start: at frame
        // 8 it is 4 + 6 / 2 = 7, where a start of 0 would give 5.
        ValueTo(10f, 1f).SetDelay(0.5f);
        _bed.Frames(2);
        Assert.Equal(0f, _value);
        _value = 4f; // moved by something else during the delay

        _bed.Frames(6); // 0.5 s past the delay
        Assert.Equal(7f, _value, 1e-5f);
        _bed.Frames(4);
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void An_ease_left_unset_is_out_quad()
    {
        _bed.Runner.To(() => _value, v => _value = v, 10f, 1f);
        _bed.Frames(4);
        // Out-quad at half time is 1 - 0.5 * 0.5 = 0.75, against 0.5 for a linear ease.
        Assert.Equal(7.5f, _value, 1e-5f);
    }

    [Fact]
    public void A_zero_duration_tween_completes_on_its_first_update()
    {
        var completed = false;
        _bed.Runner.To(() => _value, v => _value = v, 10f, 0f).OnComplete(() => completed = true);
        // Even with no duration the end value waits for the first frame and is not set by the call
        // to To.
        Assert.Equal(0f, _value);

        _bed.Frames(1);
        Assert.Equal(10f, _value);
        Assert.True(completed);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void Frame_deltas_that_do_not_sum_exactly_still_end_on_the_frame_and_value()
    {
        var bed = new TweenBed(1f / 60f);
        var completedAt = 0L;
        bed.Runner.To(() => _value, v => _value = v, 3f, 0.75f).OnComplete(() => completedAt = bed.Loop.Time.FrameCount);
        bed.Frames(45); // 45 float sixtieths come to 0.74999994
        // The summed time falls just short of 0.75, so the end has to be met with some tolerance.
        // An exact comparison would finish a frame late, at 46.
        Assert.Equal(45, completedAt);
        Assert.Equal(3f, _value);
    }

    [Fact]
    public void Of_two_tweens_on_one_value_the_later_wins_each_frame_and_both_keep_running()
    {
        var first = ValueTo(10f, 1f);
        // Created later, so it updates later in each frame and its write is the one that stays.
        var second = ValueTo(-10f, 0.5f);
        _bed.Frames(2);
        // The second read its start (1.25) after the first had moved that frame.
        Assert.Equal(1.25f + (-11.25f * 0.5f), _value, 1e-5f);
        Assert.True(first.IsActive);

        _bed.Frames(4); // the second ended at 0.5 s; the first carries on from its own start
        Assert.False(second.IsActive);
        Assert.Equal(7.5f, _value, 1e-5f);
    }

    [Fact]
    public void An_unscaled_tween_moves_while_the_time_scale_is_zero_and_a_scaled_one_waits()
    {
        var scaled = 0f;
        var unscaled = 0f;
        _bed.Runner.To(() => scaled, v => scaled = v, 1f, 0.5f).SetEase(Ease.Linear);
        // The time base is the only difference between the two tweens, so any gap between their
        // values comes from the time scale.
        _bed.Runner.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetEase(Ease.Linear).SetTimeBase(TimeBase.Unscaled);
        _bed.Loop.Time.TimeScale = 0f;

        _bed.Frames(2);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 1e-5f);

        _bed.Loop.Time.TimeScale = 1f;
        _bed.Frames(2);
        // The scaled tween lost the two stopped frames and is only halfway after four, when the
        // unscaled one has ended.
        Assert.Equal(0.5f, scaled, 1e-5f);
        Assert.Equal(1f, unscaled);
    }

    /// <summary>
    /// A cycle takes four frames. On its last frame a cycle shows its end and not the next one's
    /// start, so Restart gives 10 at frame 4. At frame 6, halfway through the second cycle, Restart
    /// and Yoyo both give 5, and Incremental gives 10 + 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 4, 10f)]
    [InlineData(LoopType.Restart, 6, 5f)]
    [InlineData(LoopType.Restart, 12, 10f)]
    [InlineData(LoopType.Yoyo, 6, 5f)]
    [InlineData(LoopType.Yoyo, 7, 2.5f)]
    [InlineData(LoopType.Yoyo, 10, 5f)]
    [InlineData(LoopType.Yoyo, 12, 10f)]
    [InlineData(LoopType.Incremental, 6, 15f)]
    [InlineData(LoopType.Incremental, 8, 20f)]
    [InlineData(LoopType.Incremental, 12, 30f)]
    public void Three_loops_of_half_a_second_reach_their_values(LoopType loopType, int frames, float expected)
    {
        var tween = ValueTo(10f, 0.5f).SetLoops(3, loopType);
        _bed.Frames(frames);
        Assert.Equal(expected, _value, 1e-4f);
        // Three cycles of four frames end exactly at frame 12, and the tween must be gone on that
        // frame.
        Assert.Equal(frames < 12, tween.IsActive);
    }

    [Fact]
    public void A_yoyo_ease_plays_backwards_on_the_way_back()
    {
        ValueTo(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        _bed.Frames(10); // a quarter into the return: InQuad at 0.75
        // The way back replays the same curve in reverse and does not ease afresh: 0.75 * 0.75 *
        // 10 = 5.625.
        Assert.Equal(5.625f, _value, 1e-4f);
    }

    [Fact]
    public void An_endless_loop_runs_until_killed_and_completing_it_ends_the_current_cycle()
    {
        var completed = false;
        var tween = ValueTo(10f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        _bed.Frames(86); // 21.5 cycles: halfway back in the 22nd
        Assert.True(tween.IsActive);
        Assert.Equal(5f, _value, 1e-3f);

        // An endless loop has no last cycle to jump to, so completing settles for the end of the
        // one being played.
        tween.Kill(complete: true);
        Assert.Equal(0f, _value, 1e-4f); // the 22nd cycle ends back at the start
        Assert.True(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Colours_and_vectors_tween_per_component_and_land_exactly()
    {
        var colour = new Color(0, 0, 0, 0);
        var point = Vector2.Zero;
        var end = new Color(255, 128, 11, 255);
        _bed.Runner.To(() => colour, c => colour = c, end, 0.5f).SetEase(Ease.Linear);
        _bed.Runner.To(() => point, p => point = p, new Vector2(4f, -8f), 0.5f).SetEase(Ease.Linear);

        _bed.Frames(2);
        // Halves of 255 and 11 are 127.5 and 5.5, and the bytes show them rounded to 128 and 6 and
        // not cut to 127 and 5.
        Assert.Equal(new Color(128, 64, 6, 128), colour);
        Assert.Equal(new Vector2(2f, -4f), point);

        _bed.Frames(2);
        Assert.Equal(end, colour);
        Assert.Equal(new Vector2(4f, -8f), point);
    }

    [Fact]
    public void A_speed_based_value_tween_takes_its_distance_over_the_speed()
    {
        _value = 2f;
        // With SetSpeedBased the second argument is a speed and no longer seconds. The distance
        // counts from the start value of 2, so halfway is 2 + 4 / 2 = 4.
        var tween = ValueTo(6f, 8f).SetSpeedBased(); // 4 units at 8 per second
        _bed.Frames(2);
        Assert.Equal(0.5f, tween.Duration);
        Assert.Equal(4f, _value, 1e-5f);
        _bed.Frames(2);
        Assert.False(tween.IsActive);
        Assert.Equal(6f, _value);
    }
}
