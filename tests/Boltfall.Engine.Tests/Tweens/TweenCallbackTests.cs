/*
 * Checks what callbacks and setters may do while the runner is in the middle of an update: destroy
 * nodes, start, kill or complete tweens, and throw. Most tests rely on tweens updating in the
 * order they were created, so a callback on an early tween acts on later ones within the same
 * frame. The last test measures that steady running allocates no memory.
 */
using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.Tests.Tweens;

public class TweenCallbackTests
{
    private readonly TweenBed _bed = new();
    private readonly float[] _values = new float[3];

    private Tween ValueTo(int index, float end, float duration) =>
        _bed.Runner.To(() => _values[index], v => _values[index] = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_callback_may_destroy_nodes_and_start_tweens_which_first_move_next_frame()
    {
        var doomed = _bed.Node("doomed");
        var started = (Tween?)null;
        // This tween ends at 0.25 s, on frame 2, and was created before bound, so its callback
        // destroys the node before bound has its turn. Slot 1 thus keeps the 1 it got on frame 1.
        ValueTo(0, 1f, 0.25f).OnComplete(() =>
        {
            doomed.Destroy();
            started = ValueTo(2, 8f, 1f);
        });
        var bound = _bed.Runner.To(() => _values[1], v => _values[1] = v, 8f, 1f, doomed).SetEase(Ease.Linear);

        _bed.Frames(2);
        Assert.False(bound.IsActive);
        Assert.Equal(1f, _values[1]); // killed at its turn in the same frame, before moving again
        Assert.NotNull(started);
        Assert.Equal(0f, _values[2]);

        _bed.Frames(1);
        // The new tween sat out the frame it was created in, so its first step is 8 * 0.125 = 1.
        Assert.Equal(1f, _values[2]);
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void A_callback_may_kill_another_tween_or_complete_its_own_sequence()
    {
        var kills = 0;
        var victim = ValueTo(1, 8f, 1f).OnKill(() => kills++);
        var finished = new List<string>();
        // Declared apart from its steps so that the callback below can capture the sequence it
        // belongs to.
        var sequence = _bed.Runner.Sequence();
        sequence
            .Append(ValueTo(0, 1f, 0.25f))
            .AppendCallback(() =>
            {
                victim.Kill();
                sequence.Complete();
            })
            .Append(ValueTo(2, 4f, 1f))
            .AppendCallback(() => finished.Add("last"))
            .OnComplete(() => finished.Add("complete"));

        _bed.Frames(2);
        Assert.Equal(1, kills);
        // Completing from inside a callback still runs what lies after it, the slot 2 step and the
        // last callback, before OnComplete.
        Assert.Equal(["last", "complete"], finished);
        Assert.Equal(4f, _values[2]);
        _bed.Frames(2);
        // The victim was created first, so it had already moved to 8 * 0.25 = 2 on frame 2 when it
        // was killed. Two more frames leave it there.
        Assert.Equal(2f, _values[1]);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void An_error_in_a_callback_or_setter_is_logged_and_the_other_tweens_go_on()
    {
        var killed = false;
        ValueTo(0, 1f, 0.125f).OnComplete(() => throw new InvalidOperationException("broken callback")).OnKill(() => killed = true);
        var broken = _bed.Runner.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        ValueTo(1, 8f, 1f);

        _bed.Frames(2);
        Assert.True(killed);
        Assert.False(broken.IsActive);
        Assert.Equal(2f, _values[1]);
        // Two frames ran but the setter's error appears once, as the broken tween is dropped after
        // its first throw.
        Assert.Equal(["broken callback", "broken setter"], _bed.Errors.Select(e => e.Exception!.Message));
    }

    [Fact]
    public void Running_tweens_and_sequences_allocate_nothing_per_frame()
    {
        var node = _bed.Node();
        ValueTo(0, 1f, 10f).SetLoops(-1, LoopType.Yoyo);
        node.Transform.PathTo([new(1f, 1f, 0f), new(2f, 0f, 0f)], 10f, PathType.CatmullRom);
        _bed.Runner.Sequence()
            .Append(ValueTo(1, 1f, 0.5f))
            .Join(node.Transform.ScaleTo(2f, 0.5f))
            .AppendCallback(() => { })
            .Append(ValueTo(2, 1f, 0.5f))
            .SetLoops(-1, LoopType.Yoyo);
        // One whole yoyo of the sequence first (its first frame sets the start values and the path up), so the
        // measured frames only repeat paths already taken: its callback, its later tween's start, a turn each way.
        for (var i = 0; i < 16; i++)
        {
            // The runner is updated directly, so the measurement leaves out whatever the rest of
            // the loop does in a frame.
            _bed.Runner.Update(TweenBed.Frame, TweenBed.Frame);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
        {
            // With the warm-up this makes 56 updates, or 7 s, so the two 10 s tweens never reach a
            // turn while the sequence makes several.
            _bed.Runner.Update(TweenBed.Frame, TweenBed.Frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
