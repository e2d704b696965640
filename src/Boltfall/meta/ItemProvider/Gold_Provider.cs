/*
 * Supplies gold's counter, icon, target node and save write to the flight behaviour inherited from
 * FlyingItemProvider.
 */
using Boltfall.Engine.Core;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>Gold: it flies to the gold counter.</summary>
public sealed class Gold_Provider : FlyingItemProvider
{
    protected override ItemType Counter => ItemType.Gold;

    protected override int IconKey => AddrKey.Texture2D_Gold_Png;

    protected override Transform? Anchor(HUD_Provider hud) => hud.Gold;

    /// <summary>
    /// Write takes the new total, not the increase: 100 gold and a qty of 50 pass 150.
    /// </summary>
    protected override long Grant(PlayerData player, int qty) => Write(player.Gold, player.Gold.Value + qty);
}
