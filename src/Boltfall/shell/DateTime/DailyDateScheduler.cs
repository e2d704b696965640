/// <summary>
/// A counter that starts again 24 hours after its day mark. The mark is written here only; code that counts runs
/// the reset check first and then changes only the counter.
/// </summary>
public abstract class DailyDateScheduler : ResettableDateScheduler
{
    public const int RESET_INTERVAL_HOURS = 24;

    /// <summary>The stored day mark, "" when none; null without a common record.</summary>
    protected abstract string? Mark { get; set; }

    /// <summary>Sets the counter back to zero; called only while the common record exists.</summary>
    protected abstract void ClearCounter(CommonData common);

    public override void Initialize()
    {
        if (string.IsNullOrEmpty(Mark))
        {
            Mark = DateMarks.Write(DateMarks.StartOfDay(DataDefine.UtcNow));
        }
        else if (IsNeedReset())
        {
            ExecuteReset();
        }
    }

    public override DateTime GetLastResetTime()
    {
        if (DateMarks.TryRead(Mark, out var last))
        {
            return last;
        }
        var today = DateMarks.StartOfDay(DataDefine.UtcNow);
        Mark = DateMarks.Write(today);
        return today;
    }

    public override DateTime GetNextResetTime() => GetLastResetTime().AddHours(RESET_INTERVAL_HOURS);

    public override bool IsNeedReset() => DataDefine.UtcNow >= GetNextResetTime();

    public override void ExecuteReset()
    {
        if (Data.Common is not { } common)
        {
            return;
        }
        ClearCounter(common);
        Mark = DateMarks.Write(DateMarks.StartOfDay(DataDefine.UtcNow));
        IsReset = true;
    }
}
