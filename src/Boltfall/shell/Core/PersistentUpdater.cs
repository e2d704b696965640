/*
 * Two drivers feed four static events: a hook component on the same node calls TickScaled from the
 * frame's update, and a task started in OnStart loops frame by frame on unscaled time. Both raise
 * from a ListenerList snapshot, so a listener added or removed during a raise counts from the next
 * snapshot. The lists live in a GameStatics slot, so subscribing needs no hub instance. The two
 * accumulators and the cancellation source belong to the component, and destroying it ends the
 * loop.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;

/// <summary>
/// The tick source of everything outside a level: per frame and once per accumulated second, on scaled time from the
/// frame's update and on unscaled time from an awaited loop. Silent until start-up is done. Each listener runs on its
/// own: one that throws is logged, and the others and the unscaled loop go on.
/// </summary>
public sealed class PersistentUpdater : Component
{
    private CancellationTokenSource? _cancellationTokenSource = new();
    /// <summary>
    /// Both accumulators start full, so the first tick after start-up raises the per-second event
    /// at once (1 + 0.016 &gt;= 1) instead of a second later.
    /// </summary>
    private float _updateDeltaTime = 1f;
    private float _updateAsyncDeltaTime = 1f;

    public static new event Action<float> OnUpdate
    {
        add => Listeners.Update.Add(value);
        remove => Listeners.Update.Remove(value);
    }

    public static event Action OnSecondUpdate
    {
        add => Listeners.SecondUpdate.Add(value);
        remove => Listeners.SecondUpdate.Remove(value);
    }

    public static event Action<float> OnUpdateAsync
    {
        add => Listeners.UpdateAsync.Add(value);
        remove => Listeners.UpdateAsync.Remove(value);
    }

    public static event Action OnSecondUpdateAsync
    {
        add => Listeners.SecondUpdateAsync.Add(value);
        remove => Listeners.SecondUpdateAsync.Remove(value);
    }

    private static Slot Listeners => GameStatics.Slot<Slot>();

    // The static OnUpdate event takes the hook's name, so the frame's update reaches the hub through a helper.
    protected override void OnCreate() => Node.AddComponent(new FrameHook(this));

    protected override void OnStart()
    {
        if (_cancellationTokenSource is { } source)
        {
            StartUnscaledLoop(source.Token).Forget(Log);
        }
    }

    private void TickScaled()
    {
        if (!SystemSequence.IsInitialized)
        {
            // Returning before the delta is added keeps time spent in start-up out of the
            // accumulator.
            return;
        }
        var dt = Time.DeltaTime;
        Raise(Listeners.Update.Snapshot, dt);
        _updateDeltaTime += dt;
        if (_updateDeltaTime >= 1f)
        {
            // Resetting to zero drops the overshoot: 0.99 + 0.03 gives 1.02 and then 0, not 0.02.
            // A frame of three seconds therefore raises the event once, not three times.
            _updateDeltaTime = 0f;
            Raise(Listeners.SecondUpdate.Snapshot);
        }
    }

    protected override void OnDestroy()
    {
        // Cancel has to precede Dispose, since a disposed source can no longer be cancelled; the
        // null makes a repeated call do nothing.
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    private async Task StartUnscaledLoop(CancellationToken token)
    {
        // Only cancellation through this hub's own token is swallowed below; any other exception
        // leaves the task and goes to the Forget(Log) in OnStart.
        try
        {
            await Frames.WaitUntil(static () => SystemSequence.IsInitialized, token);
            while (!token.IsCancellationRequested)
            {
                var udt = Time.UnscaledDeltaTime;
                Raise(Listeners.UpdateAsync.Snapshot, udt);
                _updateAsyncDeltaTime += udt;
                if (_updateAsyncDeltaTime >= 1f)
                {
                    _updateAsyncDeltaTime = 0f;
                    Raise(Listeners.SecondUpdateAsync.Snapshot);
                }
                await Frames.Next(token);
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // the hub went away
        }
    }

    private void Raise(Action<float>[] handlers, float dt)
    {
        foreach (var handler in handlers)
        {
            // The catch sits inside the loop because an exception escaping from here would end the
            // unscaled task, which OnStart starts only once.
            try
            {
                handler(dt);
            }
            catch (Exception error)
            {
                LogListenerError(handler, error);
            }
        }
    }

    private void Raise(Action[] handlers)
    {
        foreach (var handler in handlers)
        {
            try
            {
                handler();
            }
            catch (Exception error)
            {
                LogListenerError(handler, error);
            }
        }
    }

    private void LogListenerError(Delegate handler, Exception error) =>
        Log.Error(error, "A tick listener ({Listener}) failed; the others go on", handler.Method.DeclaringType?.Name + "." + handler.Method.Name);

    /// <summary>
    /// Being nested lets the hook call the hub's private TickScaled.
    /// </summary>
    private sealed class FrameHook(PersistentUpdater hub) : Component
    {
        protected override void OnUpdate() => hub.TickScaled();
    }

    private sealed class Slot
    {
        public readonly ListenerList<Action<float>> Update = new();
        public readonly ListenerList<Action> SecondUpdate = new();
        public readonly ListenerList<Action<float>> UpdateAsync = new();
        public readonly ListenerList<Action> SecondUpdateAsync = new();
    }
}
