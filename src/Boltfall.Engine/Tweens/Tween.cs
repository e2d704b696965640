using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;

namespace Boltfall.Engine.Tweens;

/// <summary>
/// An animation over time: a value tween, a path or a sequence. Its state is a pure function of its
/// position (seconds since it was first updated, delay included), so a sequence can move it to any time.
/// Settings live in <see cref="TweenSettings"/>. A tween leaves its runner once it completes or is killed, unless
/// auto-kill is off: then it stays at its end, alive, and can be played backwards to its start and forwards again.
/// </summary>
public abstract class Tween
{
    /// <summary>Frame deltas such as 1/60 do not sum to round numbers; ends this close count as reached.</summary>
    internal const float Epsilon = 1e-5f;

    private const float NotStarted = -1f;

    private float _position = NotStarted;
    private int _cycle;
    private bool _started;

    private protected Tween(TweenRunner runner, Node? target, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Runner = runner;
        Target = target;
        Duration = duration;
    }

    /// <summary>The node the tween is bound to: when it is destroyed the tween is killed without completing.</summary>
    public Node? Target { get; }

    /// <summary>Seconds of one cycle, without delay or loops. A speed-based tween knows it once it starts.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of cycles; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    public float Overshoot { get; internal set; } = Easing.DefaultOvershoot;

    public TimeBase TimeBase { get; internal set; }

    /// <summary>The duration given at creation is a speed in units per second.</summary>
    public bool IsSpeedBased { get; internal set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive => !IsDead;

    /// <summary>
    /// True while it is under way in its direction: active, not paused and not yet at its end (played backwards,
    /// its start). A tween waiting out its delay is under way.
    /// </summary>
    public bool IsPlaying => !IsDead && !IsPaused && (IsBackwards ? !IsAtStart : !IsAtEnd);

    /// <summary>A paused tween stays where it is, alive, until played; its target's end still kills it.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>It runs back towards its start, undoing what it did; see <see cref="PlayBackwards"/>.</summary>
    public bool IsBackwards { get; private set; }

    /// <summary>False keeps the tween alive at its end instead of killing it there, so it can be played again.</summary>
    public bool AutoKill { get; internal set; } = true;

    internal TweenRunner Runner { get; }

    /// <summary>The sequence that drives this tween instead of the runner.</summary>
    internal Sequence? Owner { get; set; }

    internal bool IsDead { get; private set; }

    /// <summary>Seconds since the tween was first updated, its delay included; negative before that.</summary>
    internal float Position => _position;

    internal bool HasBegunUpdating => _position >= 0f;

    internal bool IsInfinite => Loops < 0 && Duration > 0f;

    internal float FullDuration => IsInfinite ? float.PositiveInfinity : Delay + Duration * Math.Max(1, Loops);

    internal bool IsAtEnd => _position >= FullDuration;

    /// <summary>Not yet past its delay, or played back to the start of its first cycle.</summary>
    internal bool IsAtStart => !_started || _position <= Delay;

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? RewindCallback { get; set; }

    /// <summary>Sequences replay every cycle they cross so their callbacks run; a value is only drawn where it lands.</summary>
    private protected virtual bool ReplaysCycles => false;

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> its values stay where they are; with it they jump to
    /// the end (a sequence runs its remaining steps and callbacks) and OnComplete runs. An endless loop
    /// completes its current cycle. OnKill runs either way. A tween inside a sequence lives and dies with it,
    /// so killing it alone does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Owner is not null || IsDead)
        {
            return;
        }
        if (complete)
        {
            Finish();
        }
        Die();
    }

    /// <summary>Jumps to the end, raises OnComplete and kills the tween.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Holds the tween where it is; a tween inside a sequence follows its sequence instead.</summary>
    public void Pause() => IsPaused = Owner is null && !IsDead;

    /// <summary>Lets a paused tween go on from where it was held, in the direction it had.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Plays on towards the end from where it is; at its end (kept alive) it stays there.</summary>
    public void PlayForward() => PlayIn(backwards: false);

    /// <summary>
    /// Plays back from where it is towards the start of its first cycle, drawing its values in reverse; OnRewind runs
    /// when it gets there. It only undoes what it has played: at its start, or still in its delay, nothing moves.
    /// </summary>
    public void PlayBackwards() => PlayIn(backwards: true);

