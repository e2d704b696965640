using Boltfall.Engine.Hosting;

namespace Boltfall.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Loading_that_waits_on_another_thread_goes_on_in_the_frames_run_meanwhile()
    {
        var host = new HeadlessHost();
        var resumedOnLoop = false;

        host.AwaitLoading(async () =>
        {
            await Task.Run(() => Thread.Sleep(30));
            resumedOnLoop = host.Loop.Time.FrameCount > 0;
        }, TimeSpan.FromSeconds(30));

        Assert.True(resumedOnLoop);
    }

    [Fact]
    public void Loading_that_fails_throws_its_own_error()
    {
        var host = new HeadlessHost();

        var error = Assert.Throws<InvalidOperationException>(() => host.AwaitLoading(async () =>
        {
            await Task.Run(() => Thread.Sleep(5));
            throw new InvalidOperationException("no such file");
        }, TimeSpan.FromSeconds(30)));

        Assert.Equal("no such file", error.Message);
    }

    [Fact]
    public void Loading_that_never_ends_times_out()
    {
        var host = new HeadlessHost();
        var never = new TaskCompletionSource();

        Assert.Throws<TimeoutException>(() => host.AwaitLoading(() => never.Task, TimeSpan.FromMilliseconds(50)));
    }
}
