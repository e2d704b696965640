using Norvale_UI;

/// <summary>The heart refill screens' base; its content comes with the heart service.</summary>
public abstract class UIHeartChargeBase : UI_Base
{
    public override void OnOpenComplete() { }
}
