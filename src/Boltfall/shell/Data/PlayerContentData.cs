/// <summary>The weekly star collection, the piggy bank and the daily spin wheel.</summary>
public sealed class PlayerContentData
{
    public bool CollectionConfirm;
    public byte CollectionLevel = 1;
    public ushort CollectionExp;
    public ushort CollectionRemainingExp;
    public ushort CollectionExpCurrency;
    public bool WasCollectionBeginner;
    public bool HasMax;
    /// <summary>
    /// Starts at Small because the enum's zero default has no name. It is stored as a number, so
    /// renumbering members would change old saves.
    /// </summary>
    public PiggyBankType PiggyBankType = PiggyBankType.Small;
    public ObservableValue<ushort> PiggyBankPoint = new(0);
    public bool IsClaimedPiggyBank;
    public string SpinLastPlayTime = "";
    public bool SpinIsFirst = true;
    /// <summary>
    /// A save without this member keeps the 2 spins given here.
    /// </summary>
    public ObservableValue<byte> SpinCount = new(2);
}
