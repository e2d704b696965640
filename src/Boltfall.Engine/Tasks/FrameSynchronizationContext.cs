namespace Boltfall.Engine.Tasks;

/// <summary>
/// Brings continuations back to the frame loop. <see cref="Post"/> only enqueues, from any thread;
/// the loop runs the queue once a frame.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    internal FrameSynchronizationContext(FrameScheduler scheduler) => Scheduler = scheduler;

    public FrameScheduler Scheduler { get; }

    public override void Post(SendOrPostCallback d, object? state) => Scheduler.Enqueue(d, state);

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("The frame loop does not run work synchronously for other threads; use Post.");

    public override SynchronizationContext CreateCopy() => this;
}
