/*
 * Runs SystemSequence on a StartupBed and reads the outcome from the bed's journal, its captured
 * log, the notice panel and a few statics. The cases are a clean run, an SDK that stays silent or
 * throws, an error inside the chain and a broken pre-warm loader. Swapped SDKs and extra handlers
 * must be in place before frames run, because the sequence begins with the first frame after
 * Start. The failure cases still wait for IsInitialized, so a start-up that got stuck would fail
 * there.
 */
using Boltfall.Platform.Sdk;
using Serilog.Events;

namespace Boltfall.Tests.shell;

public sealed class StartUpSequenceTests
{
    [Fact]
    public void With_every_step_succeeding_the_effects_come_in_their_order_and_start_up_ends_initialised()
    {
        using var bed = new StartupBed();
        bed.Start(bed.Prewarm("a"), bed.Prewarm("b"));
        // Start leaves the panel inactive, so seeing it active proves the sequence showed it. This
        // has to be caught midway, since a clean run hides it again.
        bed.Host.RunUntil(() => bed.Panel!.ActiveSelf, 5, "the notice to show while the SDKs start");

        bed.RunUntilInitialized();

        Assert.Equal(
        [
            "state OutLoad", "start Ad mediation", "start Mobile ads", "start In-game display ads", "start Game analytics", "start App services",
            "start Audio ads", "start Install attribution", "sdk ready", "prewarm a", "prewarm b",
        ], bed.Journal);
        Assert.False(bed.Panel!.ActiveSelf);
        Assert.True(AnalyticsEvent.IsInitialized);
        Assert.True(SystemSequence.NetworkConnected);
        Assert.NotNull(RequiredGameParts.GetGamePartsProvider);
    }

    /// <summary>
    /// The silent SDK runs into the ten-second limit, while the throwing one fails at once with its
    /// own message.
    /// </summary>
    [Theory]
    [InlineData(false, "Ad mediation did not report ready within 10 seconds.")]
    [InlineData(true, "Ad mediation refused to start")]
    public void An_sdk_that_never_comes_up_or_throws_fails_the_sdk_step_and_start_up_goes_on(bool throws, string why)
    {
        using var bed = new StartupBed(sdks: set => set with { Mediation = new BrokenSdk("Ad mediation", throws) });
        bed.Start(bed.Prewarm("a"));

        var frames = bed.RunUntilInitialized();

        Assert.Equal(["SDK Initialized Failed. " + why], bed.Log.Messages(LogEventLevel.Error));
        Assert.DoesNotContain("sdk ready", bed.Journal);
        Assert.Contains("prewarm a", bed.Journal);
        Assert.True(bed.Panel!.ActiveSelf, "the notice stays up");
        Assert.False(AnalyticsEvent.IsInitialized);
        // Ten seconds at 60 frames a second is 600 frames, with 20 more allowed for the other
        // steps; a throw skips the wait, so 20 frames must be enough.
        Assert.InRange(frames, throws ? 1 : 600, throws ? 20 : 620);
    }

    [Fact]
    public void The_app_services_wait_gives_up_after_ten_seconds_too()
    {
        using var bed = new StartupBed(sdks: set => set with { AppServices = new BrokenSdk("App services", throws: false) });
        bed.Start();

        bed.RunUntilInitialized();

        Assert.Equal(["SDK Initialized Failed. App services did not report ready within 10 seconds."], bed.Log.Messages(LogEventLevel.Error));
        // Attribution starts after the wait for the app services, so giving up there leaves it
        // unstarted.
        Assert.DoesNotContain("start Install attribution", bed.Journal);
    }

    [Fact]
    public void An_error_in_a_step_of_the_chain_runs_the_recovery_which_still_initialises()
    {
        using var bed = new StartupBed();
        // Breaks the chain after the SDKs are ready and before the pre-warm, so the single
        // "prewarm a" counted below comes from the recovery.
        SystemSequence.OnSdkInitializeComplete += static () => throw new InvalidOperationException("handler broke");
        bed.Start(bed.Prewarm("a"));

        bed.RunUntilInitialized();

        Assert.Equal(1, bed.Journal.Count(static line => line == "prewarm a"));
        Assert.Contains("Error Sequence process: handler broke", bed.Log.Messages(LogEventLevel.Information));
        Assert.True(bed.Panel!.ActiveSelf, "the step that hides the notice never ran");
        Assert.NotNull(RequiredGameParts.GetGamePartsProvider);
    }

    [Fact]
    public void A_failing_pre_warm_runs_the_scene_parts_and_the_whole_pre_warm_again_inside_the_recovery()
    {
        using var bed = new StartupBed();
        var calls = 0;
        // The condition holds on the first call only: b fails in the chain and succeeds in the
        // recovery, giving a, b, a, b.
        bed.Start(bed.Prewarm("a"), bed.Prewarm("b", () => ++calls == 1));

        bed.RunUntilInitialized();

        Assert.Equal(["prewarm a", "prewarm b", "prewarm a", "prewarm b"], bed.Journal.Where(static l => l.StartsWith("prewarm", StringComparison.Ordinal)));
        Assert.Contains("Error Sequence process: b is broken", bed.Log.Messages(LogEventLevel.Information));
    }

    [Fact]
    public void A_later_sequence_becomes_the_instance()
    {
        using var bed = new StartupBed();
        var first = bed.Start();
        // No frame runs in this test; the new component must be the instance as soon as
        // AddComponent returns.
        var second = bed.Host.Loop.Scenes.Persistent.CreateNode("Another").AddComponent<SystemSequence>();

        Assert.NotSame(first, SystemSequence.Instance);
        Assert.Same(second, SystemSequence.Instance);
    }
}
