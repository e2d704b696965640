/*
 * Checks how a sequence lays its steps and callbacks out in time, by running it on a headless loop
 * and comparing plain numbers. ValueTo makes a linear tween over one slot of _values, and Note
 * makes a callback that logs its name with the frame it ran on. Each test builds a sequence on the
 * bed's runner, steps frames of 1/8 s, then looks at the slots and the log. Nothing moves until
 * Frames is called, so the values a test sets up beforehand are what the first step finds. xUnit
 * makes a new instance per test, so the slots start at zero.
 */
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Tweens;

public class SequenceTests
{
    private readonly TweenBed _bed = new();
    private readonly float[] _values = new float[4];
    private readonly List<string> _log = [];

    private Tween ValueTo(int index, float end, float duration) =>
        _bed.Runner.To(() => _values[index], v => _values[index] = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The frame count is read when the returned action runs, not when Note is called, so an entry
    /// such as "end@6" tells which frame fired the callback.
    /// </summary>
    private Action Note(string name) => () => _log.Add($"{name}@{_bed.Loop.Time.FrameCount}");

    [Fact]
    public void Appended_joined_and_inserted_steps_and_callbacks_run_at_their_times()
    {
        var completed = false;
        // Slot 0 runs from 0 to 0.5 s with slot 1 joined at its start, slot 2 from 0.5 to 1 s, and
        // slot 3 from 0.25 to 0.5 s. The inserted items do not push the end out, so the appended
        // callback falls at 1 s, frame 8, and the inserted one at 0.375 s, frame 3.
        _bed.Runner.Sequence()
            .Append(ValueTo(0, 10f, 0.5f))
            .Join(ValueTo(1, 4f, 0.25f))
            .Append(ValueTo(2, 8f, 0.5f))
            .Insert(0.25f, ValueTo(3, 2f, 0.25f))
            .InsertCallback(0.375f, Note("inserted"))
            .AppendCallback(Note("appended"))
            .OnComplete(() => completed = true);

        _bed.Frames(2); // 0.25 s
        Assert.Equal([5f, 4f, 0f, 0f], _values);
        Assert.Empty(_log);

        _bed.Frames(2); // 0.5 s
        Assert.Equal([10f, 4f, 0f, 2f], _values);
        Assert.Equal(["inserted@3"], _log);

        _bed.Frames(2); // 0.75 s
        Assert.Equal(4f, _values[2], 1e-5f);
        Assert.False(completed);

        _bed.Frames(2); // 1 s
        Assert.Equal(8f, _values[2]);
        Assert.Equal(["inserted@3", "appended@8"], _log);
        Assert.True(completed);
    }

    [Fact]
    public void Each_step_starts_from_where_the_one_before_it_ended()
    {
        var node = _bed.Node();
        var target = new Vector3(4f, 8f, 0f);
        // The second step must read its start when its turn comes: Y is then 8, so halfway
        // through, at frame 5, it is 8 + 10 / 2 = 13. X stays at the 4 the first step left.
        _bed.Runner.Sequence()
            .Append(node.Transform.LocalMoveTo(target, 0.5f).SetEase(Ease.Linear))
            .Append(node.Transform.LocalMoveYTo(target.Y + 10f, 0.25f).SetEase(Ease.Linear));

        _bed.Frames(5);
        Assert.Equal(new Vector3(4f, 13f, 0f), node.Transform.LocalPosition);
        _bed.Frames(1);
        Assert.Equal(new Vector3(4f, 18f, 0f), node.Transform.LocalPosition);
    }

    [Fact]
    public void One_huge_delta_still_runs_every_step_and_callback_in_order_and_lands_on_the_end_values()
    {
        var bed = new TweenBed(frame: 10f);
        var x = 0f;
        var seen = new List<float>();
        // A single 10 s frame covers the whole 0.5 s. Callbacks must still see the value as of
        // their own time, in time order and not in the order they were added: 6 * 0.1 / 0.3 = 2,
        // then 6, then 9.
        bed.Runner.Sequence()
            .Append(bed.Runner.To(() => x, v => x = v, 6f, 0.3f).SetEase(Ease.Linear))
            .AppendCallback(() => seen.Add(x))
            .Append(bed.Runner.To(() => x, v => x = v, 9f, 0.2f).SetEase(Ease.OutBack))
            .InsertCallback(0.1f, () => seen.Add(x))
            .AppendCallback(() => seen.Add(x));

        bed.Frames(1);
        Assert.Equal(3, seen.Count);
        Assert.Equal(2f, seen[0], 1e-5f); // a third of the way, as at 0.1 s
        Assert.Equal([6f, 9f], seen[1..]);
        Assert.Equal(9f, x);
        Assert.Equal(0, bed.Runner.Count);
    }

    [Fact]
    public void Tweens_in_a_sequence_wait_for_it_rather_than_running_on_their_own()
    {
        var sequence = _bed.Runner.Sequence().AppendInterval(0.5f).Append(ValueTo(0, 10f, 0.5f));
        _bed.Frames(3);
        Assert.Equal(0f, _values[0]);
        // ValueTo made its tween on the same runner, but once appended it is no longer counted
        // there; only the sequence is.
        Assert.Equal(1, _bed.Runner.Count);

        _bed.Frames(3); // 0.25 s into the step
        Assert.Equal(5f, _values[0], 1e-5f);
        Assert.True(sequence.IsPlaying);
    }

    [Fact]
    public void A_delayed_sequence_reads_its_first_start_values_when_the_delay_ends()
    {
        _bed.Runner.Sequence().Append(ValueTo(0, 10f, 0.5f)).SetDelay(0.25f);
        _bed.Frames(1);
        _values[0] = 6f;
        _bed.Frames(3); // 0.25 s into the step
        // The delay takes two frames, so the step starts from the 6 written during it and is
        // halfway at frame 4: 6 + 4 / 2 = 8. A start read at creation would give 5.
        Assert.Equal(8f, _values[0], 1e-5f);
    }

    [Fact]
    public void Restart_loops_rewind_the_steps_and_run_the_callbacks_again()
    {
        _bed.Runner.Sequence()
            .Append(ValueTo(0, 10f, 0.25f))
            .AppendCallback(Note("end"))
            .Append(ValueTo(1, 4f, 0.25f))
            .SetLoops(3);

        _bed.Frames(5); // 0.125 s into the second cycle
        Assert.Equal(5f, _values[0], 1e-5f);
        // Slot 1 had reached 4 at the end of the first cycle, so zero here shows that the restart
        // rewound a step whose turn has not come round again.
        Assert.Equal(0f, _values[1]);

        _bed.Frames(7);
        Assert.Equal(["end@2", "end@6", "end@10"], _log);
        Assert.Equal([10f, 4f], _values[..2]);
    }

    [Fact]
    public void A_restarted_cycle_puts_a_shared_value_back_to_where_the_first_step_found_it()
    {
        // Both steps drive slot 0, from 0 to 10 and then from 10 to 4. Rewinding has to finish on
        // the first step's start, 0, since stopping at the second's would leave 10 showing during
        // the interval.
        _bed.Runner.Sequence()
            .AppendInterval(0.25f)
            .Append(ValueTo(0, 10f, 0.25f))
            .Append(ValueTo(0, 4f, 0.25f))
            .SetLoops(2);

        _bed.Frames(6);
        Assert.Equal(4f, _values[0]);
        _bed.Frames(1); // in the leading interval of the second cycle
        Assert.Equal(0f, _values[0]);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_steps_backwards_back_to_the_start_values()
    {
        _bed.Runner.Sequence()
            .Append(ValueTo(0, 10f, 0.25f))
            .AppendCallback(Note("middle"))
            .Append(ValueTo(1, 4f, 0.25f))
            .SetLoops(2, LoopType.Yoyo);

        _bed.Frames(5); // a quarter into the way back: the second step half undone
        Assert.Equal(10f, _values[0]);
        Assert.Equal(2f, _values[1], 1e-5f);

        _bed.Frames(3);
        Assert.Equal([0f, 0f], _values[..2]);
        // The callback sits at 0.25 s of a 0.5 s cycle, so it is crossed at frame 2 going forward
        // and again at frame 6 coming back.
        Assert.Equal(["middle@2", "middle@6"], _log);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void A_nested_sequence_runs_inside_its_parent()
    {
        var inner = _bed.Runner.Sequence().Append(ValueTo(1, 4f, 0.25f)).AppendCallback(Note("inner"));
        _bed.Runner.Sequence().Append(ValueTo(0, 10f, 0.25f)).Append(inner).AppendCallback(Note("outer"));

        _bed.Frames(3);
        Assert.Equal(2f, _values[1], 1e-5f);
        _bed.Frames(1);
        // Both callbacks fall at 0.5 s, and the inner sequence finishes its own before the parent
        // goes on to the next.
        Assert.Equal(["inner@4", "outer@4"], _log);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void Only_a_fresh_finite_tween_can_be_placed_in_a_sequence_and_only_before_it_runs()
    {
        var running = ValueTo(0, 1f, 1f);
        _bed.Frames(1);
        var sequence = _bed.Runner.Sequence();
        var nested = _bed.Runner.Sequence();
        // Being placed in a parent closes nested to further steps, which the AppendInterval below
        // relies on.
        _bed.Runner.Sequence().Append(nested);

        Assert.Throws<InvalidOperationException>(() => sequence.Append(running));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(ValueTo(1, 1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        Assert.Throws<InvalidOperationException>(() => nested.AppendInterval(1f));
        _bed.Frames(1);
        // Running for one frame is enough to close a sequence, even this one, whose appends were
        // all refused.
        Assert.Throws<InvalidOperationException>(() => sequence.AppendCallback(() => { }));
    }
}
