/// <summary>The plainly stored part of the save: session flags, visit times and the daily advert counters.</summary>
public sealed class CommonData
{
    public bool IsFirstSession;
    public bool IsRatingReview;
    public string FirstTime;
    public string LastEnterTime;
    public string LastExitTime = "";
    public string LastRatingRequestTime = "";
    public string Country = "";
    public ushort TodayViewInterstitial;
    public string LastTodayViewInterstitialTime = "";
    public string LastViewInterstitialTime = "";
    public ushort TodayDailyReward;
    public string LastTodayDailyRewardTime = "";

    public CommonData()
    {
        FirstTime = DataDefine.DateTimeNow();
        LastEnterTime = DataDefine.DateTimeNow();
    }
}
