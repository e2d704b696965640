/*
 * Ties the stash item's counter, icon and saved amount together for the inherited flight.
 */
using Boltfall.Engine.Core;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>Extra stash slots: they fly to the stash item's counter.</summary>
public sealed class Stash_Provider : FlyingItemProvider
{
    /// <summary>
    /// The item type is ItemStashAdder, but the HUD node and the saved field are both called
    /// ItemStash.
    /// </summary>
    protected override ItemType Counter => ItemType.ItemStashAdder;

    protected override int IconKey => AddrKey.Texture2D_Stash_Png;

    protected override float IconScale => 0.5f;

    protected override Transform? Anchor(HUD_Provider hud) => hud.ItemStash;

    protected override long Grant(PlayerData player, int qty) => GrantItem(player.ItemStash, qty);
}
