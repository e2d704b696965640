using Serilog;

namespace Boltfall.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>
    /// Lets work that is started ahead of need run on its own and logs nothing: whoever needs its result awaits the
    /// same work later and hears of a failure then.
    /// </summary>
    public static void Prefetch(this Task task) =>
        task.ContinueWith(static t => _ = t.Exception, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    /// <summary>Lets a task run on its own; a fault is logged, a cancellation is not.</summary>
    public static void Forget(this Task task, ILogger log)
    {
        if (task.IsCompletedSuccessfully)
        {
            return;
        }
        task.ContinueWith(
            static (t, state) =>
            {
                if (t.Exception is { } error)
                {
                    ((ILogger)state!).Error(error.GetBaseException(), "Unhandled error in a background task");
                }
            },
            log,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.NotOnRanToCompletion,
            TaskScheduler.Default);
    }
}
