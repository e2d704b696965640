using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>
/// The recharge clock: one heart per period while the count is below the maximum, measured from a start time kept in
/// the save (<see cref="ImportantTimeData.HeartUseTime"/>, empty while idle), with a catch-up at start-up for the
/// periods that passed while the game was closed.
/// </summary>
public sealed class HeartChargeManager
{
    public const string MaxText = "MAX";

    private readonly TextCache<(int Minutes, int Seconds)> _countdown = new(static left => HeartTimeCalculator.FormatTimeDisplay(left.Minutes, left.Seconds));
    private DateTime _lastChargeTime;
    private float _accumulatedTime;

    public void Initialize()
    {
        if (!NetworkController.IsNetConnected)
        {
            return;
        }
        ProcessOfflineCharge();
        InitializeChargeTime();
    }

    public void StartNewCharge()
    {
        var now = DataDefine.UtcNow;
        _lastChargeTime = now;
        if (Data.Time is { } time)
        {
            time.HeartUseTime = now.ToString("O", CultureInfo.InvariantCulture);
        }
        _accumulatedTime = 0f;
    }

    public void ResetChargeTime()
    {
        if (Data.Time is { } time)
        {
            time.HeartUseTime = "";
        }
        _lastChargeTime = default;
    }

    public void InitializeChargeTime()
    {
        if (!TryRead(out var player, out var time, out var config))
        {
            return;
        }
        if (player.Heart.Value >= config._maxHeartNormal)
        {
            ResetChargeTime();
        }
        else if (string.IsNullOrEmpty(time.HeartUseTime))
        {
            StartNewCharge();
        }
    }

    /// <summary>
    /// One heart once a period has passed, and the next period starts now (time past the period is dropped). A clock
    /// ahead of now (the calendar moved back) has not passed its period: it gives nothing and stays as it is.
    /// </summary>
    public void ProcessCharge()
    {
        if (!TryRead(out var player, out _, out var config) || HeartTimeCalculator.CalculateElapsedMinutes(_lastChargeTime) < config.RechargeMinutes)
        {
            return;
        }
        var count = player.Heart.Value;
        var next = Math.Min(count + 1, config._maxHeartNormal);
        if (next <= count)
        {
            return;
        }
        player.Heart.Value = (short)next;
        StartNewCharge();
    }

    /// <summary>Every online frame: idle at the maximum, running below it, checked once a minute.</summary>
    public void UpdateCharge(float deltaTime)
    {
        if (!TryRead(out var player, out var time, out var config))
        {
            return;
        }
        if (player.Heart.Value >= config._maxHeartNormal)
        {
            ResetChargeTime();
            return;
        }
        if (string.IsNullOrEmpty(time.HeartUseTime))
        {
            StartNewCharge();
        }
        _accumulatedTime += deltaTime;
        if (_accumulatedTime >= HeartTimeCalculator.SecondPerMinutes)
        {
            ProcessCharge();
            _accumulatedTime = 0f;
        }
    }

    /// <summary>The countdown to the next heart; a period that has just passed gives its heart here, so it arrives on time while shown.</summary>
    public string GetRemainingTimeDisplay()
    {
        if (!NetworkController.IsNetConnected)
        {
            return HeartTimeCalculator.OfflineText;
        }
        if (!TryRead(out var player, out var time, out var config) || player.Heart.Value >= config._maxHeartNormal)
        {
            return MaxText;
        }
        if (string.IsNullOrEmpty(time.HeartUseTime))
        {
            StartNewCharge();
        }
        var period = config.RechargeMinutes;
        if (HeartTimeCalculator.CalculateElapsedMinutes(_lastChargeTime) >= period)
        {
            ProcessCharge();
        }
        return _countdown.Get(HeartTimeCalculator.GetRemainingTime(_lastChargeTime, period));
    }

    /// <summary>
    /// Start-up catch-up: every whole period since the stored clock gives a heart, up to the maximum, and the unspent
    /// part carries into the next period. A clock that does not parse is logged and cleared. A clock ahead of now
    /// gives nothing and is kept, so moving the calendar back and forth mints no heart.
    /// </summary>
    public void ProcessOfflineCharge()
    {
        if (!NetworkController.IsNetConnected || !TryRead(out var player, out var time, out var config) || string.IsNullOrEmpty(time.HeartUseTime))
        {
            return;
        }
        try
        {
            _lastChargeTime = HeartTimeCalculator.ParseRoundTrip(time.HeartUseTime);
            var periods = HeartTimeCalculator.CalculateElapsedMinutes(_lastChargeTime) / config.RechargeMinutes;
            if (periods <= 0)
            {
                return;
            }
            var count = player.Heart.Value;
            var next = (short)Math.Min((long)count + periods, config._maxHeartNormal);
            // A count above the maximum (a heart reward) is never brought down by a recharge.
            if (next <= count)
            {
                return;
            }
            player.Heart.Value = next;
            UpdateChargeTime(periods);
        }
        catch (FormatException error)
        {
            GameServices.Log.Error("Error in offline charge process: " + error.Message);
            ResetChargeTime();
        }
    }

    public void UpdateChargeTime(int periods)
    {
        if (!NetworkController.IsNetConnected || !TryRead(out var player, out var time, out var config))
        {
            return;
        }
        _lastChargeTime = _lastChargeTime.AddMinutes((double)periods * config.RechargeMinutes);
        time.HeartUseTime = _lastChargeTime.ToString("O", CultureInfo.InvariantCulture);
        if (player.Heart.Value >= config._maxHeartNormal)
        {
            ResetChargeTime();
        }
    }

    private static bool TryRead([NotNullWhen(true)] out PlayerData? player, [NotNullWhen(true)] out ImportantTimeData? time,
        [NotNullWhen(true)] out HeartConfigSO? config)
    {
        (player, time, config) = (Data.Player, Data.Time, HeartConfigSO.Instance);
        return player is not null && time is not null && config is not null;
    }
}
