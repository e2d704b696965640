/*
 * Checks how tweens end and what stops them: finishing, Kill, Complete, a destroyed target, a
 * torn-down scene, and pausing, which must not end them. ValueTo drives _value and logs "complete"
 * and "kill" to _events, so a test can tell both how a tween ended and in which order its handlers
 * ran. Tests run some frames of 1/8 s, act on the tween, and often run more frames to show that
 * nothing moves afterwards. At those steps, a linear tween to 10 over 1 s gains 1.25 a frame.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    private readonly TweenBed _bed = new();
    private readonly List<string> _events = [];
    private float _value;

    /// <summary>
    /// Without a target the tween is tied to no node, and only its runner or a direct call ends it.
    /// </summary>
    private Tween ValueTo(float end, float duration, Node? target = null) =>
        _bed.Runner.To(() => _value, v => _value = v, end, duration, target)
            .SetEase(Ease.Linear)
            .OnComplete(() => _events.Add("complete"))
            .OnKill(() => _events.Add("kill"));

    [Theory]
    [InlineData(false, 5f, new[] { "kill" })]
    [InlineData(true, 10f, new[] { "complete", "kill" })]
    public void Killing_halfway_stops_there_or_jumps_to_the_end(bool complete, float expected, string[] events)
    {
        var tween = ValueTo(10f, 1f);
        _bed.Frames(4);
        // Four frames bring the value to 5. A plain kill leaves it there and raises only "kill",
        // while a completing one writes 10 first and raises "complete" before "kill".
        tween.Kill(complete);

        Assert.Equal(expected, _value, 1e-5f);
        Assert.Equal(events, _events);
        Assert.False(tween.IsActive);
        _bed.Frames(4);
        Assert.Equal(expected, _value, 1e-5f);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_reads_its_start_and_lands_on_the_end()
    {
        _value = 3f;
        var tween = ValueTo(10f, 1f).SetLoops(2, LoopType.Incremental).SetDelay(5f);
        _bed.Frames(1);
        tween.Complete();
        // Completing skips the rest of the delay but must still read the start, 3. An incremental
        // loop adds its distance of 7 once per cycle: 3 + 2 * 7 = 17.
        Assert.Equal(17f, _value, 1e-5f);
        Assert.Equal(["complete", "kill"], _events);
    }

    [Fact]
    public void A_finished_tween_raises_complete_then_kill_and_leaves_the_runner()
    {
        var tween = ValueTo(10f, 0.5f);
        _bed.Frames(3);
        Assert.Empty(_events);
        Assert.Equal(1, _bed.Runner.Count);

        _bed.Frames(1);
        Assert.Equal(["complete", "kill"], _events);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void A_tween_dies_without_completing_when_its_target_node_is_destroyed()
    {
        var node = _bed.Node();
        var tween = ValueTo(10f, 1f, node);
        var move = node.Transform.LocalMoveTo(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);
        _bed.Frames(2);
        node.Destroy();

        _bed.Frames(2);
        // Two frames moved the value to 2.5 before the node went. Nothing is written after that,
        // and "complete" is not raised.
        Assert.Equal(2.5f, _value, 1e-5f);
        Assert.Equal(["kill"], _events);
        Assert.False(tween.IsActive);
        Assert.False(move.IsActive);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Theory]
    [InlineData(false, 5f, 0f, new[] { "a" })]
    [InlineData(true, 10f, 4f, new[] { "a", "b", "c", "complete" })]
    public void Killing_a_sequence_stops_it_or_runs_its_remaining_steps_and_callbacks(
        bool complete, float first, float second, string[] events)
    {
        var other = 0f;
        // The callbacks sit at 0, 1 and 2 s. After four frames, at 0.5 s, only "a" has run and the
        // first step is halfway.
        var sequence = _bed.Runner.Sequence()
            .AppendCallback(() => _events.Add("a"))
            .Append(_bed.Runner.To(() => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => _events.Add("b"))
            .Append(_bed.Runner.To(() => other, v => other = v, 4f, 1f))
            .AppendCallback(() => _events.Add("c"))
            .OnComplete(() => _events.Add("complete"));
        _bed.Frames(4);

        // A completing kill plays the rest in order: the first value to 10, "b", the second value
        // to 4, "c", then OnComplete.
        sequence.Kill(complete);
        Assert.Equal(first, _value, 1e-5f);
        Assert.Equal(second, other);
        Assert.Equal(events, _events);
        _bed.Frames(1);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void Tweens_in_a_sequence_are_killed_with_it_and_cannot_be_killed_alone()
    {
        var step = ValueTo(10f, 1f);
        var sequence = _bed.Runner.Sequence().Append(step);
        _bed.Frames(2);

        // A step belongs to its sequence, so this call has no effect. The step's own OnKill runs
        // once, when the sequence is killed.
        step.Kill();
        Assert.True(step.IsActive);
        sequence.Kill();
        Assert.False(step.IsActive);
        Assert.Equal(["kill"], _events);
    }

    [Fact]
    public void A_sequence_step_whose_node_is_gone_is_skipped_while_the_sequence_goes_on()
    {
        var node = _bed.Node();
        var reached = false;
        // The sequence itself has no target node, only its first step does, so destroying that
        // node ends the step and not the whole.
        _bed.Runner.Sequence()
            .Append(node.Transform.LocalMoveXTo(8f, 0.5f).SetEase(Ease.Linear))
            .Append(ValueTo(10f, 0.5f))
            .AppendCallback(() => reached = true);
        _bed.Frames(2);
        node.Destroy();

        _bed.Frames(6);
        // The step had covered half of its way to 8 when the node was destroyed, and it is neither
        // finished nor rewound.
        Assert.Equal(4f, node.Transform.LocalPosition.X, 1e-5f);
        Assert.Equal(10f, _value);
        Assert.True(reached);
    }

    [Fact]
    public void Tearing_a_scene_down_kills_its_tweens_and_no_others()
    {
        // A second scene on the same loop has a runner of its own, while ValueTo uses the
        // persistent scene's. That is why tearing this one down leaves kept alone.
        var scene = new Scene(_bed.Loop, "Level");
        var node = scene.CreateNode("piece");
        var tween = node.Transform.ScaleTo(2f, 1f).OnKill(() => _events.Add("scene tween"));
        var kept = ValueTo(10f, 1f);

        scene.TearDown();
        // No frame is run first: the tweens are dead as soon as TearDown returns.
        Assert.False(tween.IsActive);
        Assert.True(kept.IsActive);
        Assert.Equal(["scene tween"], _events);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void A_paused_tween_holds_its_place_and_goes_on_from_there_when_played()
    {
        var tween = ValueTo(10f, 1f);
        _bed.Frames(2);
        tween.Pause();

        // The paused frames do not count as elapsed time, so the tween needs eight played frames,
        // 2 + 2 + 4, to complete.
        _bed.Frames(4);
        Assert.Equal(2.5f, _value, 1e-5f);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Play();
        _bed.Frames(2);
        Assert.Equal(5f, _value, 1e-5f);
        Assert.True(tween.IsPlaying);
        _bed.Frames(4);
        Assert.Equal(["complete", "kill"], _events);
    }

    [Fact]
    public void A_tween_created_paused_reads_its_start_only_once_played()
    {
        _value = 1f;
        var tween = ValueTo(10f, 1f);
        tween.Pause();
        _bed.Frames(3);
        _value = 2f;

        tween.Play();
        _bed.Frames(4);
        // The start is the 2 found on playing, which gives 2 + 8 / 2 = 6. Reading it at creation
        // would give 5.5.
        Assert.Equal(6f, _value, 1e-5f);
    }

    [Fact]
    public void A_paused_tween_still_dies_with_its_target()
    {
        var node = _bed.Node();
        var tween = ValueTo(10f, 1f, node);
        tween.Pause();
        node.Destroy();

        // The target is still checked while paused; otherwise the tween would stay in the runner
        // with nothing left to play it.
        _bed.Frames(2);
        Assert.False(tween.IsActive);
        Assert.Equal(["kill"], _events);
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 10f)]
    public void Killing_the_tweens_of_a_node_stops_each_of_them_there_or_at_the_end_and_leaves_the_others(bool complete, float expected)
    {
        var node = _bed.Node("target");
        var other = 0f;
        var first = ValueTo(10f, 1f, node);
        // The node is given to the sequence and not to its inner tween, so this also checks that a
        // sequence is found by its own target.
        var second = _bed.Runner.Sequence(node).Append(_bed.Runner.To(() => other, v => other = v, 4f, 1f)).OnKill(() => _events.Add("sequence kill"));
        var elsewhere = _bed.Runner.To(() => other, _ => { }, 1f, 1f, _bed.Node("elsewhere"));
        _bed.Frames(4);

        // The count is of tweens the runner holds itself: the first tween and the sequence,
        // without the step inside it.
        Assert.Equal(2, _bed.Runner.KillTweensOf(node, complete));

        Assert.Equal(expected, _value, 1e-5f);
        Assert.False(first.IsActive || second.IsActive);
        Assert.True(elsewhere.IsActive);
        Assert.Contains("kill", _events);
        Assert.Contains("sequence kill", _events);
        // A second call finds none, as the first had ended them all.
        Assert.Equal(0, _bed.Runner.KillTweensOf(node));
    }
}
