/*
 * Checks when and how often the advert facade answers its caller. Each test builds its own bed,
 * asks for an advert before any frame has run, then plays frames and reads the answers with their
 * clock times. Since only frames move the clock, expected times are sums of frames and waits, and
 * a check made straight after Show sees just what was answered inside the call.
 */
using Boltfall.Platform.Ads;
using Serilog.Events;

namespace Boltfall.Tests.monetisation;

/// <summary>
/// The facade's show sequence over the stand-in units: the end of the caller's frame, 0.3 s, the advert (3 s to its
/// countdown's end), success 0.5 s later; every wait in real time while the game's time scale is 0. The call is made
/// before frame 1, so its frame ends at 1/60 s.
/// </summary>
public sealed class MediationAdsTests
{
    /// <summary>
    /// The bed runs 60 frames a second, so 0.3 s is 18 frames and a wait begun at the end of frame
    /// 1 is over at frame 19.
    /// </summary>
    private const double Frame = 1.0 / 60;

    [Theory]
    [InlineData(AdsType.Interstitial, AdFill.Fill, "succeeded", Frame + 0.3 + AdOverlay.CountdownSeconds + 0.5)]
    [InlineData(AdsType.Reward, AdFill.Fill, "succeeded", Frame + 0.3 + AdOverlay.CountdownSeconds + 0.5)]
    [InlineData(AdsType.Interstitial, AdFill.NoFill, "failed", Frame + 0.3)]
    [InlineData(AdsType.Reward, AdFill.NoFill, "failed", Frame + 0.3)]
    [InlineData(AdsType.Interstitial, AdFill.Fail, "failed", Frame + 0.3 + Frame)]
    [InlineData(AdsType.Reward, AdFill.Fail, "failed", Frame + 0.3 + Frame)]
    public void A_full_screen_advert_is_answered_once_at_its_time_with_the_game_time_stopped(AdsType type, AdFill fill, string answer, double at)
    {
        var bed = new AdvertBed(fill);

        bed.Show(type);
        // Longer than the slowest case, which answers at about 3.82 s (1/60 + 0.3 + 3 + 0.5), so a
        // second answer would also be in the list and fail the check for a single one.
        bed.Seconds(6);

        var (given, time) = Assert.Single(bed.Answers);
        Assert.Equal(answer, given);
        Assert.InRange(time, at - 1e-6, at + 1e-6);
        Assert.Null(bed.Overlay);
    }

    [Fact]
    public void The_overlay_counts_down_in_real_time_and_goes_when_its_countdown_ends()
    {
        var bed = new AdvertBed();

        bed.Show(AdsType.Interstitial);
        // Frame 1 ends the caller's frame and the 0.3 s take 18 more, so after 18 frames there is
        // no overlay yet and the 19th brings it.
        bed.Host.RunFrames(18);
        Assert.Null(bed.Overlay);
        bed.Host.RunFrames(1);
        var seen = new List<int>();
        while (bed.Overlay is { } overlay)
        {
            // Only changes are noted, so each number stands once in the list however many frames
            // it was shown.
            if (seen.Count == 0 || seen[^1] != overlay.SecondsShown)
            {
                seen.Add(overlay.SecondsShown);
            }
            bed.Host.RunFrames(1);
        }

        Assert.Equal([3, 2, 1], seen);
        Assert.Equal(Frame + 0.3 + AdOverlay.CountdownSeconds, bed.Host.Clock.Now, 6);
    }

    [Theory]
    [InlineData(AdsType.Reward, "failed", 0.0)]
    [InlineData(AdsType.Interstitial, "succeeded", MediationAds.InvokeDelay)]
    public void Closing_the_advert_early_fails_a_rewarded_one_and_ends_an_interstitial(AdsType type, string answer, double after)
    {
        var bed = new AdvertBed();
        bed.Show(type);
        // The overlay is up from about 0.32 s to 3.32 s, so at 1.5 s the close falls inside the
        // countdown.
        bed.Seconds(1.5);

        bed.CloseOverlay();
        var closed = bed.Host.Clock.Now - Frame; // the release that clicks came on the last frame
        bed.Seconds(4);

        var (given, time) = Assert.Single(bed.Answers);
        Assert.Equal(answer, given);
        // A wait can end only on a frame, hence up to one frame of lateness is allowed on top of
        // the delay.
        Assert.InRange(time - closed, after - 1e-6, after + Frame + 1e-6);
        Assert.Null(bed.Overlay);
    }

