/*
 * Checks when PersistentUpdater raises its static tick events: not before start-up is done, then
 * every frame and about once a second, in a scaled and an unscaled (Async) form. Started builds a
 * bed, adds the updater and runs until start-up ends; tests subscribe after that and step frames
 * one by one or in a batch.
 */
using Serilog.Events;

namespace Boltfall.Tests.shell;

public sealed class PersistentUpdaterTests
{
    [Fact]
    public void Nothing_ticks_before_start_up_is_done()
    {
        using var bed = new StartupBed();
        var ticks = 0;
        PersistentUpdater.OnUpdate += _ => ticks++;
        PersistentUpdater.OnSecondUpdateAsync += () => ticks++;
        // The updater is present but the bed is never started, so 20 frames must pass without a
        // tick.
        bed.Host.Loop.Scenes.Persistent.CreateNode("Updater").AddComponent<PersistentUpdater>();

        bed.Host.RunFrames(20);

        Assert.Equal(0, ticks);
    }

    /// <summary>
    /// The second tick fires at once on frame 1; the next needs 1 second, reached after three
    /// frames of 0.4 (1.2 seconds), hence frames 4 and 7. At time scale 0 no scaled time passes, so
    /// only the first tick comes, while per-frame updates still arrive with a delta of 0 and the
    /// unscaled ticks keep their pace.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void With_frames_of_0_4_seconds_the_second_ticks_come_on_the_first_frame_and_then_every_third(float timeScale)
    {
        using var bed = Started(0.4f);
        bed.Host.Loop.Time.TimeScale = timeScale;
        var frame = 0;
        var updates = new List<float>();
        var seconds = new List<int>();
        var unscaledSeconds = new List<int>();
        PersistentUpdater.OnUpdate += updates.Add;
        PersistentUpdater.OnSecondUpdate += () => seconds.Add(frame);
        PersistentUpdater.OnSecondUpdateAsync += () => unscaledSeconds.Add(frame);

        // Reuses the outer variable that the handlers capture, so each tick is noted with the
        // number of the frame being run.
        for (frame = 1; frame <= 7; frame++)
        {
            bed.Host.RunFrames(1);
        }

        Assert.Equal(Enumerable.Repeat(0.4f * timeScale, 7), updates);
        Assert.Equal(timeScale > 0 ? [1, 4, 7] : [1], seconds);
        // The awaited loop saw start-up end within that frame, so its first second came then; every third frame after it.
        Assert.Equal([3, 6], unscaledSeconds);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_stops_neither_the_others_nor_the_unscaled_loop()
    {
        using var bed = Started(1f / 60f);
        var heard = 0;
        var unscaled = 0;
        PersistentUpdater.OnUpdate += static _ => throw new InvalidOperationException("broken timer");
        PersistentUpdater.OnUpdate += _ => heard++;
        PersistentUpdater.OnUpdateAsync += static _ => throw new InvalidOperationException("broken loop listener");
        PersistentUpdater.OnUpdateAsync += _ => unscaled++;

        bed.Host.RunFrames(5);

        Assert.Equal((5, 5), (heard, unscaled));
        // Two throwing listeners over 5 frames make 10 logged errors, one for each failed call.
        Assert.Equal(10, bed.Log.At(LogEventLevel.Error).Count(static e => e.Exception is InvalidOperationException));
    }

    /// <summary>
    /// The handler removes itself during the tick that calls it; that must neither break the tick
    /// nor let it run in the two later frames.
    /// </summary>
    [Fact]
    public void A_listener_may_unsubscribe_itself_while_the_tick_runs()
    {
        using var bed = Started(1f / 60f);
        var calls = 0;
        void Once(float _)
        {
            calls++;
            PersistentUpdater.OnUpdate -= Once;
        }
        PersistentUpdater.OnUpdate += Once;

        bed.Host.RunFrames(3);

        Assert.Equal(1, calls);
    }

    /// <summary>A tick hub beside the start-up sequence, run until start-up is done: the next frame is the first one after it.</summary>
    private static StartupBed Started(float frameSeconds)
    {
        var bed = new StartupBed(frameSeconds);
        bed.Host.Loop.Scenes.Persistent.CreateNode("Updater").AddComponent<PersistentUpdater>();
        bed.Start();
        bed.RunUntilInitialized();
        return bed;
    }
}
