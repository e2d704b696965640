using System.Diagnostics;
using Boltfall.Engine.Hosting;

namespace Boltfall.Engine.Tests.Assets;

/// <summary>
/// Starts async work inside the frame loop's context and pumps frames until it ends. Loads finish on other
/// threads in real time, so frames are paced by the clock on the wall rather than counted.
/// </summary>
internal static class LoopRunner
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static T Run<T>(HeadlessHost host, Func<Task<T>> start)
    {
        var task = Start(host, start);
        Pump(host, task);
        return task.GetAwaiter().GetResult();
    }

    public static void Run(HeadlessHost host, Func<Task> start) => Run(host, async () =>
    {
        await start();
        return true;
    });

    /// <summary>Starts the work on the loop's context without pumping, for overlapping several loads.</summary>
    public static Task<T> Start<T>(HeadlessHost host, Func<Task<T>> start) => host.Loop.Enter(start);

    public static void Pump(HeadlessHost host, Task task)
    {
        var watch = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (watch.Elapsed > Timeout)
            {
                throw new TimeoutException("The loop work did not finish in time.");
            }
            host.RunFrames(1);
            Thread.Sleep(1);
        }
        host.RunFrames(1);
    }
}
