/*
 * Gives the inherited flight its toolbox parts, chosen by GameItemProvider for
 * ItemType.ItemToolbox.
 */
using Boltfall.Engine.Core;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>Toolboxes: they fly to the toolbox item's counter.</summary>
public sealed class ToolBox_Provider : FlyingItemProvider
{
    protected override ItemType Counter => ItemType.ItemToolbox;

    protected override int IconKey => AddrKey.Texture2D_ToolBox_Png;

    protected override float IconScale => 0.5f;

    protected override Transform? Anchor(HUD_Provider hud) => hud.ItemToolBox;

    /// <summary>
    /// The qty is the amount granted, not the icon count: 20 toolboxes fly as 4 icons.
    /// </summary>
    protected override long Grant(PlayerData player, int qty) => GrantItem(player.ItemToolbox, qty);
}
