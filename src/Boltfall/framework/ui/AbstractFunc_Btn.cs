using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The base of every button of the game: a click handler with an optional action.</summary>
public abstract class AbstractFunc_Btn : Component, IPointerClickHandler
{
    /// <summary>For buttons that ask for a screen without knowing the screen manager.</summary>
    public ControllerConnector? connector;

    public Action? BtnAction;

    public abstract void OnPointerClick(PointerEventData eventData);

    public abstract void SetID();

    public abstract void SetAction(Action? action);
}
