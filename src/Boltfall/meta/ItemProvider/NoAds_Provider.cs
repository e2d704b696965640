using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Norvale_Plugins;

/// <summary>
/// The ad removal: nothing flies and no data changes (the purchase stores it before the grant); the banner goes and
/// the grant completes at once.
/// </summary>
public sealed class NoAds_Provider : AbstractProvider
{
    public override void Initialize() { }

    public override Sprite? GetSprite() => null;

    public override void DoAction(Vector3 throwPoint, float throwSpeed, int qty, int loop, Action? complete)
    {
        MediationAds.HideBanner();
        complete?.Invoke();
    }
}
