/*
 * Keeps the lucky-pack window as one stored start mark and derives the expiry and the remaining
 * time from it. An empty mark means the window has not opened: nothing is expired and the full
 * seven days remain. SetStartTime opens it, and Initialize sets the expired flag at launch from
 * the stored mark.
 */
using System.Globalization;

/// <summary>The lucky-pack offer's window: seven days from the first time it was shown.</summary>
public sealed class LuckyPackDateScheduler : ExpirationDateScheduler
{
    public const int EXPIRY_DAYS = 7;

    private static string StartMark => Data.Time?.LuckyPackFirstRevealTime ?? "";

    public override void Initialize()
    {
        if (string.IsNullOrEmpty(StartMark))
        {
            IsExpired = false;
        }
        else if (IsExpiredNow())
        {
            MarkAsExpired();
        }
    }

    /// <summary>Opens the window now (to the minute); the offer calls it when it first shows.</summary>
    public void SetStartTime()
    {
        if (Data.Time is { } time)
        {
            time.LuckyPackFirstRevealTime = DateMarks.Write(DataDefine.UtcNow);
        }
        ResetExpired();
    }

    /// <summary>
    /// Opens the window as a side effect when the mark is missing or unreadable; without a time
    /// record it answers the current time.
    /// </summary>
    public override DateTime GetStartTime()
    {
        if (DateMarks.TryRead(StartMark, out var start))
        {
            return start;
        }
        SetStartTime();
        return DateMarks.TryRead(StartMark, out start) ? start : DataDefine.UtcNow;
    }

    /// <summary>
    /// The empty check comes first so that asking for the expiry does not open the window through
    /// GetStartTime.
    /// </summary>
    public override DateTime GetExpiryTime() =>
        string.IsNullOrEmpty(StartMark) ? DataDefine.UtcNow.AddDays(EXPIRY_DAYS) : GetStartTime().AddDays(EXPIRY_DAYS);

    public override DateTime GetLastResetTime() => GetStartTime();

    public override DateTime GetNextResetTime() => GetExpiryTime();

    public override bool IsNeedReset() => false;

    public override bool IsExpiredNow() => !string.IsNullOrEmpty(StartMark) && DataDefine.UtcNow >= GetExpiryTime();

    public TimeSpan GetRemainingTime()
    {
        if (string.IsNullOrEmpty(StartMark))
        {
            return TimeSpan.FromDays(EXPIRY_DAYS);
        }
        var left = GetExpiryTime() - DataDefine.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public string GetRemainingTimeText()
    {
        var left = GetRemainingTime();
        // Whole days and the hours left over, minutes dropped: 6 days 5 hours 59 minutes gives
        // "06D 05H".
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}D {1:D2}H", (int)left.TotalDays, left.Hours);
    }
}
