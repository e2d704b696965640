namespace Boltfall.Engine.Tasks;

/// <summary>
/// Awaitables of the frame loop that is running on this thread right now. Code outside the loop
/// (a test before it pumps) reaches the same waits through <c>EngineLoop.Scheduler</c>.
/// </summary>
public static class Frame
{
    public static FrameScheduler Current =>
        (SynchronizationContext.Current as FrameSynchronizationContext)?.Scheduler
        ?? throw new InvalidOperationException("Frame waits need the frame loop's context; call them from code the loop runs.");

    public static Task Next(CancellationToken cancellation = default) => Current.Next(cancellation);

    public static Task Delay(double seconds, TimeBase timeBase = TimeBase.Scaled, CancellationToken cancellation = default) =>
        Current.Delay(seconds, timeBase, cancellation);

    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        Current.WaitUntil(condition, cancellation);

    public static Task EndOfFrame(CancellationToken cancellation = default) => Current.EndOfFrame(cancellation);
}
