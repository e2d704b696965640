/// <summary>The daily count of interstitial adverts shown.</summary>
public sealed class ViewInterstitialDateScheduler : DailyDateScheduler
{
    protected override string? Mark
    {
        get => Data.Common?.LastTodayViewInterstitialTime;
        set
        {
            // Without a common record the write is dropped. Null is stored as "", which the base
            // class's Initialize treats as no mark yet.
            if (Data.Common is { } common)
            {
                common.LastTodayViewInterstitialTime = value ?? "";
            }
        }
    }

    protected override void ClearCounter(CommonData common) => common.TodayViewInterstitial = 0;
}
