using Boltfall.Engine.Core;
using Serilog;

namespace Boltfall.Engine.Tasks;

/// <summary>
/// The frame loop's task queue. Waits (next frame, delays, conditions, end of frame) and posted
/// continuations resume only while the loop drains them, in (due, sequence) order; each drain runs only
/// what was queued before it began, so a continuation that queues itself again waits for the next frame,
/// and no wait resumes in the frame it was made in.
/// </summary>
public sealed class FrameScheduler
{
    private readonly Time _time;
    private readonly ILogger _log;
    private readonly object _postedLock = new();
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly PriorityQueue<Waiter, (double Due, long Sequence)>[] _timers =
        [new(), new(), new()];
    private readonly PriorityQueue<Waiter, long> _frames = new();
    private readonly List<(Func<bool> Condition, Waiter Waiter)> _conditions = [];
    private readonly List<Waiter> _endOfFrame = [];
    private long _sequence;

    internal FrameScheduler(Time time, ILogger log)
    {
        _time = time;
        _log = log;
        Context = new FrameSynchronizationContext(this);
    }

    public FrameSynchronizationContext Context { get; }

    /// <summary>Completes at the task step of the next frame.</summary>
    public Task Next(CancellationToken cancellation = default)
    {
        var waiter = NewWaiter(cancellation);
        _frames.Enqueue(waiter, _sequence);
        return waiter.Task;
    }

    /// <summary>Completes at the first task step at which the given seconds have passed on the time base.</summary>
    public Task Delay(double seconds, TimeBase timeBase = TimeBase.Scaled, CancellationToken cancellation = default)
    {
        var waiter = NewWaiter(cancellation);
        _timers[(int)timeBase].Enqueue(waiter, (Now(timeBase) + Math.Max(0, seconds), _sequence));
        return waiter.Task;
    }

    /// <summary>Completes at the first task step at which the condition holds (tested from the next frame on).</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        var waiter = NewWaiter(cancellation);
        _conditions.Add((condition, waiter));
        return waiter.Task;
    }

    /// <summary>Completes after this frame's late update, before deferred destroys and rendering.</summary>
    public Task EndOfFrame(CancellationToken cancellation = default)
    {
        var waiter = NewWaiter(cancellation);
        _endOfFrame.Add(waiter);
        return waiter.Task;
    }

    internal void Enqueue(SendOrPostCallback callback, object? state)
    {
        lock (_postedLock)
        {
            _posted.Enqueue((callback, state));
        }
    }

    /// <summary>Runs what became due this frame: frame waits, timers, conditions, then posted callbacks.</summary>
    internal void RunDue()
    {
        var frame = _time.FrameCount;
        while (_frames.TryPeek(out var waiter, out _) && waiter.Frame < frame)
        {
            _frames.Dequeue();
            waiter.Complete();
        }
        for (var timeBase = 0; timeBase < _timers.Length; timeBase++)
        {
            var queue = _timers[timeBase];
            var now = Now((TimeBase)timeBase) + 1e-9;
            // Entries queued this frame sort after every earlier due one, so stopping at the first ends the pass.
            while (queue.TryPeek(out var waiter, out var key) && key.Due <= now && waiter.Frame < frame)
            {
                queue.Dequeue();
                waiter.Complete();
            }
        }
        var pending = _conditions.Count;
        var index = 0;
        for (var i = 0; i < pending; i++)
        {
            var (condition, waiter) = _conditions[index];
            if (waiter.Frame < frame && Holds(condition, waiter))
            {
                _conditions.RemoveAt(index);
                waiter.Complete();
            }
            else
            {
                index++;
            }
        }
        DrainPosted();
    }

    private static bool Holds(Func<bool> condition, Waiter waiter)
    {
        if (waiter.Task.IsCompleted)
        {
            return true;
        }
        try
        {
            return condition();
        }
        catch (Exception error)
        {
            waiter.Fail(error);
            return true;
        }
    }

    internal void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0)
        {
            return;
        }
        var due = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var waiter in due)
        {
            waiter.Complete();
        }
    }

    private void DrainPosted()
    {
        int count;
        lock (_postedLock)
        {
            count = _posted.Count;
        }
        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (_postedLock)
            {
                item = _posted.Dequeue();
            }
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                _log.Error(error, "Unhandled error in a frame continuation");
            }
        }
    }

    private double Now(TimeBase timeBase) => timeBase switch
    {
        TimeBase.Scaled => _time.ScaledTime,
        TimeBase.Unscaled => _time.UnscaledTime,
        TimeBase.Realtime => _time.RealtimeSinceStartup,
        _ => throw new ArgumentOutOfRangeException(nameof(timeBase), timeBase, null),
    };

    private Waiter NewWaiter(CancellationToken cancellation)
    {
        _sequence++;
        return new Waiter(_time.FrameCount, cancellation);
    }

    /// <summary>One pending wait. Completion and cancellation both resolve the task exactly once.</summary>
    private sealed class Waiter
    {
        private readonly TaskCompletionSource _source = new();
        private readonly CancellationTokenRegistration _registration;
        private readonly CancellationToken _cancellation;

        public Waiter(long frame, CancellationToken cancellation)
        {
            Frame = frame;
            _cancellation = cancellation;
            if (cancellation.CanBeCanceled)
            {
                _registration = cancellation.Register(static s => ((Waiter)s!).Cancel(), this);
            }
        }

        public Task Task => _source.Task;

        /// <summary>The frame it was queued in; a wait never resumes in that same frame.</summary>
        public long Frame { get; }

        public void Complete()
        {
            _registration.Dispose();
            _source.TrySetResult();
        }

        public void Fail(Exception error)
        {
            _registration.Dispose();
            _source.TrySetException(error);
        }

        private void Cancel() => _source.TrySetCanceled(_cancellation);
    }
}
