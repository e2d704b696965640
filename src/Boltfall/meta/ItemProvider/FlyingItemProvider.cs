using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Norvale_Plugins;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// What the eight flying rewards share; each names its icon, its counter, its scale and flight, and its change to
/// the player's data. A grant writes the data and saves at once, then flies its icons to the counter, which rises as
/// they land; the completion runs after the last punch, or at once when nothing can fly (no icon, no counter).
/// </summary>
public abstract class FlyingItemProvider : AbstractProvider
{
    protected GameEffector? effector;
    protected IAssetProvider? assetProvider;

    /// <summary>The counter the icons fly to and the grant shows on.</summary>
    protected abstract ItemType Counter { get; }

    /// <summary>The icon's asset key (<see cref="AddrKey"/>); its pixels per unit are set with the asset.</summary>
    protected abstract int IconKey { get; }

    protected virtual float IconScale => 0.7f;

    /// <summary>True for a straight flight instead of the curve.</summary>
    protected virtual bool IsNotCurve => false;

    /// <summary>Where the icons land on the HUD, or none when the HUD has no such counter.</summary>
    protected abstract Transform? Anchor(HUD_Provider hud);

    /// <summary>Writes the grant to the player's data (through <see cref="Write(ObservableValue{short}, short)"/>); gives what the counter gains.</summary>
    protected abstract long Grant(PlayerData player, int qty);

    public override void Initialize()
    {
        effector = new GameEffector();
        assetProvider = AddressableSystem.Instance.GetAssetProvider();
    }

    public override Sprite? GetSprite() => assetProvider?.GetAsset<Sprite>(IconKey);

    public override void DoAction(Vector3 throwPoint, float throwSpeed, int qty, int loop, Action? complete)
    {
        // The grant first: whatever happens to its flight, the player has it, saved.
        var player = Data.Player ?? throw new InvalidOperationException("there is no player record");
        var landing = new GrantLanding(Counter, Grant(player, qty), loop, complete ?? (static () => { }));
        Data.Instance?.SaveAllData();
        try
        {
            Initialize();
            var anchor = UI_Controller.Instance?.HUD is { } hud ? Anchor(hud) : null;
            var sprite = GetSprite();
            if (anchor is null || sprite is null)
            {
                GameServices.Log.Error("The {Item} reward cannot fly ({Missing}); it is granted and completes at once",
                    Counter, sprite is null ? $"its icon {IconKey} is missing" : "the HUD has no counter for it");
                landing.Finish();
                return;
            }
            effector!.Throw(sprite, throwPoint, anchor, loop, IconScale, throwSpeed, landing.Finish, IsNotCurve, landing.Land);
        }
        catch (Exception error)
        {
            GameServices.Log.Error(error, "The flight of a {Item} reward failed; it is granted and completes at once", Counter);
            landing.Finish();
        }
    }

    /// <summary>Adds to a level item's count; a negative stored count is none held, so the grant counts up from none.</summary>
    protected long GrantItem(ObservableValue<short> count, int qty) => Write(count, (short)(Math.Max((short)0, count.Value) + qty));

    /// <summary>Writes a 16-bit count, holding its gain back from the counter first, so the counter does not jump.</summary>
    protected long Write(ObservableValue<short> value, short next)
    {
        long gain = next - value.Value;
        Held(gain, () => value.Value = next);
        return gain;
    }

    /// <summary>Writes a 64-bit amount, holding its gain back from the counter first, so the counter does not jump.</summary>
    protected long Write(ObservableValue<long> value, long next)
    {
        var gain = next - value.Value;
        Held(gain, () => value.Value = next);
        return gain;
    }

    private void Held(long gain, Action write)
    {
        PendingRewards.Hold(Counter, gain);
        try
        {
            write();
        }
        catch
        {
            PendingRewards.Release(Counter, gain);
            throw;
        }
    }
}
