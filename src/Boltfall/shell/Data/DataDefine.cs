/*
 * Gathers the fixed names and numbers that the save and the game rules share, and gives the save
 * its time. Data and Database address the five records through the same keys. Time comes from the
 * GameServices clock: UtcNow reads it, and DateTimeNow turns it into culture-independent text, so
 * the stamps in the records and the names of backup keys follow one clock.
 */
using System.Globalization;

/// <summary>Storage keys, prices, unlock levels and draw-order offsets shared across the game.</summary>
public static class DataDefine
{
    /// <summary>
    /// Changing a record key makes an existing save look absent, so that record would load as
    /// defaults. Database.ReadRecords also compares with this key to tell the one plain record from
    /// the encrypted ones.
    /// </summary>
    public static readonly string KEY_COMMON_DATA = "saveCommonData";
    public static readonly string KEY_PLAYER_DATA = "savePlayerData";
    public static readonly string KEY_IMPORTANT_TIME_DATA = "saveImportantTimeData";
    public static readonly string KEY_PLAYER_META_DATA = "savePlayerMetaData";
    public static readonly string KEY_PLAYER_CONTENT_DATA = "savePlayerContentData";
    public static readonly string KEY_NI_STASH = "NewItem_Stash_Confirm";
    public static readonly string KEY_NI_MAGNET = "NewItem_Magnet_Confirm";
    public static readonly string KEY_NI_HAMMER = "NewItem_Hammer_Confirm";
    public static readonly string KEY_NI_TOOLBOX = "NewItem_Toolbox_Confirm";

    public const string SUFFIX_A = "_a";

    public const int COST_CLEAR_NORMAL_REWARD = 20;
    public const int COST_CLEAR_CATCOIN_REWARD = 30;
    public const int COST_CONTINUE_STASH_FULL = 400;
    public const int COST_CONTINUE_GIMMICK = 400;
    public const int COST_ITEM_STASHADDER = 445;
    public const int COST_ITEM_MAGNET = 505;
    public const int COST_ITEM_HAMMER = 675;
    public const int COST_ITEM_TOOL_BOX = 565;
    public const int COST_PER_HEART = 110;

    public const int LEVEL_NEW_ITEM_STASH = 3;
    public const int LEVEL_NEW_ITEM_MAGNET = 6;
    public const int LEVEL_NEW_ITEM_HAMMER = 9;
    public const int LEVEL_NEW_ITEM_TOOLBOX = 12;
    public const int LEVEL_CLEAR_NO_ADS = 15;
    public const int LEVEL_LEAVE_LOBBY = 25;
    public const int LEVEL_ROULETTE = 10;
    public const int LEVEL_RATING_REVIEW = 25;
    public const int LEVEL_SCREW_COLLECTION = 25;
    public const int LEVEL_GIMMICK_STAR = 7;
    public const int LEVEL_GIMMICK_ROPE = 30;
    /// <summary>
    /// From here the gimmick levels rise in steps of 15: 41, 56, 71, 86, 101.
    /// </summary>
    public const int LEVEL_GIMMICK_ICE = 41;
    public const int LEVEL_GIMMICK_SHUTTER = 56;
    public const int LEVEL_GIMMICK_BOMB = 71;
    public const int LEVEL_GIMMICK_CHAIN = 86;
    public const int LEVEL_GIMMICK_KEY = 101;
    public const int LEVEL_ADS_INTERSTITIAL_OPEN = 20;

    public const int HourTwentyFour = 24;

    /// <summary>
    /// The offsets below run from -5 to 30, well inside one step of 100. If layer n starts at n *
    /// 100, layer 2 spans 195 to 230 and layer 3 begins at 295, so layers do not mix.
    /// </summary>
    public const int ZOrderMultiplier = 100;
    public const int ZOrderBaseScrew = 30;
    public const int ZOrderBaseAcryl = 10;
    public const int ZOrderGimmickFrontRope = 5;
    /// <summary>
    /// On an equal base the larger offset is the higher order: key 11 over lock 10, while ice, bomb
    /// and shutter tie at 20.
    /// </summary>
    public const int ZOrderGimmickFrontKey = 11;
    public const int ZOrderGimmickFrontLock = 10;
    public const int ZOrderGimmickFrontChain = 15;
    public const int ZOrderGimmickFrontIce = 20;
    public const int ZOrderGimmickFrontBomb = 20;
    public const int ZOrderGimmickFrontShutter = 20;
    /// <summary>
    /// Negative, so the line falls below its own base.
    /// </summary>
    public const int ZOrderGimmickBackRopeLine = -5;
    public const int ZOrderGimmickBackChainLine = -5;

    public const int CONTENTS_COLLECTION_LEVEL_THRESHOLD = 50;

    public const string MAIL_NORV_SPT = "support@boltfall.games";

    /// <summary>Now in UTC as round-trip ISO 8601 ("O"), the form of every event time in the save.</summary>
    public static string DateTimeNow() => UtcNow.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Now in UTC on the run's calendar clock.</summary>
    public static DateTime UtcNow => GameServices.Clock.GetUtcNow().UtcDateTime;
}
