/*
 * Checks how HeadlessHost.AwaitLoading drives a loading task by running frames until it ends,
 * fails or runs out of time. The limit is turned into a number of frames, so slow background work
 * does not use it up.
 */
using Boltfall.Engine.Hosting;

namespace Boltfall.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Loading_that_waits_on_background_work_slower_than_its_time_limit_ends_in_the_frame_after_the_read()
    {
        var host = new HeadlessHost();
        long resumedInFrame = -1;

        // The work sleeps 0.3 seconds against a limit of 0.1, yet the loading must resume in frame
        // 1.
        host.AwaitLoading(async () =>
        {
            await host.Loop.Background.Run(() =>
            {
                Thread.Sleep(300);
                return true;
            });
            resumedInFrame = host.Loop.Time.FrameCount;
        }, TimeSpan.FromSeconds(0.1));

        Assert.Equal(1, resumedInFrame);
    }

    [Fact]
    public void Loading_that_fails_throws_its_own_error()
    {
        var host = new HeadlessHost();

        // Assert.Throws wants the exact type, so an AggregateException around the error would
        // fail.
        var error = Assert.Throws<InvalidOperationException>(() => host.AwaitLoading(async () =>
        {
            await host.Loop.Background.Run(() =>
            {
                Thread.Sleep(5);
                return true;
            });
            throw new InvalidOperationException("no such file");
        }, TimeSpan.FromSeconds(30)));

        Assert.Equal("no such file", error.Message);
    }

    [Fact]
    public void Loading_that_never_ends_times_out_after_its_time_in_frames()
    {
        var host = new HeadlessHost();
        var never = new TaskCompletionSource();

        var error = Assert.Throws<TimeoutException>(() => host.AwaitLoading(() => never.Task, TimeSpan.FromSeconds(0.5)));

        // Half a second at 60 frames a second gives 30 frames.
        Assert.Equal("Waited 30 frames for a task to finish.", error.Message);
    }
}
