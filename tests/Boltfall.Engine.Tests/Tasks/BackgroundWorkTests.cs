/*
 * Checks how work run on another thread hands its result or error back to the game loop. Work is
 * started inside Loop.Enter, so that the code after the await returns to the loop, and the outcome
 * is queued until a frame takes it. HeadlessHost.RunFrames waits for pending work before the
 * frame, up to BackgroundLimit, while Loop.RunFrame called directly doesn't wait.
 */
using Boltfall.Engine.Hosting;

namespace Boltfall.Engine.Tests.Tasks;

/// <summary>Work handed off the loop: its outcome comes back on the loop, in a frame that no machine's speed changes.</summary>
public sealed class BackgroundWorkTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(0)]
    [InlineData(300)] // far longer than the frames the host runs meanwhile would take
    public void Work_started_before_a_headless_frame_has_its_outcome_on_the_loop_in_that_frame(int milliseconds)
    {
        var loopThread = Environment.CurrentManagedThreadId;
        (int Value, long Frame, int Thread)? resumed = null;
        _host.Loop.Enter(async () =>
        {
            var value = await _host.Loop.Background.Run(() =>
            {
                Thread.Sleep(milliseconds);
                return 42;
            });
            resumed = (value, _host.Loop.Time.FrameCount, Environment.CurrentManagedThreadId);
        });

        // A single frame is enough even for the 300 ms case only because the host waits for the
        // work first. The frame number 1 and the thread id below show where the code after the
        // await ran.
        _host.RunFrames(1);

        Assert.Equal((42, 1L, loopThread), resumed);
    }

    [Fact]
    public void A_failure_comes_back_the_same_way_as_its_own_error()
    {
        static int ReadGoneDisk() => throw new IOException("disk gone");
        var task = _host.Loop.Enter(() => _host.Loop.Background.Run(ReadGoneDisk));

        _host.RunFrames(1);

        // A task wraps its error in one AggregateException, so the inner exception must be the
        // IOException itself, not a further wrapper. Failed work also has to leave the pending
        // count.
        Assert.Equal("disk gone", Assert.IsType<IOException>(task.Exception!.InnerException).Message);
        Assert.Equal(0, _host.Loop.Background.Pending);
    }

    [Fact]
    public void A_loop_run_the_windows_way_does_not_wait_and_takes_the_outcome_in_a_later_frame()
    {
        // Holds the work open until the test releases it, so the result doesn't depend on timing.
        // The 30 second limits keep a broken run from hanging forever.
        using var gate = new ManualResetEventSlim();
        var task = _host.Loop.Enter(() => _host.Loop.Background.Run(() => gate.Wait(TimeSpan.FromSeconds(30))));

        _host.Loop.RunFrame(1f / 60f);
        _host.Loop.RunFrame(1f / 60f);
        Assert.False(task.IsCompleted);
        Assert.Equal(1, _host.Loop.Background.Pending);

        gate.Set();
        Assert.True(_host.Loop.Background.WaitIdle(TimeSpan.FromSeconds(30)));
        Assert.False(task.IsCompleted); // its outcome waits in the loop's queue
        _host.Loop.RunFrame(1f / 60f);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_headless_host_gives_up_on_work_that_outlasts_its_limit()
    {
        using var gate = new ManualResetEventSlim();
        var host = new HeadlessHost { BackgroundLimit = TimeSpan.FromMilliseconds(50) };
        host.Loop.Enter(() => host.Loop.Background.Run(() => gate.Wait(TimeSpan.FromSeconds(30))));

        var error = Assert.Throws<TimeoutException>(() => host.RunFrames(1));

        Assert.Equal("Work off the loop (1 pending) did not end within 0.05 seconds.", error.Message);
        // The wait comes before the frame is counted, so giving up leaves the loop at frame 0.
        Assert.Equal(0, host.Loop.Time.FrameCount);
        // Lets the worker end before the gate is disposed.
        gate.Set();
    }
}
