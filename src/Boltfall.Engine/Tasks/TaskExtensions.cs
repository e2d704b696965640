using Serilog;

namespace Boltfall.Engine.Tasks;

public static class TaskExtensions
{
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
