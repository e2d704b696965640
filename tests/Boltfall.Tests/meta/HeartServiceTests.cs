/*
 * Checks the heart service by writing player data, starting the service over it and reading the
 * same data back. Hearts, stored times and the remote flag are mostly set before Start, because
 * the start-up catch-up works from them. From then on two times move separately: Shift moves the
 * calendar clock that heart periods are measured on, while Run plays seconds of frames, which
 * drive the minute check and use up unlimited time. A heart that is due by the calendar therefore
 * shows only after enough frames. Restart followed by Start stands for a new launch over the
 * stored data.
 */
using Serilog.Events;

namespace Boltfall.Tests.meta;

/// <summary>The heart service: recharge and its start-up catch-up, unlimited time and the background heart, on a calendar clock moved by hand.</summary>
public sealed class HeartServiceTests : IDisposable
{
    private readonly HeartBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Evaluated at each use, as is Time below, so a test that calls Restart reads whatever
    /// HeartBed holds then and not an object kept from the earlier run.
    /// </summary>
    private static PlayerData Player => HeartBed.Player;

    private static ImportantTimeData Time => HeartBed.Time;

    /// <summary>Hearts and a clock's age (minutes) at start-up, the remote flag, and the hearts and clock age (null: idle) after.</summary>
    [Theory]
    [InlineData(2, 65, false, 4, 5)]
    [InlineData(3, 65, false, 5, null)]
    [InlineData(2, 29, false, 2, 29)]
    [InlineData(0, 600, false, 5, null)]
    [InlineData(5, 10, false, 5, null)]
    [InlineData(2, 12, true, 4, 2)]
    [InlineData(2, -60, false, 2, -60)]
    [InlineData(7, 65, false, 7, null)]
    public void Start_up_catches_up_on_every_whole_period_and_carries_the_rest(short hearts, int ageMinutes, bool shortPeriods, short heartsAfter, int? ageAfter)
    {
        Player.Heart.Value = hearts;
        // With the long period of 30 minutes, 65 minutes is two periods and 5 over: 2 hearts
        // become 4 and the clock's age 5. From 3 hearts the same two reach the maximum of 5, so
        // the clock goes idle. The short period is 5 minutes, so 12 gives two hearts and leaves 2.
        // An age of -60 is a clock set in the future, which is kept and pays nothing, and 7 hearts
        // are not cut down to 5.
        _bed.ClockStartedAgo(TimeSpan.FromMinutes(ageMinutes));
        AppServicesCore.Instance.Remote.IsHeartChargeTime = shortPeriods;

        _bed.Start();

        Assert.Equal(heartsAfter, Player.Heart.Value);
        Assert.Equal(ageAfter, _bed.ClockAge?.TotalMinutes);
    }

    [Fact]
    public void The_remote_flag_shortens_a_period_that_started_under_the_long_one()
    {
        Player.Heart.Value = 2;
        // Four minutes is less than either period, so start-up adds nothing. One more minute after
        // the flag is set makes 5, a full short period, and the 60 seconds of frames bring the
        // minute check that pays it.
        _bed.ClockStartedAgo(TimeSpan.FromMinutes(4));
        _bed.Start();

        AppServicesCore.Instance.Remote.IsHeartChargeTime = true;
        _bed.Shift(TimeSpan.FromMinutes(1));
        _bed.Run(60);

        Assert.Equal(3, Player.Heart.Value);
    }

    [Fact]
    public void Spending_the_first_heart_at_the_maximum_starts_the_clock_then_and_the_countdown_shows_29_59_a_second_later()
    {
        _bed.Start();
        var shown = "";
        HeartDisplayManager.OnRemainTimeChanged += text => shown = text;
        _bed.Run(1);
        Assert.Equal("MAX", shown);
        Assert.Null(_bed.ClockAge);

        Player.Heart.Value = 4;
        // No frame runs between the spend and this check, so the clock has to start in the
        // assignment to the heart value itself, not in a later update.
        Assert.Equal(TimeSpan.Zero, _bed.ClockAge);
        _bed.Shift(TimeSpan.FromSeconds(1));
        // One frame is enough to refresh the text: 30:00 less the one second shifted is 29:59.
        _bed.Run(HeartBed.Frame);

        Assert.Equal("29:59", shown);
    }

    [Fact]
    public void In_play_a_heart_arrives_at_the_minute_check_after_its_period_and_the_next_period_starts_then()
    {
        Player.Heart.Value = 3;
        _bed.ClockStartedAgo(TimeSpan.FromMinutes(20));
        _bed.Start();

        // The age is now 35 minutes, past the period of 30, yet 59 seconds of frames pay nothing,
        // because the service looks only when 60 have added up.
        _bed.Shift(TimeSpan.FromMinutes(15));
        _bed.Run(59);
        Assert.Equal(3, Player.Heart.Value);
        _bed.Run(1);

        Assert.Equal(4, Player.Heart.Value);
        // The 5 minutes over are dropped here: in play the next period starts at the check, while
        // the start-up catch-up carries the rest over.
        Assert.Equal(TimeSpan.Zero, _bed.ClockAge);
    }

