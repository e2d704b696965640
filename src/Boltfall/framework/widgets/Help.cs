using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The help button of the kit; it has nothing to show yet, so a click does nothing.</summary>
public sealed class Help : AbstractFunc_Btn
{
    public override void OnPointerClick(PointerEventData eventData) { }

    public override void SetID() => throw new NotImplementedException();

    public override void SetAction(Action? action) => throw new NotImplementedException();
}
