using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>A repeatable button: its action runs on every click and stays until it is replaced.</summary>
public class Common_Btn : AbstractFunc_Btn
{
    public override void OnPointerClick(PointerEventData eventData) => BtnAction?.Invoke();

    public override void SetID() { }

    public override void SetAction(Action? action) => BtnAction = action;
}
