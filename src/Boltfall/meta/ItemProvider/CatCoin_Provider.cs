/*
 * Supplies the cat-coin values for the reward flight, while FlyingItemProvider does the granting,
 * saving and throwing.
 */
using Boltfall.Engine.Core;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>Cat coins: they fly straight to the cat-coin counter.</summary>
public sealed class CatCoin_Provider : FlyingItemProvider
{
    protected override ItemType Counter => ItemType.CatCoin;

    protected override int IconKey => AddrKey.Texture2D_CatCoin_Png;

    protected override float IconScale => 0.6f;

    protected override bool IsNotCurve => true;

    protected override Transform? Anchor(HUD_Provider hud) => hud.CatCoin;

    /// <summary>
    /// Write returns the new total minus the old, so 5 coins onto 20 give 5.
    /// </summary>
    protected override long Grant(PlayerData player, int qty) => Write(player.CatCoin, player.CatCoin.Value + qty);
}
