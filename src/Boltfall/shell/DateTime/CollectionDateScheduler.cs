/// <summary>
/// The star collection's week, from one reset point (Monday 00:00 UTC) to the next: a reset sets the collection back
/// to its first level and carries the unspent stars over as a boost.
/// </summary>
public sealed class CollectionDateScheduler(ResetDayConfig config) : ResettableDateScheduler
{
    public const int RESET_INTERVAL_DAY = 7;

    private readonly ResetDayConfig _config = config;

    /// <summary>
    /// A missing or unreadable mark only starts the current week and leaves the stars alone; a
    /// readable mark at least seven days old runs the reset. Errors are caught here because one
    /// that escaped would keep the controller from initialising the schedulers after this one.
    /// </summary>
    public override void Initialize()
    {
        try
        {
            var mark = Data.Time?.CollectionLastResetTime;
            if (string.IsNullOrEmpty(mark))
            {
                SetMarkToCurrentPeriod();
            }
            else if (!DateMarks.TryRead(mark, out _))
            {
                GameServices.Log.Warning("저장된 날짜 형식이 잘못되었습니다. 재초기화합니다.");
                SetMarkToCurrentPeriod();
            }
            else if (IsNeedReset())
            {
                ExecuteReset();
            }
        }
        catch (Exception error)
        {
            GameServices.Log.Error("Initialize 중 예외 발생: " + error.Message);
            SetMarkToCurrentPeriod();
        }
    }

    /// <summary>
    /// Reading can also write: when the stored mark cannot be parsed, the current week's start is
    /// stored and returned, so a reset is not due right after.
    /// </summary>
    public override DateTime GetLastResetTime()
    {
        try
        {
            var mark = Data.Time?.CollectionLastResetTime;
            try
            {
                if (DateMarks.TryRead(mark, out var last))
                {
                    return last;
                }
                GameServices.Log.Warning("날짜 파싱 실패. 입력값: " + mark);
            }
            catch (ArgumentException error)
            {
                GameServices.Log.Error("날짜 파싱 중 예외 발생: " + error.Message);
            }
            return SetMarkToCurrentPeriod();
        }
        catch (Exception error)
        {
            GameServices.Log.Error("GetLastResetTime 실패, 현재 시간으로 초기화: " + error.Message);
            return SetMarkToCurrentPeriod();
        }
    }

    public override DateTime GetNextResetTime() => GetLastResetTime().AddDays(RESET_INTERVAL_DAY);

    public override bool IsNeedReset() => DataDefine.UtcNow >= GetNextResetTime();

    public override void ExecuteReset()
    {
        // Without a content record nothing changes, the mark included, so the reset stays due.
        if (Data.Content is not { } content)
        {
            return;
        }
        content.CollectionLevel = 1;
        content.CollectionExp = 0;
        content.HasMax = false;
        // Must run before the unspent stars are zeroed below. It adds to a boost not yet ended: 30
        // carried plus 12 unspent gives 42.
        content.CollectionRemainingExp = (ushort)(content.CollectionRemainingExp + content.CollectionExpCurrency);
        content.CollectionExpCurrency = 0;
        // A missing player record counts as level 1.
        content.WasCollectionBeginner = (Data.Player?.Level.Value ?? 1) < DataDefine.CONTENTS_COLLECTION_LEVEL_THRESHOLD;
        // The mark moves to the current week's start, not one week on, so several missed weeks
        // cause a single reset.
        SetMarkToCurrentPeriod();
        IsReset = true;
    }

    /// <summary>Ends the carried-over boost: the stars have been used, or the boost screen was closed.</summary>
    public override void ResetComplete()
    {
        base.ResetComplete();
        if (Data.Content is { } content)
        {
            content.CollectionRemainingExp = 0;
        }
    }

    /// <summary>The last reset point at or before <paramref name="time"/>.</summary>
    public DateTime GetPreviousResetPoint(DateTime time)
    {
        // Days since the reset day, 0 to 6. For a Monday reset, Wednesday gives (3 - 1 + 7) % 7 =
        // 2 and Sunday (0 - 1 + 7) % 7 = 6.
        var back = ((int)time.DayOfWeek - (int)_config.ResetDay + 7) % 7;
        var point = DateMarks.StartOfDay(time).AddDays(-back).AddHours(_config.ResetHour).AddMinutes(_config.ResetMinute);
        // On the reset day before the reset time the point is still ahead, so the week began seven
        // days earlier.
        return point > time ? point.AddDays(-RESET_INTERVAL_DAY) : point;
    }

    /// <summary>
    /// Returns the point even when there is no time record to store it in.
    /// </summary>
    private DateTime SetMarkToCurrentPeriod()
    {
        var point = GetPreviousResetPoint(DataDefine.UtcNow);
        if (Data.Time is { } time)
        {
            time.CollectionLastResetTime = DateMarks.Write(point);
        }
        return point;
    }
}
