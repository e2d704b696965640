/// <summary>The HUD's cat-coin counter.</summary>
public sealed class CatCoinViewer : CounterViewer
{
    protected override ItemType Counter => ItemType.CatCoin;

    /// <summary>
    /// Fetched anew at each enable; the base listens to it until disable.
    /// </summary>
    protected override ObservableValue<long>? Amount(PlayerData player) => player.CatCoin;
}