    [Theory]
    [InlineData(AdsType.Interstitial, 1.0)]
    [InlineData(AdsType.Reward, 1.0)]
    [InlineData(AdsType.Reward, 3.6)]
    public void A_second_show_of_a_type_while_one_is_pending_fails_at_once_and_the_first_is_still_answered(AdsType type, double later)
    {
        var bed = new AdvertBed();
        bed.Show(type, "first ");
        // At 3.6 s the overlay has already gone (about 3.32 s) but the success is not due until
        // about 3.82 s, so the type still counts as pending with no advert on screen.
        bed.Seconds(later);

        bed.Show(type, "second ");

        Assert.Equal(["second failed"], bed.Answers.Select(static a => a.Answer));
        bed.Seconds(5);
        Assert.Equal(["second failed", "first succeeded"], bed.Answers.Select(static a => a.Answer));
    }

    [Fact]
    public void A_caller_may_ask_for_the_next_advert_from_its_answer()
    {
        var bed = new AdvertBed();
        bed.Host.Loop.Enter(() =>
        {
            // The inner call passes no failure action, so if the facade still held the first show
            // as pending while answering it, the list would stay empty. The 9 seconds below leave
            // room for two runs of about 3.8 s.
            MediationAds.Show(AdsType.Reward, () => MediationAds.Show(AdsType.Reward, () => bed.Answers.Add(("second succeeded", bed.Host.Clock.Now))));
            return true;
        });

        bed.Seconds(9);

        Assert.Equal(["second succeeded"], bed.Answers.Select(static a => a.Answer));
    }

    [Fact]
    public void The_delay_action_runs_at_the_end_of_the_callers_frame_before_the_advert()
    {
        var bed = new AdvertBed();
        var ran = new List<double>();

        bed.Show(AdsType.Interstitial, onDelay: () => ran.Add(bed.Host.Clock.Now));
        // One frame is enough for the action but 18 short of the advert, which separates the two
        // steps.
        bed.Host.RunFrames(1);

        Assert.Equal(Frame, Assert.Single(ran), 6);
        Assert.Null(bed.Overlay);
    }

    [Fact]
    public void A_banner_is_shown_after_the_wait_and_hidden_and_never_answers()
    {
        var bed = new AdvertBed();

        bed.Show(AdsType.Banner);
        // 0.2 s is 12 frames, short of the 19 the facade needs, and the next 12 go past them.
        bed.Seconds(0.2);
        Assert.False(bed.Units.Banner.IsShown);
        bed.Seconds(0.2);
        Assert.True(bed.Units.Banner.IsShown);
        MediationAds.HideBanner();
        bed.Seconds(2);

        Assert.False(bed.Units.Banner.IsShown);
        Assert.Empty(bed.Answers);
        Assert.Null(bed.Overlay);
    }

    [Theory]
    [InlineData(AdsType.AppOpen, true, new string[0])]
    [InlineData(AdsType.Interstitial, false, new[] { "failed" })]
    [InlineData(AdsType.Reward, false, new[] { "failed" })]
    [InlineData(AdsType.Banner, false, new string[0])]
    public void A_type_without_a_format_is_said_and_only_a_full_screen_caller_hears_back_at_once(AdsType type, bool initialize, string[] answers)
    {
        var bed = new AdvertBed(initialize: initialize);

        bed.Show(type);

        // No frame has run, so a full-screen caller's failure has to come from within Show. The
        // empty arrays are the types whose caller gets no answer, with the logged error as the
        // only sign.
        Assert.Equal(answers, bed.Answers.Select(static a => a.Answer));
        Assert.Contains($"Ad of type {type} is not initialized.", bed.Log.Messages(LogEventLevel.Error));
    }
}
