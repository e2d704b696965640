/*
 * Checks how an animation state moves clips along a track and in what order its notices come out.
 * The constructor builds a fresh skeleton, adds short named clips and hooks a notice log to the
 * state before a test sets a clip, so the first start is logged too. Tests then set or queue
 * entries, step the state by hand and compare the log or the entries' times. The steps are binary
 * fractions, so their float sums stay exact.
 */
using Boltfall.Engine.Animation;

namespace Boltfall.Engine.Tests.Animation;

public class AnimationStateTests
{
    private readonly SkeletonData _data = Rig.Build();
    private readonly AnimationState _state;
    private readonly NoticeLog _log;

    public AnimationStateTests()
    {
        _data.Clip("spin", 1f, ("a", 0.25f), ("b", 0.75f));
        _data.Clip("edges", 1f, ("first", 0f), ("last", 1f));
        _data.Clip("once", 1f, ("x", 0.5f));
        _data.Clip("other", 1f, ("y", 0.5f));
        _data.Clip("third", 2f);
        _data.Clip("nothing", 0f, ("tick", 0f));
        _state = new AnimationState(_data);
        _log = new NoticeLog(_state);
    }

    private void Play(float step, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _state.Update(step);
        }
    }

    /// <summary>
    /// Each row cuts the same 3.5 s differently: three whole passes and half of a fourth, which
    /// reaches a at 0.25 but not b at 0.75. TrackTime runs on to 3.5 while AnimationTime wraps to
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 1)]
    [InlineData(1.75f, 2)]
    [InlineData(0.5f, 7)]
    [InlineData(0.125f, 28)]
    public void A_loop_raises_each_pass_s_events_and_its_completion_in_order_however_the_time_is_cut(float step, int steps)
    {
        var entry = _state.SetAnimation(0, "spin", loop: true);

        Play(step, steps);

        Assert.Equal(
            ["start:spin",
             "event:a", "event:b", "complete:spin",
             "event:a", "event:b", "complete:spin",
             "event:a", "event:b", "complete:spin",
             "event:a"],
            _log.Entries);
        Assert.Equal(3.5f, entry.TrackTime);
        Assert.Equal(0.5f, entry.AnimationTime);
    }

    /// <summary>
    /// Both rows play 2 s. Stopping exactly on the second pass's end already raises the third
    /// pass's event at 0, after the completion.
    /// </summary>
    [Theory]
    [InlineData(2f, 1)]
    [InlineData(0.5f, 4)]
    public void Events_at_a_loop_s_ends_come_around_its_completion(float step, int steps)
    {
        _state.SetAnimation(0, "edges", loop: true);

        Play(step, steps);

        Assert.Equal(
            ["start:edges",
             "event:first", "event:last", "complete:edges",
             "event:first", "event:last", "complete:edges",
             "event:first"],
            _log.Entries);
    }

    /// <summary>
    /// The event at 0.5 takes 0.5 / (entry scale × state scale) seconds: with 2 and 2 that is 0.125
    /// s, or 8 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0.25f)]
    [InlineData(1f, 2f, 0.25f)]
    [InlineData(2f, 2f, 0.125f)]
    [InlineData(0.5f, 1f, 1f)]
    public void Time_scales_of_the_entry_and_the_state_multiply(float entryScale, float stateScale, float secondsToEvent)
    {
        const float frame = 1f / 64f;
        _state.TimeScale = stateScale;
        _state.SetAnimation(0, "once", loop: false).TimeScale = entryScale;
        var frames = 0;
        var raisedAt = -1;
        // The lambda captures the variable itself, so it reads the number of the step in progress,
        // counted from 1.
        _state.Event += (_, _) => raisedAt = frames;

        for (frames = 1; frames <= 128 && raisedAt < 0; frames++)
        {
            _state.Update(frame);
        }

        Assert.Equal(secondsToEvent, raisedAt * frame);
    }

    [Fact]
    public void A_time_scale_changed_at_an_event_applies_to_the_rest_of_the_step()
    {
        var entry = _state.SetAnimation(0, "third", loop: false);
        _data.FindAnimation("third")!.AddEvent(0.5f, _data.AddEvent("loose"));
        entry.TimeScale = 2f;
        entry.Event += (e, _) => e.TimeScale = 1f;

        _state.Update(1f);

        // A quarter second at double speed reaches the event, the other three quarters run at speed 1.
        Assert.Equal(1.25f, entry.TrackTime);
    }

    /// <summary>
    /// A positive delay counts from the first clip's start, zero or less from its end, so -0.25
    /// gives 0.75. After 1.5 s a one-shot's end at 1 has passed and the switch comes at once; a
    /// loop waits for its next pass end, at 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 1f)]
    [InlineData(false, 0f, -0.25f, 0.75f)]
    [InlineData(false, 0f, 0.25f, 0.25f)]
    [InlineData(false, 1.5f, 0f, 1.5f)]
    [InlineData(true, 1.5f, 0f, 2f)]
    [InlineData(true, 0f, 0.25f, 0.25f)]
    public void A_queued_clip_starts_where_its_delay_puts_it_and_gets_the_rest_of_the_step(
        bool loop, float playedBefore, float delay, float startsAt)
    {
        const float frame = 3f / 16f; // out of step with the start times, so each switch falls inside a frame
        var first = _state.SetAnimation(0, loop ? "spin" : "once", loop);
        _state.Update(playedBefore);
        var queued = _state.AddAnimation(0, "other", loop: false, delay);

        var time = playedBefore;
        while (_state.GetCurrent(0) == first)
        {
            _state.Update(frame);
            time += frame;
        }

        Assert.Same(queued, _state.GetCurrent(0));
        // The frame before the switch must end before startsAt, unless no frame came before it.
        // The queued clip then holds the overshoot: for a start at 1, six frames reach 1.125 and
        // leave it 0.125.
        Assert.True(time - frame == playedBefore || time - frame < startsAt, $"still playing the first clip at {time - frame} s");
        Assert.Equal(time - startsAt, queued.TrackTime, 1e-5f);
        Assert.True(first.IsEnded);
    }

    [Fact]
    public void One_long_step_through_a_queue_raises_every_notice_of_every_entry_in_order()
    {
        _state.SetAnimation(0, "once", loop: false);
        _state.AddAnimation(0, "other", loop: false, 0f);
        _state.AddAnimation(0, "spin", loop: true, 0f);

        // The step is spent as 1 s on once, 1 s on other and 0.5 s on spin, which reaches a but
        // not b.
        _state.Update(2.5f);

        Assert.Equal(
            ["start:once", "event:x", "complete:once", "interrupt:once", "end:once",
             "start:other", "event:y", "complete:other", "interrupt:other", "end:other",
             "start:spin", "event:a"],
            _log.Entries);
        Assert.Equal(0.5f, _state.GetCurrent(0)!.TrackTime);
    }

    [Fact]
    public void Added_to_an_empty_track_a_clip_waits_its_delay_then_plays()
    {
        var entry = _state.AddAnimation(0, "once", loop: false, 0.5f);
        Assert.Equal(["start:once"], _log.Take());

        // Of this, 0.5 goes to the delay and 0.25 to the clip, short of x at 0.5; the next 0.25
        // reaches it.
        _state.Update(0.75f);
        Assert.Empty(_log.Entries);
        _state.Update(0.25f);

        Assert.Equal(["event:x"], _log.Entries);
        Assert.Equal(0.5f, entry.TrackTime);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_clip_of_no_length_completes_once_or_once_a_step_when_it_loops(bool loop, int passes)
    {
        _state.SetAnimation(0, "nothing", loop);

        Play(0.125f, 3);

        var pass = new[] { "event:tick", "complete:nothing" };
        Assert.Equal(["start:nothing", .. Enumerable.Repeat(pass, passes).SelectMany(p => p)], _log.Entries);
    }

    [Fact]
    public void Replacing_a_clip_mid_way_interrupts_and_ends_it_and_drops_its_queue()
    {
        var spin = _state.SetAnimation(0, "spin", loop: true);
        var queued = _state.AddAnimation(0, "once", loop: false, 0f);
        _state.Update(0.5f);
        _log.Take();

        _state.SetAnimation(0, "other", loop: false);
        // Long enough for the queued clip to play had it survived. It is ended too, but raises no
        // end notice, never having started.
        _state.Update(5f);

        Assert.Equal(["interrupt:spin", "end:spin", "start:other", "event:y", "complete:other"], _log.Entries);
        Assert.True(spin.IsEnded);
        Assert.True(queued.IsEnded);
    }

    [Fact]
    public void Clearing_a_track_ends_its_clip_without_an_interrupt()
    {
        _state.SetAnimation(0, "spin", loop: true);
        _state.Update(0.5f);
        _log.Take();

        _state.ClearTrack(0);
        _state.Update(1f);

        Assert.Equal(["end:spin"], _log.Entries);
        Assert.Null(_state.GetCurrent(0));
    }

    [Fact]
    public void A_clip_replaced_by_a_listener_raises_nothing_more_in_that_step()
    {
        var spin = _state.SetAnimation(0, "spin", loop: true);
        spin.Complete += _ => _state.SetAnimation(0, "other", loop: false);

        // spin completes at 1 with 2.5 s of the step left; the replacement gets none of it and
        // stays at 0.
        _state.Update(3.5f);

        Assert.Equal(
            ["start:spin", "event:a", "event:b", "complete:spin", "interrupt:spin", "end:spin", "start:other"],
            _log.Entries);
        Assert.Equal(0f, _state.GetCurrent(0)!.TrackTime);
    }

    [Fact]
    public void Entry_listeners_hear_their_own_entry_before_the_state_s_listeners()
    {
        var heard = new List<string>();
        _state.Event += (_, e) => heard.Add($"state:{e.Data.Name}");
        var entry = _state.SetAnimation(0, "once", loop: false);
        entry.Event += (_, e) => heard.Add($"entry:{e.Data.Name}@{e.Time}");
        entry.Complete += e => heard.Add($"entry:complete@{e.TrackTime}");

        _state.Update(2f);

        // The entry's listener runs first though the state's was added earlier. The completion
        // reads TrackTime 1 in a step of 2, so time has advanced just as far as the notice.
        Assert.Equal(["entry:x@0.5", "state:x", "entry:complete@1"], heard);
    }
}
