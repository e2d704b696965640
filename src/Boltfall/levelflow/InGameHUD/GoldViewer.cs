/// <summary>The HUD's gold counter.</summary>
public sealed class GoldViewer : CounterViewer
{
    /// <summary>
    /// Must match what Amount returns, since pending gold is subtracted from it.
    /// </summary>
    protected override ItemType Counter => ItemType.Gold;

    protected override ObservableValue<long>? Amount(PlayerData player) => player.Gold;
}
