/*
 * Describes the magnet grant to the inherited flight, which GameItemProvider starts for
 * ItemType.ItemMagnet.
 */
using Boltfall.Engine.Core;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>Magnets: they fly to the magnet item's counter.</summary>
public sealed class Magnet_Provider : FlyingItemProvider
{
    protected override ItemType Counter => ItemType.ItemMagnet;

    protected override int IconKey => AddrKey.Texture2D_itemmagnet_Png;

    protected override float IconScale => 0.5f;

    /// <summary>
    /// Has to match Counter, or the icons would land on one counter while another rises.
    /// </summary>
    protected override Transform? Anchor(HUD_Provider hud) => hud.ItemMagnet;

    protected override long Grant(PlayerData player, int qty) => GrantItem(player.ItemMagnet, qty);
}
