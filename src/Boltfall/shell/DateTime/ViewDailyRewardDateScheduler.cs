/// <summary>The daily count of rewards claimed on the daily panel.</summary>
public sealed class ViewDailyRewardDateScheduler : DailyDateScheduler
{
    protected override string? Mark
    {
        get => Data.Common?.LastTodayDailyRewardTime;
        set
        {
            if (Data.Common is { } common)
            {
                common.LastTodayDailyRewardTime = value ?? "";
            }
        }
    }

    protected override void ClearCounter(CommonData common) => common.TodayDailyReward = 0;
}
