using Boltfall.Engine.Core;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>Hearts: below the normal maximum the whole grant is added, even past it; at or above it nothing is.</summary>
public sealed class Heart_Provider : FlyingItemProvider
{
    protected override ItemType Counter => ItemType.Heart;

    protected override int IconKey => AddrKey.Texture2D_Heart_Png;

    protected override Transform? Anchor(HUD_Provider hud) => hud.Heart;

    protected override long Grant(PlayerData player, int qty) =>
        player.Heart.Value < MaxHeart ? Write(player.Heart, (short)(player.Heart.Value + qty)) : 0;

    internal static int MaxHeart => HeartConfigSO.Instance?._maxHeartNormal
        ?? throw new InvalidOperationException("the heart settings are not loaded");
}