    internal void Advance(float delta)
    {
        if (!IsBackwards)
        {
            if (!IsAtEnd) // a kept tween at its end leaves its values alone, so others may move them
            {
                Goto(Math.Max(_position, 0f) + delta);
            }
            return;
        }
        if (IsAtStart)
        {
            return;
        }
        var to = _position - delta;
        if (to - Delay > Epsilon)
        {
            Goto(to);
            return;
        }
        Goto(Delay);
        if (!IsDead)
        {
            Runner.Invoke(RewindCallback);
        }
    }

    /// <summary>Moves the tween to a position and draws it there; the start values are read when it first passes its delay.</summary>
    internal void Goto(float position)
    {
        var wasAtEnd = IsAtEnd;
        if (Owner is not null && Target is { IsDestroyed: true })
        {
            _position = position;
            return; // a step whose node is gone is skipped while its sequence goes on
        }
        if (position < Delay - Epsilon)
        {
            _position = position;
            if (_started)
            {
                Render(0, 0f); // moved back before its start, as a yoyo sequence does
            }
            return;
        }
        if (!_started)
        {
            _started = true;
            Begin();
        }
        var full = FullDuration;
        _position = full - position <= Epsilon ? full : position;
        var (cycle, t) = Locate(_position);
        if (ReplaysCycles)
        {
            for (; _cycle < cycle; _cycle++)
            {
                Render(_cycle, Shape(_cycle, 1f));
                if (IsDead)
                {
                    return;
                }
                OnCycleStart(_cycle + 1);
            }
        }
        _cycle = cycle;
        Render(cycle, Shape(cycle, t));
        if (IsDead)
        {
            return;
        }
        Runner.Invoke(UpdateCallback);
        if (!wasAtEnd && IsAtEnd && !IsDead)
        {
            Runner.Invoke(CompleteCallback);
            if (Owner is null && AutoKill)
            {
                Die();
            }
        }
    }

    /// <summary>Puts the tween back before its start, drawing its start values; used when a sequence restarts a cycle.</summary>
    internal virtual void Rewind()
    {
        if (_started)
        {
            Render(0, 0f);
        }
        ResetPosition();
    }

    internal void Die()
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        OnDie();
        Runner.Invoke(KillCallback);
    }

    /// <summary>Reads the start values. Runs once, when the tween first passes its delay.</summary>
    private protected abstract void Begin();

    /// <summary>Draws the tween at eased progress <paramref name="eased"/> of the given cycle.</summary>
    private protected abstract void Render(int cycle, float eased);

    private protected virtual void OnCycleStart(int cycle) { }

    private protected virtual void OnDie() { }

    private protected void ResetPosition()
    {
        _position = NotStarted;
        _cycle = 0;
    }

    /// <summary>How many whole changes an incremental loop has added by this cycle.</summary>
    private protected int Increment(int cycle) => LoopType == LoopType.Incremental ? cycle : 0;

    /// <summary>For a speed-based tween, turns the speed given as duration into seconds for this distance.</summary>
    private protected void ApplySpeed(float distance)
    {
        if (IsSpeedBased)
        {
            Duration = distance / Duration;
        }
    }

    /// <summary>A tween inside a sequence follows its sequence's direction, not its own.</summary>
    private void PlayIn(bool backwards)
    {
        if (Owner is null && !IsDead)
        {
            IsBackwards = backwards;
            IsPaused = false;
        }
    }

    private void Finish()
    {
        if (!_started)
        {
            Goto(Delay);
        }
        if (IsDead)
        {
            return;
        }
        if (!IsInfinite)
        {
            Goto(FullDuration); // reaching the end raises OnComplete
            return;
        }
        Goto(Delay + (_cycle + 1) * Duration);
        if (!IsDead)
        {
            Runner.Invoke(CompleteCallback);
        }
    }

    /// <summary>Cycle and linear progress at a position; a position on a cycle boundary ends the earlier cycle.</summary>
    private (int Cycle, float T) Locate(float position)
    {
        if (position >= FullDuration)
        {
            return (Duration > 0f ? Math.Max(1, Loops) - 1 : 0, 1f);
        }
        var elapsed = Math.Max(0f, position - Delay);
        var cycle = Math.Max(0, (int)MathF.Ceiling(elapsed / Duration - Epsilon) - 1);
        return (cycle, Math.Clamp((elapsed - cycle * Duration) / Duration, 0f, 1f));
    }

    private float Shape(int cycle, float t) =>
        Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && cycle % 2 == 1 ? 1f - t : t, Overshoot);
}
