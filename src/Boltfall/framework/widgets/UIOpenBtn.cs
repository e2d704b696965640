using System.Globalization;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>
/// Opens one screen; a screen the manager does not know opens the message box instead. The heart refill screen opens
/// only while hearts are missing, with its close button shown.
/// </summary>
public sealed class UIOpenBtn : AbstractFunc_Btn
{
    public UI_Base? openUI;

    protected override void OnEnable() => BtnAction = Open;

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (openUI is not null)
        {
            UI_Controller.Instance?.GetUIType(openUI);
        }
        BtnAction?.Invoke();
    }

    public short CurrentHearts => Data.Player?.Heart.Value ?? 0;

    public override void SetID() { }

    public override void SetAction(Action? action) { }

    private void Open()
    {
        try
        {
            var controller = UI_Controller.Instance ?? throw new InvalidOperationException("There is no screen manager.");
            var screen = openUI ?? throw new InvalidOperationException("No screen is set to open.");
            var type = controller.GetUIType(screen);
            if (type != UIType.UIHeartCharge)
            {
                controller.Open(type);
            }
            else if (CurrentHearts < HeartConfigSO.Instance?.MaxHeart)
            {
                controller.Open<UIHeartChargeBase>(type)?.ActivateCloseButton(true);
            }
        }
        catch (Exception error)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} - {1} Open Failed", error.Message, openUI));
        }
    }
}
