/// <summary>
/// The one way the player receives anything. The grant is written to the player's data and saved at the call, so
/// nothing is lost to an animation; the completion runs once the reward has arrived. The fly-to-counter effect is
/// not there yet, so it arrives at once.
/// </summary>
public sealed class GameItemProvider
{
    public void ProvideAction(ProviderProperty property, int qty, Action? complete)
    {
        if (Data.Player is not { } player)
        {
            GameServices.Log.Error("Not Support ItemType : " + property.ThrowItem + ", there is no player record.");
            return;
        }
        var max = HeartConfigSO.Instance?._maxHeartNormal ?? 5;
        switch (property.ThrowItem)
        {
            case ItemType.ItemStashAdder: player.ItemStash.Value = (short)(player.ItemStash.Value + qty); break;
            case ItemType.ItemMagnet: player.ItemMagnet.Value = (short)(player.ItemMagnet.Value + qty); break;
            case ItemType.ItemHammer: player.ItemHammer.Value = (short)(player.ItemHammer.Value + qty); break;
            case ItemType.ItemToolbox: player.ItemToolbox.Value = (short)(player.ItemToolbox.Value + qty); break;
            case ItemType.Heart:
                if (player.Heart.Value < max)
                {
                    player.Heart.Value = (short)(player.Heart.Value + qty);
                }
                break;
            case ItemType.UnlimitedHeart:
                player.Heart.Value = (short)Math.Min(max, player.Heart.Value + qty / 30);
                HeartSystem.Instance?.SetUnlimitedHeart(qty);
                break;
            case ItemType.Gold: player.Gold.Value += qty; break;
            case ItemType.CatCoin: player.CatCoin.Value += qty; break;
            case ItemType.NoAds: break;
            default: return;
        }
        Data.Instance?.SaveAllData();
        complete?.Invoke();
    }
}
