namespace Norvale_UI;

/// <summary>The message that an advert could not be shown, with one button that confirms it.</summary>
public static class MessageFailedAd
{
    public static void Process(Action? onConfirm)
    {
        var modal = UI_Controller.Instance?.Open<MessageModal>(UIType.MessageModal);
        if (modal is null)
        {
            return;
        }
        modal.SetupMessage("", "adview_fail");
        modal.SetupBtn(
        [
            new BtnAction("btn_confirm", () =>
            {
                onConfirm?.Invoke();
                modal.Close();
            }),
        ]);
    }
}
