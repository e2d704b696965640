/*
 * Tests the schedulers that DateTimeController hands out by type: daily counters, the collection
 * week, the ad removal offer and the lucky pack. Each test writes marks into the save data, moves
 * the shared run clock with At or Shift, and then asks a scheduler whether something is due or
 * lets Initialize apply it. Marks are text with minute precision, so the expected values are
 * compared as strings. The save holder is added before the controller, since the schedulers work
 * on the data it holds.
 */
using Boltfall.Engine.Core;
using Boltfall.Testing;
using Serilog.Events;

namespace Boltfall.Tests.shell;

/// <summary>The calendar rules on a run clock standing at 2024-05-01 00:00 UTC, moved as each case needs.</summary>
public sealed class DateSchedulerTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly SaveBed _bed = new();
    private readonly DateTimeController _controller;

    public DateSchedulerTests()
    {
        _bed.AddHolder();
        _controller = _bed.Host.Loop.Scenes.Persistent.CreateNode("DateTime").AddComponent<DateTimeController>();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Shifts by the distance from the present reading to the target, so several calls in one test
    /// land on the given times instead of adding up. The text is taken as UTC as it stands.
    /// </summary>
    private void At(string utc) => _bed.Clock.Shift(DateTime.Parse(utc, null, System.Globalization.DateTimeStyles.AdjustToUniversal) - DataDefine.UtcNow);

    /// <summary>
    /// The limit is inclusive: 24:00 after the mark is due, 23:59 after it is not.
    /// </summary>
    [Theory]
    [InlineData("2024-05-02 00:00", true)]
    [InlineData("2024-05-01 23:59", false)]
    public void A_day_mark_is_due_exactly_24_hours_later(string now, bool due)
    {
        Data.Common!.LastTodayDailyRewardTime = "2024-05-01 00:00";
        At(now);

        Assert.Equal(due, _controller.GetScheduler<ViewDailyRewardDateScheduler>()!.IsNeedReset());
    }

    /// <summary>
    /// The first check finds the day over and sets the counter from 4 to 0; three increments then
    /// make 3. Had the later checks reset again, the count would end at 1. The new mark is the
    /// midnight of the day, not 09:30, so the next reset falls on the day boundary.
    /// </summary>
    [Fact]
    public void On_a_later_day_the_first_check_resets_once_and_counting_in_between_keeps_the_mark()
    {
        var scheduler = _controller.GetScheduler<ViewInterstitialDateScheduler>()!;
        var common = Data.Common!;
        scheduler.Initialize();
        common.TodayViewInterstitial = 4;
        At("2024-05-02 09:30");

        var resets = 0;
        for (var check = 0; check < 3; check++)
        {
            if (scheduler.IsNeedReset())
            {
                scheduler.ExecuteReset();
                resets++;
            }
            common.TodayViewInterstitial++;
        }

        Assert.Equal(1, resets);
        Assert.Equal(3, common.TodayViewInterstitial);
        Assert.Equal("2024-05-02 00:00", common.LastTodayViewInterstitialTime);
        Assert.True(scheduler.IsReset);
    }

    /// <summary>
    /// At 08:00 on May 1, an empty or unreadable mark is replaced by today's midnight and the
    /// counter of 7 is kept. A mark from the day before counts as a finished day and clears the
    /// counter; today's own mark changes nothing.
    /// </summary>
    [Theory]
    [InlineData("", "2024-05-01 00:00", 7)]
    [InlineData("yesterday", "2024-05-01 00:00", 7)]
    [InlineData("2024-04-30 00:00", "2024-05-01 00:00", 0)]
    [InlineData("2024-05-01 00:00", "2024-05-01 00:00", 7)]
    public void A_daily_scheduler_starts_on_its_mark(string mark, string expectedMark, int expectedCounter)
    {
        var common = Data.Common!;
        common.LastTodayDailyRewardTime = mark;
        common.TodayDailyReward = 7;
        At("2024-05-01 08:00");

        var scheduler = _controller.GetScheduler<ViewDailyRewardDateScheduler>()!;
        scheduler.Initialize();
        scheduler.GetLastResetTime();

        Assert.Equal(expectedMark, common.LastTodayDailyRewardTime);
        Assert.Equal(expectedCounter, common.TodayDailyReward);
    }

    /// <summary>
    /// May 6, 2024 is a Monday. One hour before it the week still starts on April 29, and at
    /// exactly 00:00 it starts on May 6 itself.
    /// </summary>
    [Theory]
    [InlineData("2024-05-05 23:00", "2024-04-29 00:00")]
    [InlineData("2024-05-06 00:00", "2024-05-06 00:00")]
    [InlineData("2024-05-06 08:15", "2024-05-06 00:00")]
    [InlineData("2024-05-01 12:00", "2024-04-29 00:00")]
    public void The_collection_week_begins_on_the_monday_at_or_before_now(string now, string point)
    {
        var scheduler = _controller.GetScheduler<CollectionDateScheduler>()!;

        var previous = scheduler.GetPreviousResetPoint(DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal));

        Assert.Equal(point, DateMarks.Write(previous));
    }

    /// <summary>
    /// The reset point is Monday 09:30, and 09:00 on that Monday is still before it, so the weekday
    /// alone must not decide: the answer is the Monday before.
    /// </summary>
    [Fact]
    public void A_weekday_reset_point_before_its_hour_falls_a_week_back()
    {
        var scheduler = new CollectionDateScheduler(new ResetDayConfig(DayOfWeek.Monday, 9, 30));

        var previous = scheduler.GetPreviousResetPoint(new DateTime(2024, 5, 6, 9, 0, 0, DateTimeKind.Utc));

        Assert.Equal("2024-04-29 09:30", DateMarks.Write(previous));
    }

    /// <summary>
    /// One full week has passed, so level, experience and the max flag return to their start. The
    /// 30 stars left from before and the 12 still unspent add up to 42 in the remaining field,
    /// while the currency drops to 0.
    /// </summary>
    [Fact]
    public void The_collection_resets_at_monday_and_carries_the_unspent_stars_over()
    {
        var content = Data.Content!;
        Data.Time!.CollectionLastResetTime = "2024-04-29 00:00";
        content.CollectionLevel = 4;
        content.CollectionExp = 9;
        content.HasMax = true;
        content.CollectionRemainingExp = 30;
        content.CollectionExpCurrency = 12;
        At("2024-05-06 00:00");

        var scheduler = _controller.GetScheduler<CollectionDateScheduler>()!;
        Assert.True(scheduler.IsNeedReset());
        scheduler.Initialize();

        Assert.Equal((1, 0, false, 42, 0, true), (content.CollectionLevel, content.CollectionExp, content.HasMax,
            content.CollectionRemainingExp, content.CollectionExpCurrency, content.WasCollectionBeginner));
        Assert.Equal("2024-05-06 00:00", Data.Time.CollectionLastResetTime);
        Assert.True(scheduler.IsReset);

        // The reset flag and the carried stars last until ResetComplete, so whoever shows or uses
        // them must read them before this call.
        scheduler.ResetComplete();
        Assert.Equal((false, 0), (scheduler.IsReset, content.CollectionRemainingExp));
    }

    /// <summary>
    /// May 3 is a Friday, so the mark becomes Monday, April 29. The level stays 3 because a
    /// repaired mark is not treated as a week that ran out. Only the unreadable text logs a
    /// warning; an empty one is repaired silently.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("last week", "저장된 날짜 형식이 잘못되었습니다. 재초기화합니다.")]
    public void An_empty_or_unreadable_week_mark_becomes_this_weeks_start(string mark, string? warning)
    {
        Data.Time!.CollectionLastResetTime = mark;
        Data.Content!.CollectionLevel = 3;
        At("2024-05-03 10:00");

        _controller.GetScheduler<CollectionDateScheduler>()!.Initialize();

        Assert.Equal("2024-04-29 00:00", Data.Time.CollectionLastResetTime);
        Assert.Equal(3, Data.Content.CollectionLevel);
        Assert.Equal(warning is null ? [] : [warning], _bed.Log.Messages(LogEventLevel.Warning));
    }

    /// <summary>
    /// The clock stands at the stored time, so the shift is the exact waiting time: 499 seconds is
    /// too early, 500 is enough. With no readable time there is nothing to wait for and the offer
    /// is allowed. This field holds a full round-trip timestamp, unlike the minute marks of the
    /// other schedulers.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData("garbled", 0, true)]
    [InlineData("2024-05-01T00:00:00.0000000Z", 499, false)]
    [InlineData("2024-05-01T00:00:00.0000000Z", 500, true)]
    public void The_ad_removal_offer_waits_500_seconds_after_an_interstitial(string last, int secondsLater, bool allowed)
    {
        Data.Common!.LastViewInterstitialTime = last;
        _bed.Clock.Shift(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(allowed, _controller.GetScheduler<AdsRemovePopupDateScheduler>()!.CanShowPopup());
    }

    [Fact]
    public void The_lucky_pack_runs_seven_days_from_its_first_showing()
    {
        var scheduler = _controller.GetScheduler<LuckyPackDateScheduler>()!;
        // Before a first showing is stored, the full seven days remain and the pack does not count
        // as expired.
        Assert.Equal(("07D 00H", false), (scheduler.GetRemainingTimeText(), scheduler.IsExpiredNow()));
        At("2024-05-01 10:30:45");

        scheduler.SetStartTime();
        // The mark drops the 45 seconds, so the pack ends at 10:30:00 and not at 10:30:45.
        Assert.Equal("2024-05-01 10:30", Data.Time!.LuckyPackFirstRevealTime);
        Assert.Equal("2024-05-08 10:30", DateMarks.Write(scheduler.GetExpiryTime()));

        At("2024-05-07 05:30");
        // From May 7 05:30 to May 8 10:30 is 29 hours, written as one day and five hours.
        Assert.Equal("01D 05H", scheduler.GetRemainingTimeText());

        At("2024-05-08 10:30");
        scheduler.Initialize();
        // The end moment itself counts as expired, and the remaining time is exactly zero there.
        Assert.Equal((true, true, TimeSpan.Zero), (scheduler.IsExpiredNow(), scheduler.IsExpired, scheduler.GetRemainingTime()));
    }

    [Fact]
    public void An_unregistered_scheduler_type_gives_none()
    {
        Assert.Null(_controller.GetScheduler<OtherScheduler>());
        Assert.NotNull(_controller.GetScheduler<LuckyPackDateScheduler>());
    }

    /// <summary>
    /// Moving the one clock by two days has to show both in UtcNow and in the text the save uses; a
    /// reader with its own clock would fail one of the two checks.
    /// </summary>
    [Fact]
    public void The_save_times_and_the_schedulers_read_one_run_clock()
    {
        _bed.Clock.Shift(TimeSpan.FromDays(2));

        Assert.Equal(Start.AddDays(2), DataDefine.UtcNow);
        Assert.StartsWith("2024-05-03T00:00:00", DataDefine.DateTimeNow(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Exists only as a type the controller does not know; its lookup gives null, so the bodies do
    /// not run.
    /// </summary>
    private sealed class OtherScheduler : IDateScheduler
    {
        public void Initialize() { }

        public DateTime GetLastResetTime() => default;

        public DateTime GetNextResetTime() => default;
    }
}
