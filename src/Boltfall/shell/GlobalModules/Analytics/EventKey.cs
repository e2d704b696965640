/// <summary>The names of the analytics events the game sends.</summary>
public static class EventKey
{
    /// <summary>
    /// These texts are what the services receive, so changing one starts a separate event there.
    /// The loggers lower-case names before sending; these already are, so they arrive as written.
    /// </summary>
    public const string FailNoSpace = "fail_nospace";
    public const string FailNoSelect = "fail_noselect";
    public const string FailBoom = "fail_boom";
    public const string FailUnknown = "fail_unknown";
    /// <summary>
    /// A value is joined on by each service's logger: "success" with value "12" goes to attribution
    /// as "success_12" and to game analytics as "success:12".
    /// </summary>
    public const string StageSuccess = "success";
    public const string StageAttempt = "attempt";
    public const string StageContinue = "continue";
    public const string RewardHeart = "reward_heart";
    public const string RewardCushion = "reward_cushion";
    public const string RewardMagnet = "reward_magnet";
    public const string RewardHammer = "reward_hammer";
    /// <summary>
    /// The text says "extrabox" where the constant says Toolbox; the matching use event below does
    /// the same.
    /// </summary>
    public const string RewardToolbox = "reward_extrabox";
    /// <summary>
    /// Use events carry the bare item name; only the "reward_" prefix tells the reward events
    /// apart.
    /// </summary>
    public const string UseItemCushion = "cushion";
    public const string UseItemMagnet = "magnet";
    public const string UseItemHammer = "hammer";
    public const string UseItemToolbox = "extrabox";
    public const string ItemReward = "itemreward";

    /// <summary>The events the attribution service and the advert milestones know.</summary>
    public static class Special
    {
        public const string LevelClear = "vm_levelclear";
        public const string InterstitialViewed = "vm_interstitial_watch";
        public const string PurchaseCount = "vm_purchase";
        public const string DailyReward = "vm_dailyreward";
        /// <summary>
        /// The level is part of the name, so each milestone is an event of its own.
        /// </summary>
        public const string LV40_VIEW_ADS = "lv40_is_watch";
        public const string LV70_VIEW_ADS = "lv70_is_watch";
        public const string LV100_VIEW_ADS = "lv100_is_watch";
        public const string LV150_VIEW_ADS = "lv150_is_watch";
        public const string LV200_VIEW_ADS = "lv200_is_watch";
        public const string LV300_VIEW_ADS = "lv300_is_watch";
        public const string LV600_VIEW_ADS = "lv600_is_watch";
    }
}
