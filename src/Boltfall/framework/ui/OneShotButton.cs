using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>A button whose action runs on the next click only and is then cleared until it is set again.</summary>
public abstract class OneShotButton : AbstractFunc_Btn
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