    [Fact]
    public void A_count_pushed_past_the_maximum_clears_the_clock_at_the_next_frame_and_it_stays_idle()
    {
        Player.Heart.Value = 3;
        _bed.Start();
        Player.Heart.Value = 7;
        // Starting with 3 hearts set a clock running, and the jump to 7 leaves it in place until a
        // frame has run.
        Assert.NotNull(_bed.ClockAge);

        _bed.Run(HeartBed.Frame);
        Assert.Null(_bed.ClockAge);
        _bed.Shift(TimeSpan.FromHours(2));
        _bed.Run(120);

        Assert.Equal((7, null), (Player.Heart.Value, _bed.ClockAge));
    }

    /// <summary>Each run: the clock moved by these minutes with two minutes of play after each move.</summary>
    [Theory]
    [InlineData(-1440, 1440)]
    [InlineData(-120, 120, -120, 120)]
    [InlineData(-29, 29, -29, 29, -29, 29)]
    public void Moving_the_clock_back_and_forth_while_playing_mints_no_heart_and_keeps_the_clock(params int[] moves)
    {
        Player.Heart.Value = 2;
        _bed.ClockStartedAgo(TimeSpan.FromMinutes(10));
        _bed.Start();
        var clock = Time.HeartUseTime;

        // The moves in each row cancel out, so the age is never more than the 10 minutes it began
        // with. With -29 and 29 it goes 10, -19, 10. The 120 seconds after each move cover two
        // minute checks, each a chance to pay a heart wrongly or to rewrite the clock.
        foreach (var move in moves)
        {
            _bed.Shift(TimeSpan.FromMinutes(move));
            _bed.Run(120);
            Assert.Equal(2, Player.Heart.Value);
            Assert.Equal(clock, Time.HeartUseTime);
        }
        // Shows that the clock was kept and still works: 10 minutes and 20 more make one full
        // period.
        _bed.Shift(TimeSpan.FromMinutes(20));
        _bed.Run(60);

        Assert.Equal(3, Player.Heart.Value);
    }

    [Fact]
    public void A_clock_moved_back_across_launches_and_forward_again_mints_no_heart()
    {
        Player.Heart.Value = 2;
        _bed.ClockStartedAgo(TimeSpan.FromMinutes(10));
        _bed.Start();
        var clock = Time.HeartUseTime;

        for (var i = 0; i < 3; i++)
        {
            // A launch on the day before sees a clock 1430 minutes in the future. If start-up
            // reset it to that day, the launch after moving forward again would find a whole day
            // of periods to pay.
            _bed.Shift(TimeSpan.FromDays(-1));
            _bed.Restart();
            _bed.Start();
            Assert.Equal((2, clock), (Player.Heart.Value, Time.HeartUseTime));
            _bed.Shift(TimeSpan.FromDays(1));
            _bed.Restart();
            _bed.Start();
            Assert.Equal((2, clock), (Player.Heart.Value, Time.HeartUseTime));
        }
    }

    [Theory]
    [InlineData((short)2)]
    [InlineData((short)5)]
    public void A_stored_clock_that_does_not_parse_is_logged_and_cleared_and_below_the_maximum_a_new_period_starts(short hearts)
    {
        Player.Heart.Value = hearts;
        Time.HeartUseTime = "yesterday at noon";

        _bed.Start();

        var error = Assert.Single(_bed.Save.Log.Messages(LogEventLevel.Error));
        Assert.StartsWith("Error in offline charge process: ", error);
        // With 2 hearts a new period has to begin at once, so the age is zero. With 5 there is
        // nothing to recharge, and null means idle.
        Assert.Equal(hearts < 5 ? TimeSpan.Zero : null, _bed.ClockAge);
        Assert.Equal(hearts, Player.Heart.Value);
    }

    /// <summary>Unlimited minutes, the last save that many minutes ago, and what is left at start-up.</summary>
    [Theory]
    [InlineData(90, 100, 0, false)]
    [InlineData(90, 30, 60, true)]
    [InlineData(90, -30, 90, true)]
    [InlineData(0, 0, 0, false)]
    public void Start_up_takes_the_minutes_since_the_last_save_off_unlimited_time(int minutes, int awayMinutes, int left, bool unlimited)
    {
        Time.UnLimitedRemainTime = minutes;
        // A negative away time puts the last save in the future. The rows show both limits: 90
        // less 100 stops at 0, and -30 leaves all 90 instead of adding to them.
        Data.Common!.LastExitTime = HeartBed.Stamp(_bed.Now.AddMinutes(-awayMinutes));

        var hearts = _bed.Start();

        Assert.Equal((left, unlimited), (Time.UnLimitedRemainTime, hearts.IsUnlimited));
    }

