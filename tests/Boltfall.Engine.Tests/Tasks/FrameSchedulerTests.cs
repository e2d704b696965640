/*
 * Pins down when waits and posted work resume on the frame loop. Tests either run an async body
 * from a component's OnStart, which first happens in frame 1, or call the scheduler directly
 * before any frame has run. Nothing resumes until HeadlessHost.RunFrames pumps the loop, at 1/60
 * second a frame, so expected times can be given as exact frame counts.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Tasks;

namespace Boltfall.Engine.Tests.Tasks;

public sealed class FrameSchedulerTests
{
    private sealed class Runner : Component
    {
        public Func<Task>? Body { get; init; }

        /// <summary>
        /// Starts the body without awaiting it; Forget receives the log because nobody else holds
        /// the task. Body must be set, as Start does, or this call fails on null.
        /// </summary>
        protected internal override void OnStart() => Body!().Forget(Log);
    }

    /// <summary>
    /// Only attaches the component. The body doesn't run until the caller runs frames, which is why
    /// the tests can use their host variable inside the body: it has been assigned by then.
    /// </summary>
    private static HeadlessHost Start(Func<Task> body)
    {
        var host = new HeadlessHost();
        host.Loop.Scenes.Persistent.CreateNode("runner").AddComponent(new Runner { Body = body });
        return host;
    }

    [Fact]
    public void Frame_next_resumes_on_the_following_frame_on_the_loop_context()
    {
        var frames = new List<long>();
        HeadlessHost? host = null;
        var onLoop = false;
        host = Start(async () =>
        {
            frames.Add(host!.Loop.Time.FrameCount);
            await Frame.Next();
            frames.Add(host.Loop.Time.FrameCount);
            onLoop = SynchronizationContext.Current is FrameSynchronizationContext;
            await Frame.Next();
            frames.Add(host.Loop.Time.FrameCount);
        });

        host.RunFrames(4);

        Assert.Equal([1L, 2L, 3L], frames);
        Assert.True(onLoop);
    }

    /// <summary>
    /// At 1/60 second a frame, 0.5 seconds take 30 frames. At half speed each frame adds only 1/120
    /// second, so they take 60. A delay of zero still waits for one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1f, 30)]
    [InlineData(0.5, 0.5f, 60)]
    [InlineData(0.0, 1f, 1)]
    public void Scaled_delay_follows_the_time_scale(double seconds, float timeScale, int expectedFrames)
    {
        long? doneAt = null;
        HeadlessHost? host = null;
        host = Start(async () =>
        {
            host!.Loop.Time.TimeScale = timeScale;
            var started = host.Loop.Time.FrameCount;
            await Frame.Delay(seconds);
            doneAt = host.Loop.Time.FrameCount - started;
        });

        // The five spare frames let a delay that ends late be reported with its real length
        // instead of as null.
        host.RunFrames(expectedFrames + 5);

        Assert.Equal(expectedFrames, doneAt);
    }

    [Fact]
    public void Unscaled_delay_runs_while_the_game_is_stopped()
    {
        var scaledDone = false;
        var unscaledDone = false;
        HeadlessHost? host = null;
        host = Start(async () =>
        {
            host!.Loop.Time.TimeScale = 0f;
            // Started but not awaited: at time scale 0 scaled time stands still, so this delay
            // must still be open when the unscaled one, about 6 frames long, has ended.
            var scaled = Frame.Delay(0.1);
            await Frame.Delay(0.1, TimeBase.Unscaled);
            unscaledDone = true;
            scaledDone = scaled.IsCompleted;
        });

        host.RunFrames(10);

        Assert.True(unscaledDone);
        Assert.False(scaledDone);
    }

    [Fact]
    public void A_continuation_that_reposts_itself_waits_for_the_next_frame()
    {
        var host = new HeadlessHost();
        var runs = new List<long>();
        var context = host.Loop.Scheduler.Context;
        void Again(object? _)
        {
            runs.Add(host.Loop.Time.FrameCount);
            if (runs.Count < 3)
            {
                // Current is the loop's context here because the callback runs while the loop
                // pumps. Work posted during a pump is left for the next frame; if the same pump
                // took it, the three runs would all record frame 1.
                SynchronizationContext.Current!.Post(Again, null);
            }
        }
        context.Post(Again, null);

        host.RunFrames(5);

        Assert.Equal([1L, 2L, 3L], runs);
    }

    [Fact]
    public void Waits_resume_in_due_order_then_posted_work()
    {
        var host = new HeadlessHost();
        var order = new List<string>();
        var scheduler = host.Loop.Scheduler;
        // ExecuteSynchronously makes the continuation run inline as the wait completes. On the
        // thread pool the entries could land in the list in any order.
        _ = scheduler.Delay(2 / 60.0).ContinueWith(_ => order.Add("delay-late"), TaskContinuationOptions.ExecuteSynchronously);
        _ = scheduler.Delay(1 / 60.0).ContinueWith(_ => order.Add("delay-early"), TaskContinuationOptions.ExecuteSynchronously);
        _ = scheduler.Next().ContinueWith(_ => order.Add("next"), TaskContinuationOptions.ExecuteSynchronously);
        _ = scheduler.WaitUntil(() => host.Loop.Time.FrameCount >= 2).ContinueWith(_ => order.Add("until"), TaskContinuationOptions.ExecuteSynchronously);
        scheduler.Context.Post(_ => order.Add("posted"), null);

        host.RunFrames(3);

        // Frame 1 gives "next", "delay-early" and "posted"; frame 2 gives "delay-late" and
        // "until". Within a frame the next-frame wait comes before the delay, the delay before the
        // condition, and posted work after the waits. The order of registration doesn't matter:
        // the later delay was registered first.
        Assert.Equal(["next", "delay-early", "posted", "delay-late", "until"], order);
    }

    [Fact]
    public void End_of_frame_runs_after_late_update()
    {
        var host = new HeadlessHost();
        var order = new List<string>();
        host.Loop.Scenes.Persistent.CreateNode("n").AddComponent(new LateProbe(order));
        _ = host.Loop.Scheduler.EndOfFrame().ContinueWith(_ => order.Add("end"), TaskContinuationOptions.ExecuteSynchronously);

        host.RunFrames(1);

        Assert.Equal(["late", "end"], order);
    }

    private sealed class LateProbe(List<string> order) : Component
    {
        protected internal override void OnLateUpdate() => order.Add("late");
    }

    [Fact]
    public void Cancellation_ends_a_wait_without_running_it_to_completion()
    {
        var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        // Ten seconds are 600 frames, so after the two run here the wait can't have ended by
        // itself.
        var wait = host.Loop.Scheduler.Delay(10, TimeBase.Scaled, cancel.Token);
        host.RunFrames(2);

        cancel.Cancel();
        // The frame after the cancel gives the loop the chance to end the wait.
        host.RunFrames(1);

        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public async Task Work_from_another_thread_comes_back_to_the_loop()
    {
        var host = new HeadlessHost();
        var context = host.Loop.Scheduler.Context;
        long? ranOnFrame = null;
        // Awaiting the pool task makes sure the post has been made before the check, so a null
        // below means the callback was queued and not run on the posting thread.
        await Task.Run(() => context.Post(_ => ranOnFrame = host.Loop.Time.FrameCount, null));
        Assert.Null(ranOnFrame);

        host.RunFrames(1);

        Assert.Equal(1L, ranOnFrame);
    }

    [Fact]
    public void The_loop_context_is_only_set_while_the_loop_pumps()
    {
        var host = new HeadlessHost();
        host.RunFrames(1);

        // Once RunFrames returns, the loop's context must be gone from the thread, otherwise later
        // awaits in the caller would be sent to a loop that nobody pumps.
        Assert.IsNotType<FrameSynchronizationContext>(SynchronizationContext.Current);
        Assert.Throws<InvalidOperationException>(() => Frame.Current);
    }
}
