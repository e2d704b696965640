using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>A one-shot button: its action runs on the first click and is then cleared until set again.</summary>
public sealed class CommonButtonOnce : AbstractFunc_Btn
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        var action = BtnAction;
        BtnAction = null;
        action?.Invoke();
    }

    public override void SetID() { }

    public override void SetAction(Action? action) => BtnAction = action;
}
