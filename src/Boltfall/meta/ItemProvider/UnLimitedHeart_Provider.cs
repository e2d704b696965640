using Boltfall.Engine.Core;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Unlimited-heart minutes: one heart for every whole 30 minutes, up to the normal maximum, and the minutes to the
/// heart service. They fly to the heart counter.
/// </summary>
public sealed class UnLimitedHeart_Provider : FlyingItemProvider
{
    private const int MinutesPerHeart = 30;

    protected override ItemType Counter => ItemType.Heart;

    protected override int IconKey => AddrKey.Texture2D_UnlimitedHeart_Png;

    protected override Transform? Anchor(HUD_Provider hud) => hud.Heart;

    protected override long Grant(PlayerData player, int qty)
    {
        var gain = Write(player.Heart, (short)Math.Min(Heart_Provider.MaxHeart, player.Heart.Value + qty / MinutesPerHeart));
        HeartSystem.Instance?.SetUnlimitedHeart(qty);
        return gain;
    }
}
