/// <summary>Timers that must not be edited by hand: heart recharge, unlimited hearts, weekly and offer marks.</summary>
public sealed class ImportantTimeData
{
    public string HeartUseTime = "";
    public int UnLimitedRemainTime;
    public string DailyRepeatRewardTime = "";
    public string CollectionLastResetTime = "";
    public string LuckyPackFirstRevealTime = "";
}
