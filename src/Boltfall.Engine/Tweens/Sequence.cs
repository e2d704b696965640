using Boltfall.Engine.Core;

namespace Boltfall.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. The tweens placed in it belong to it: it moves them, and they die with it.
/// However far one update moves it, the timeline stops at every step's start and end and at every callback,
/// in time order, so each step starts from where the one before it ended. Ease defaults to linear.
/// </summary>
public sealed class Sequence : Tween
{
    private const float BeforeStart = -1f;

    private readonly List<Step> _steps = [];
    private float _timeline = BeforeStart;
    private float _lastAddedAt;

    internal Sequence(TweenRunner runner, Node? target) : base(runner, target, duration: 0f) => Ease = Ease.Linear;

    private protected override bool ReplaysCycles => true;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween);

    /// <summary>Adds a tween at the time of the last thing added, so the two run together.</summary>
    public Sequence Join(Tween tween) => Add(_lastAddedAt, tween);

    public Sequence Insert(float atTime, Tween tween) => Add(atTime, tween);

    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureOpen();
        _lastAddedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback) => AddCallback(atTime, callback);

    internal override void Rewind()
    {
        RewindSteps();
        ResetPosition();
    }

    private protected override void Begin() { }

    private protected override void Render(int cycle, float eased) => MoveTimeline(Math.Clamp(eased, 0f, 1f) * Duration);

    private protected override void OnCycleStart(int cycle)
    {
        if (LoopType == LoopType.Restart)
        {
            RewindSteps();
        }
    }

    private protected override void OnDie()
    {
        foreach (var step in _steps)
        {
            step.Tween?.Die();
        }
    }

    private Sequence Add(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        EnsureOpen();
        if (tween.Owner is not null || tween.IsDead || tween.HasBegunUpdating)
        {
            throw new InvalidOperationException("Only a fresh tween, not yet updated and in no sequence, can be placed in a sequence.");
        }
        if (tween.IsInfinite || tween.IsSpeedBased)
        {
            throw new InvalidOperationException("A tween in a sequence needs a fixed length: no endless loops and no speed-based duration.");
        }
        if (tween == this)
        {
            throw new InvalidOperationException("A sequence cannot contain itself."); // outer ones are closed already
        }
        tween.Owner = this;
        Insert(new Step(at, tween, null));
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    private Sequence AddCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        EnsureOpen();
        Insert(new Step(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    /// <summary>Keeps steps sorted by time; steps at the same time keep the order they were added in.</summary>
    private void Insert(Step step)
    {
        var index = _steps.Count;
        while (index > 0 && _steps[index - 1].At > step.At)
        {
            index--;
        }
        _steps.Insert(index, step);
        _lastAddedAt = step.At;
    }

    private void EnsureOpen()
    {
        if (HasBegunUpdating || IsDead || Owner is not null)
        {
            throw new InvalidOperationException("Steps are added to a sequence before it first updates and before it is placed in another.");
        }
    }

    /// <summary>Back to before the first step, later steps first so the earliest start values are the ones left.</summary>
    private void RewindSteps()
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Tween?.Rewind();
        }
        _timeline = BeforeStart;
    }

    private void MoveTimeline(float to)
    {
        to = Snap(to);
        while (_timeline != to && !IsDead)
        {
            var from = _timeline;
            var forward = to > from;
            _timeline = NextStop(from, to, forward);
            if (forward)
            {
                StepForward(from, _timeline);
            }
            else
            {
                StepBackward(from, _timeline);
            }
        }
    }

    /// <summary>Moves the steps on to <paramref name="at"/> and runs the callbacks in (from, at], all in timeline order.</summary>
    private void StepForward(float from, float at)
    {
        foreach (var step in _steps)
        {
            if (step.At > at || IsDead)
            {
                return;
            }
            if (step.Tween is { } tween)
            {
                if (!tween.IsAtEnd)
                {
                    tween.Goto(at - step.At);
                }
            }
            else if (step.At > from)
            {
                Runner.Invoke(step.Callback);
            }
        }
    }

    /// <summary>Moves the steps back to <paramref name="at"/> and runs the callbacks in [at, from), in reverse order.</summary>
    private void StepBackward(float from, float at)
    {
        for (var i = _steps.Count - 1; i >= 0 && !IsDead; i--)
        {
            var step = _steps[i];
            if (step.At > from)
            {
                continue;
            }
            if (step.Tween is { } tween)
            {
                if (tween.Position > at - step.At)
                {
                    tween.Goto(at - step.At);
                }
            }
            else if (step.At >= at && step.At < from)
            {
                Runner.Invoke(step.Callback);
            }
        }
    }

    /// <summary>The first step start, step end or callback strictly between the two times, else the target.</summary>
    private float NextStop(float from, float to, bool forward)
    {
        var stop = to;
        foreach (var step in _steps)
        {
            Consider(step.At);
            if (step.Tween is { } tween)
            {
                Consider(step.At + tween.Delay);
                Consider(step.At + tween.FullDuration);
            }
        }
        return stop;

        void Consider(float time)
        {
            if (forward ? time > from && time < stop : time < from && time > stop)
            {
                stop = time;
            }
        }
    }

    /// <summary>A target within rounding error of a stop lands on the stop, so its callbacks and ends fire this frame.</summary>
    private float Snap(float to)
    {
        foreach (var step in _steps)
        {
            var end = step.At + (step.Tween?.FullDuration ?? 0f);
            if (MathF.Abs(step.At - to) <= Epsilon)
            {
                return step.At;
            }
            if (MathF.Abs(end - to) <= Epsilon)
            {
                return end;
            }
        }
        return to;
    }

    private readonly record struct Step(float At, Tween? Tween, Action? Callback);
}
