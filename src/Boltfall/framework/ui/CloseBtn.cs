/*
 * Looks up the UI_Base above its node once, at creation, and closes it on click; without one a
 * click does nothing, and an action passed to SetAction is ignored.
 */
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>Closes the screen it sits on.</summary>
public sealed class CloseBtn : AbstractFunc_Btn
{
    private UI_Base? _screen;

    protected override void OnCreate()
    {
        base.OnCreate();
        _screen = Node.GetComponentInParent<UI_Base>(includeInactive: true);
    }

    public override void OnPointerClick(PointerEventData eventData) => _screen?.Close();

    public override void SetID() { }

    public override void SetAction(Action? action) { }
}
