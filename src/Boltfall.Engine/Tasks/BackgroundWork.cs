namespace Boltfall.Engine.Tasks;

/// <summary>
/// Work the loop hands to the thread pool, such as reading and decoding files. Its outcome comes back through the
/// loop's queue, and the work counts as pending until that outcome is queued, so a host that runs frames one at a
/// time can let it end before the next frame: then the frame a result shows up in is the same on any machine,
/// however slow its disk or busy its cores. A window's host never waits and takes results as they come.
/// </summary>
public sealed class BackgroundWork
{
    private readonly FrameScheduler? _scheduler;
    private readonly object _gate = new();
    private int _pending;

    /// <summary>Work handed over here comes back to the loop whose queue this is.</summary>
    internal BackgroundWork(FrameScheduler scheduler) => _scheduler = scheduler;

    private BackgroundWork()
    {
    }

    /// <summary>Runs work on the thread pool with no loop to bring it back to: its task is the pool's own.</summary>
    public static BackgroundWork Unattached { get; } = new();

    /// <summary>How many pieces of work have not yet queued their outcome on the loop.</summary>
    public int Pending => Volatile.Read(ref _pending);

    /// <summary>Runs the work on the thread pool; the task ends on the loop, in the frame that drains its outcome.</summary>
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        if (_scheduler is null)
        {
            return Task.Run(work);
        }
        lock (_gate)
        {
            _pending++;
        }
        var outcome = new TaskCompletionSource<T>();
        Task.Run(work).ContinueWith(
            done =>
            {
                _scheduler.Enqueue(static state =>
                {
                    var (source, result) = ((TaskCompletionSource<T>, Task<T>))state!;
                    source.TrySetFromTask(result);
                }, (outcome, done));
                lock (_gate)
                {
                    if (--_pending == 0)
                    {
                        Monitor.PulseAll(_gate);
                    }
                }
            },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return outcome.Task;
    }

    public Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    /// <summary>
    /// Blocks until every piece of work started so far has queued its outcome on the loop, or the timeout has passed;
    /// false when some is still running then.
    /// </summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        if (Pending == 0)
        {
            return true;
        }
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_pending > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }
}