    [Fact]
    public void A_last_save_time_that_does_not_parse_is_logged_and_takes_nothing_off_unlimited_time()
    {
        Time.UnLimitedRemainTime = 90;
        Data.Common!.LastExitTime = "not a time";

        var hearts = _bed.Start();

        Assert.StartsWith("Error calculating offline time: ", Assert.Single(_bed.Save.Log.Messages(LogEventLevel.Error)));
        Assert.Equal((90, true), (Time.UnLimitedRemainTime, hearts.IsUnlimited));
    }

    [Fact]
    public void Unlimited_time_loses_a_minute_for_every_60_seconds_of_frames_and_ends_at_zero()
    {
        Time.UnLimitedRemainTime = 2;
        var hearts = _bed.Start();

        // The calendar is not shifted in this test, so the minutes can only come from the frames
        // played.
        _bed.Run(59);
        Assert.Equal(2, Time.UnLimitedRemainTime);
        _bed.Run(1);
        Assert.Equal(1, Time.UnLimitedRemainTime);
        _bed.Run(60);

        Assert.Equal((0, false), (Time.UnLimitedRemainTime, hearts.IsUnlimited));
    }

    [Fact]
    public void Hearts_keep_refilling_under_unlimited_time()
    {
        Player.Heart.Value = 1;
        _bed.ClockStartedAgo(TimeSpan.FromMinutes(10));
        var hearts = _bed.Start();
        hearts.SetUnlimitedHeart(120);

        _bed.Shift(TimeSpan.FromMinutes(20));
        _bed.Run(60);

        Assert.Equal(2, Player.Heart.Value);
        // The calendar moved 20 minutes but only 60 seconds of frames ran, so unlimited time loses
        // one minute while the heart clock, 10 and 20 minutes, completes its period.
        Assert.Equal(119, Time.UnLimitedRemainTime);
    }

    /// <summary>The game state when the game goes to the background with 3 hearts, and what the save that follows stores.</summary>
    [Theory]
    [InlineData(GameStateType.InPlaying, 2)]
    [InlineData(GameStateType.InFail, 2)]
    [InlineData(GameStateType.OutLobby, 3)]
    [InlineData(GameStateType.InIdle, 3)]
    public void The_background_takes_a_heart_only_during_a_level_and_gives_it_back_on_return(GameStateType state, short stored)
    {
        Player.Heart.Value = 3;
        _bed.Start();
        HeartBed.State(state);

        _bed.Save.Host.Loop.SetPaused(true);
        // Read from the store, since the data in memory does not show what a game ended at this
        // point would keep.
        Assert.Equal(stored, StoredHearts());
        _bed.Save.Host.Loop.SetPaused(false);

        Assert.Equal(3, Player.Heart.Value);
    }

    [Fact]
    public void A_game_ended_in_the_background_during_a_level_has_paid_its_heart_at_the_next_start()
    {
        Player.Heart.Value = 3;
        _bed.Start();
        HeartBed.State(GameStateType.InPlaying);
        _bed.Save.Host.Loop.SetPaused(true);

        // The loop is not resumed first, so the heart taken by the pause is not given back before
        // the new launch. The calendar has not moved either, so no recharge can hide the loss.
        _bed.Restart();
        _bed.Start();

        Assert.Equal(2, Player.Heart.Value);
    }

    [Fact]
    public void The_background_keeps_a_running_clock_in_the_save_even_with_no_heart_left()
    {
        Player.Heart.Value = 0;
        _bed.ClockStartedAgo(TimeSpan.FromMinutes(25));
        _bed.Start();
        var clock = Time.HeartUseTime;
        HeartBed.State(GameStateType.InPlaying);

        // The age is 28 minutes at the pause and 30 after the later shift of 2. The heart arrives
        // only if the pause left the start of the clock alone.
        _bed.Shift(TimeSpan.FromMinutes(3));
        _bed.Save.Host.Loop.SetPaused(true);

        Assert.Equal(clock, Time.HeartUseTime);
        _bed.Save.Host.Loop.SetPaused(false);
        _bed.Shift(TimeSpan.FromMinutes(2));
        _bed.Run(60);
        Assert.Equal(1, Player.Heart.Value);
    }

    [Fact]
    public void With_unlimited_time_the_background_takes_no_heart_and_clears_a_clock_at_the_maximum()
    {
        Player.Heart.Value = 5;
        var hearts = _bed.Start();
        hearts.SetUnlimitedHeart(60);
        HeartBed.State(GameStateType.InPlaying);
        // At 5 hearts start-up leaves the clock idle, so one is written by hand after Start to
        // give the pause something to clear.
        Time.HeartUseTime = HeartBed.Stamp(_bed.Now);

        _bed.Save.Host.Loop.SetPaused(true);

        Assert.Equal((5, ""), (Player.Heart.Value, Time.HeartUseTime));
    }

    private static short StoredHearts() => Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true).Heart.Value;
}
