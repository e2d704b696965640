/*
 * Plays tweens and sequences forwards and backwards and checks the values they write, the
 * callbacks they fire and how long they live. Tweens write into _values, and callbacks add their
 * name and frame number to _log, so one list shows both order and timing. A frame is an eighth of
 * a second, which makes the shared sequence six frames long. SetAutoKill(false) keeps a finished
 * tween alive, so that it can be turned round and played again.
 */
using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.Tests.Tweens;

/// <summary>Tweens and sequences built paused and kept at their end, played forwards and backwards again and again.</summary>
public class PlayDirectionTests
{
    private readonly TweenBed _bed = new();
    private readonly float[] _values = new float[2];
    private readonly List<string> _log = [];

    /// <summary>
    /// The getter supplies the start value and the setter writes to the same slot, so a test can
    /// also change the slot from outside to see whether the tween reads or overwrites it.
    /// </summary>
    private Tween ValueTo(int index, float end, float duration) =>
        _bed.Runner.To(() => _values[index], v => _values[index] = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The frame number is read when the callback fires, not when it is built, so "middle@8" means
    /// it ran in frame 8.
    /// </summary>
    private Action Note(string name) => () => _log.Add($"{name}@{_bed.Loop.Time.FrameCount}");

    /// <summary>Half a second to 10, a callback, a quarter second to 4: built paused, kept, its ends noted.</summary>
    private Sequence KeptSequence()
    {
        var sequence = _bed.Runner.Sequence()
            .Append(ValueTo(0, 10f, 0.5f))
            .AppendCallback(Note("middle"))
            .Append(ValueTo(1, 4f, 0.25f))
            .SetAutoKill(false)
            .OnComplete(Note("complete"))
            .OnRewind(Note("rewind"))
            .OnKill(Note("kill"));
        // Paused before any frame has run, so the steps have not yet read their start values or
        // moved anything.
        sequence.Pause();
        return sequence;
    }

    [Fact]
    public void A_sequence_built_paused_waits_then_plays_to_its_end_and_stays_there_alive()
    {
        var sequence = KeptSequence();
        _bed.Frames(4);
        Assert.Equal([0f, 0f], _values);
        Assert.False(sequence.IsPlaying);

        sequence.PlayForward();
        Assert.True(sequence.IsPlaying);
        _bed.Frames(6);

        Assert.Equal([10f, 4f], _values);
        // The first step takes 4 frames and the second 2. Played from frame 4, the callback
        // between them falls in frame 8 and the end in frame 10.
        Assert.Equal(["middle@8", "complete@10"], _log);
        Assert.True(sequence.IsActive);
        Assert.False(sequence.IsPlaying);
        // Only the sequence is counted; the tweens appended to it don't count on their own.
        Assert.Equal(1, _bed.Runner.Count);
    }

    [Fact]
    public void Played_backwards_a_kept_sequence_undoes_its_steps_in_reverse_and_rewinds_once_at_its_start()
    {
        var sequence = KeptSequence();
        sequence.PlayForward();
        _bed.Frames(6);

        sequence.PlayBackwards();
        _bed.Frames(1); // the second step half undone, the first untouched
        Assert.True(sequence.IsPlaying);
        Assert.True(sequence.IsBackwards);
        Assert.Equal(10f, _values[0]);
        Assert.Equal(2f, _values[1], 1e-5f);
        _bed.Frames(2); // back past the callback, into the first step
        // Three frames back from 0.75 leaves 0.375 seconds, three quarters through the first step,
        // hence 7.5.
        Assert.Equal([7.5f, 0f], _values);
        _bed.Frames(3);

        Assert.Equal([0f, 0f], _values);
        // The callback fires again on the way back, in frame 8, while complete belongs to the
        // forward end and rewind to the start. The check is repeated after four more frames to
        // show that resting at the start doesn't fire rewind again.
        Assert.Equal(["middle@4", "complete@6", "middle@8", "rewind@12"], _log);
        Assert.False(sequence.IsPlaying);
        _bed.Frames(4);
        Assert.Equal(["middle@4", "complete@6", "middle@8", "rewind@12"], _log);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void A_rewound_sequence_plays_forwards_again_from_the_same_start_values_and_completes_again()
    {
        var sequence = KeptSequence();
        sequence.PlayForward();
        _bed.Frames(6);
        sequence.PlayBackwards();
        _bed.Frames(6);
        _values[0] = 99f; // start values are read once, at the first play

        sequence.PlayForward();
        _bed.Frames(2);
        // Halfway from the remembered start of 0 to 10 is 5. Reading the start again would have
        // given 54.5, halfway from 99.
        Assert.Equal(5f, _values[0], 1e-5f);
        _bed.Frames(4);

        Assert.Equal([10f, 4f], _values);
        Assert.Equal(["complete@6", "rewind@12", "complete@18"], _log.Where(static e => !e.StartsWith("middle", StringComparison.Ordinal)));
    }

    [Fact]
    public void Turning_back_halfway_returns_from_there_in_the_time_it_went()
    {
        var sequence = KeptSequence();
        sequence.PlayForward();
        _bed.Frames(3); // 0.375 s in

        sequence.PlayBackwards();
        _bed.Frames(2);
        // From 0.375 seconds, two frames back leaves 0.125, a quarter of the first step, hence
        // 2.5. The callback at 0.5 was not reached in either direction, so the log holds only the
        // rewind.
        Assert.Equal(2.5f, _values[0], 1e-5f);
        Assert.True(sequence.IsPlaying);
        _bed.Frames(1);

        Assert.Equal([0f, 0f], _values);
        Assert.Equal(["rewind@6"], _log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Played_backwards_before_it_has_moved_a_tween_stays_put_and_does_not_rewind(bool inItsDelay)
    {
        // Covers two ways of not having moved: two frames into a four-frame delay, or paused
        // before the first frame. Already at its start, the tween has nothing to undo, so it stops
        // without a rewind.
        var tween = ValueTo(0, 10f, 0.5f).SetAutoKill(false).SetDelay(inItsDelay ? 0.5f : 0f).OnRewind(Note("rewind"));
        if (inItsDelay)
        {
            _bed.Frames(2);
        }
        else
        {
            tween.Pause();
        }

        tween.PlayBackwards();
        _bed.Frames(3);

        Assert.False(tween.IsPlaying);
        Assert.Equal(0f, _values[0]);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_delayed_tween_played_back_skips_its_delay_and_played_forward_again_waits_none()
    {
        var tween = ValueTo(0, 10f, 0.5f).SetAutoKill(false).SetDelay(0.5f).OnRewind(Note("rewind"));
        // Four frames of delay and four of movement.
        _bed.Frames(8);
        Assert.Equal(10f, _values[0]);

        tween.PlayBackwards();
        _bed.Frames(4);
        // The way back takes only the four frames of movement. Had the delay been played back too,
        // the rewind would have come in frame 16.
        Assert.Equal(["rewind@12"], _log);

        tween.PlayForward();
        _bed.Frames(2);
        Assert.Equal(5f, _values[0], 1e-5f);
    }

    [Fact]
    public void A_kept_tween_at_rest_leaves_its_value_to_others()
    {
        ValueTo(0, 10f, 0.25f).SetAutoKill(false);
        _bed.Frames(2);

        _values[0] = 3f;
        // The tween has ended but is still alive. If it went on writing its end value every frame,
        // the 3 would be back at 10.
        _bed.Frames(3);

        Assert.Equal(3f, _values[0]);
    }

    [Fact]
    public void A_kept_sequence_dies_only_when_killed_or_with_its_target()
    {
        var node = _bed.Node();
        var bound = _bed.Runner.Sequence(node).Append(ValueTo(0, 1f, 0.25f)).SetAutoKill(false);
        var kept = KeptSequence();
        kept.PlayForward();
        // Long enough for both to end, after 2 and 6 frames, so what follows ends sequences at
        // rest, not running ones.
        _bed.Frames(8);
        Assert.True(bound.IsActive);
        Assert.True(kept.IsActive);

        node.Destroy();
        kept.Kill();
        _bed.Frames(1);

        Assert.False(bound.IsActive);
        // Kill fires its callback at once: the log says frame 8, before the extra frame has run.
        Assert.Equal("kill@8", _log[^1]);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void A_tween_inside_a_sequence_follows_the_sequence_whatever_it_is_told()
    {
        var inner = ValueTo(0, 10f, 0.5f);
        var sequence = _bed.Runner.Sequence().Append(inner).SetAutoKill(false);
        _bed.Frames(4);

        // Once appended, the tween takes its direction and time from the sequence, so this call
        // must change neither its value nor its IsBackwards. The sequence's own PlayBackwards
        // below does move it, halfway back to 5 in two frames.
        inner.PlayBackwards();
        _bed.Frames(2);
        Assert.Equal(10f, _values[0]);
        Assert.False(inner.IsBackwards);

        sequence.PlayBackwards();
        _bed.Frames(2);
        Assert.Equal(5f, _values[0], 1e-5f);
    }

    [Fact]
    public void Playing_kept_sequences_back_and_forth_allocates_nothing_per_frame()
    {
        // The callbacks are empty because Note builds a string at each call, which would count as
        // an allocation.
        var sequence = _bed.Runner.Sequence()
            .Append(ValueTo(0, 10f, 0.5f))
            .AppendCallback(() => { })
            .Append(ValueTo(1, 4f, 0.25f))
            .SetAutoKill(false)
            .OnRewind(() => { });
        // One full run each way before measuring, so that one-time costs such as compiling the
        // methods and reading the start values are not counted. It leaves the sequence at its
        // start, ready for turn 0 to play forwards.
        for (var i = 0; i < 6; i++)
        {
            _bed.Runner.Update(TweenBed.Frame, TweenBed.Frame);
        }
        sequence.PlayBackwards();
        for (var i = 0; i < 6; i++)
        {
            _bed.Runner.Update(TweenBed.Frame, TweenBed.Frame);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var turn = 0; turn < 4; turn++)
        {
            if (turn % 2 == 0)
            {
                sequence.PlayForward();
            }
            else
            {
                sequence.PlayBackwards();
            }
            for (var i = 0; i < 6; i++)
            {
                // Calls the runner directly instead of through the bed, so that only the tween
                // update and the calls that turn the sequence are measured.
                _bed.Runner.Update(TweenBed.Frame, TweenBed.Frame);
            }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
