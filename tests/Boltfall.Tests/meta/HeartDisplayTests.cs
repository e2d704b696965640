/*
 * Drives the heart service frame by frame on a HeartBed and records the count and countdown texts
 * it raises. Records are set before Start, listeners are added after it, and then Run supplies
 * frame time while Shift moves the calendar clock. The two are independent: running frames alone
 * does not shorten the countdown, and shifting the clock shows nothing until a frame runs.
 */
namespace Boltfall.Tests.meta;

/// <summary>The heart counters' two texts, as the heart service hands them out every frame.</summary>
public sealed class HeartDisplayTests : IDisposable
{
    private readonly HeartBed _bed = new();
    private readonly List<string> _counts = [];
    private readonly List<string> _times = [];

    public void Dispose() => _bed.Dispose();

    private static PlayerData Player => HeartBed.Player;

    /// <summary>
    /// Each text can be listened to alone, because which listeners are present decides what the
    /// service does in a frame.
    /// </summary>
    private void Listen(bool count = true, bool time = true)
    {
        if (count)
        {
            HeartDisplayManager.OnHeartDisplayChanged += _counts.Add;
        }
        if (time)
        {
            HeartDisplayManager.OnRemainTimeChanged += _times.Add;
        }
    }

    /// <summary>Hearts, the recharge clock's age in seconds, unlimited minutes, and the two texts a frame shows.</summary>
    [Theory]
    [InlineData(3, 725, 0, "3", "17:55")]
    [InlineData(3, 1770, 0, "3", "00:30")]
    [InlineData(4, 0, 0, "4", "30:00")]
    [InlineData(5, 0, 0, "5", "MAX")]
    [InlineData(2, 0, 45, "45M", "Unlimited")]
    [InlineData(2, 0, 119, "1H", "Unlimited")]
    [InlineData(2, 0, 120, "2H", "Unlimited")]
    public void A_frame_shows_the_count_and_the_countdown_or_the_unlimited_time(short hearts, int clockSeconds, int unlimitedMinutes, string count, string time)
    {
        Player.Heart.Value = hearts;
        HeartBed.Time.UnLimitedRemainTime = unlimitedMinutes;
        // An exit time equal to now leaves no time spent away that could count against the
        // unlimited minutes.
        Data.Common!.LastExitTime = HeartBed.Stamp(_bed.Now);
        _bed.ClockStartedAgo(TimeSpan.FromSeconds(clockSeconds));
        _bed.Start();
        Listen();

        _bed.Run(HeartBed.Frame);

        // A clock 1770 seconds old leaves 1800 - 1770 = 30 seconds, shown as 00:30. Unlimited time
        // replaces both texts, and 119 minutes round down to 1H.
        Assert.Equal((count, time), (_counts[^1], _times[^1]));
    }

    [Fact]
    public void The_frame_a_period_ends_restarts_the_countdown_and_the_count_rises_on_the_next_frame()
    {
        Player.Heart.Value = 3;
        _bed.ClockStartedAgo(TimeSpan.FromSeconds(1770));
        _bed.Start();
        Listen();
        _bed.Run(HeartBed.Frame);

        // 1770 + 30 seconds completes the period of 1800. That frame still reports 3 hearts,
        // although the countdown has already restarted.
        _bed.Shift(TimeSpan.FromSeconds(30));
        _bed.Run(HeartBed.Frame);
        Assert.Equal(("3", "30:00"), (_counts[^1], _times[^1]));
        _bed.Shift(TimeSpan.FromSeconds(1));
        _bed.Run(HeartBed.Frame);

        Assert.Equal(("4", "29:59"), (_counts[^1], _times[^1]));
    }

    [Fact]
    public void With_no_listener_nothing_is_raised_and_a_passed_period_waits_for_the_minute_check()
    {
        Player.Heart.Value = 3;
        _bed.ClockStartedAgo(TimeSpan.FromMinutes(29));
        _bed.Start();
        _bed.Shift(TimeSpan.FromMinutes(2));

        // The clock is 31 minutes old, one past the period, but 30 seconds of frames stay short of
        // the minute check that would add the heart.
        _bed.Run(30);
        Assert.Equal(3, Player.Heart.Value);
        Listen(time: false);
        _bed.Run(HeartBed.Frame);
        Assert.Equal(3, Player.Heart.Value);
        // A count listener alone does not bring the heart; the countdown has to be worked out for
        // its listener, and that notices the ended period within one frame.
        Listen(count: false);
        _bed.Run(HeartBed.Frame);

        Assert.Equal(4, Player.Heart.Value);
    }

    [Fact]
    public void A_countdown_shown_for_a_minute_makes_one_text_a_second()
    {
        Player.Heart.Value = 3;
        _bed.Start();
        Listen();

        for (var second = 0; second < 60; second++)
        {
            // One second is four frames of 0.25 with the calendar standing still, so the four
            // share one countdown text.
            _bed.Run(1);
            _bed.Shift(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(60, _times.Distinct().Count());
        // Comparing by reference counts the string objects: 60 over 240 frames means a text is
        // reused until the second changes.
        Assert.Equal(60, _times.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Single(_counts.Distinct(ReferenceEqualityComparer.Instance));
    }

    [Theory]
    [InlineData(5, 9, "05:09")]
    [InlineData(29, 59, "29:59")]
    [InlineData(0, 30, "00:30")]
    [InlineData(0, 0, "00:00")]
    [InlineData(-3, -20, "00:00")]
    public void The_countdown_has_two_digits_each_and_stops_at_zero(int minutes, int seconds, string text)
    {
        Assert.Equal(text, HeartTimeCalculator.FormatTimeDisplay(minutes, seconds));
    }

    [Theory]
    [InlineData(0, "0M")]
    [InlineData(59, "59M")]
    [InlineData(60, "1H")]
    [InlineData(119, "1H")]
    [InlineData(600, "10H")]
    public void Unlimited_time_shows_minutes_below_an_hour_and_whole_hours_after(int minutes, string text)
    {
        Assert.Equal(text, HeartTimeCalculator.FormatUnlimitedTime(minutes));
    }
}
