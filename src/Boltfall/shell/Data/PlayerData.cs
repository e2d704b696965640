/// <summary>The player's progress, currencies, items, purchases and advert counters.</summary>
public sealed class PlayerData
{
    /// <summary>
    /// Field names are the JSON names in the save: a renamed field reads as missing and keeps the
    /// default set here.
    /// </summary>
    public string UserId = "";
    public ObservableValue<short> Level = new(1);
    /// <summary>
    /// Reading fills this existing object, so 5 stays when the save has no heart entry.
    /// </summary>
    public ObservableValue<short> Heart = new(5);
    public ObservableValue<long> Gold = new(0);
    public ObservableValue<long> Coin = new(0);
    public ObservableValue<long> CatCoin = new(0);
    public ObservableValue<short> ItemStash = new(0);
    public ObservableValue<short> ItemMagnet = new(0);
    public ObservableValue<short> ItemHammer = new(0);
    public ObservableValue<short> ItemToolbox = new(0);
    /// <summary>
    /// Starts empty and not null, so entries can be added to a new save at once.
    /// </summary>
    public Dictionary<string, int> PurchaseCount = [];
    public Dictionary<string, bool> NewItemConfirm = [];
    public bool IsFirstHeartConsume;
    public bool IsShowDecoTutorial;
    public ObservableValue<int> ViewReward = new(0);
    public ObservableValue<int> ViewInterstitial = new(0);
    public ObservableValue<int> ViewBanner = new(0);
    public ObservableValue<int> ViewAppOpen = new(0);
    public ObservableValue<int> ViewAudioAdOpen = new(0);
}
