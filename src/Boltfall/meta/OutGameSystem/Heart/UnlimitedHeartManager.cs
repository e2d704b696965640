/// <summary>Unlimited-heart time: the saved minutes left, taken down by one for every 60 seconds of frame time while online.</summary>
public sealed class UnlimitedHeartManager
{
    private bool _isUnlimited;
    private float _accumulatedTime;

    public bool IsUnlimited => _isUnlimited;

    public void Initialize() => ProcessOfflineTime();

    /// <summary>Takes the minutes since the last save off the time left; unlimited is on while any is left.</summary>
    public void ProcessOfflineTime()
    {
        if (Data.Time is not { } time)
        {
            return;
        }
        var minutes = HeartTimeCalculator.CalculateOfflineMinutes(Data.Common?.LastExitTime);
        if (minutes > 0)
        {
            time.UnLimitedRemainTime = Math.Max(0, time.UnLimitedRemainTime - minutes);
        }
        _isUnlimited = time.UnLimitedRemainTime > 0;
    }

    public void UpdateUnlimited(float deltaTime)
    {
        if (!_isUnlimited)
        {
            return;
        }
        _accumulatedTime += deltaTime;
        if (_accumulatedTime >= HeartTimeCalculator.SecondPerMinutes)
        {
            DecrementUnlimitedTime();
        }
    }

    public void DecrementUnlimitedTime()
    {
        if (Data.Time is not { } time)
        {
            return;
        }
        time.UnLimitedRemainTime -= 1;
        _accumulatedTime = 0f;
        if (time.UnLimitedRemainTime <= 0)
        {
            ResetUnlimitedStatus();
        }
    }

    public void ResetUnlimitedStatus()
    {
        _isUnlimited = false;
        _accumulatedTime = 0f;
        if (Data.Time is { } time)
        {
            time.UnLimitedRemainTime = 0;
        }
    }

    public void AddUnlimitedTime(int minutes)
    {
        _isUnlimited = true;
        if (Data.Time is { } time)
        {
            time.UnLimitedRemainTime += minutes;
        }
    }
}
