using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>
/// The HUD's retry: while the level takes taps (no screen open, no board moving, no fail flag), the same level again on
/// a new board for a heart, or free with unlimited hearts; with no heart left, the heart refill screen instead.
/// </summary>
public sealed class UIBtnRetry : AbstractFunc_Btn
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        if (GameController.Instance?.TouchController is not { EnabledTouch: true })
        {
            return;
        }
        if (LevelRetry.CanPay)
        {
            LevelRetry.Run();
        }
        else
        {
            UI_Controller.Instance?.Open(UIType.UIHeartCharge);
        }
    }

    public override void SetID() { }

    public override void SetAction(Action? action) { }
}
