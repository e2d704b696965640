/*
 * Fills in the hammer's side of the inherited flight; GameItemProvider picks this strategy for
 * ItemType.ItemHammer.
 */
using Boltfall.Engine.Core;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>Hammers: they fly to the hammer item's counter.</summary>
public sealed class Hammer_Provider : FlyingItemProvider
{
    protected override ItemType Counter => ItemType.ItemHammer;

    protected override int IconKey => AddrKey.Texture2D_Hammer_Png;

    protected override float IconScale => 0.5f;

    protected override Transform? Anchor(HUD_Provider hud) => hud.ItemHammer;

    /// <summary>
    /// Hands over the increase itself, where Gold_Provider adds first and passes Write a total.
    /// </summary>
    protected override long Grant(PlayerData player, int qty) => GrantItem(player.ItemHammer, qty);
}
