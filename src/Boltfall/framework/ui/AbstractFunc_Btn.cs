using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The base of every button of the game: a click handler with an optional action and press feedback.</summary>
public abstract class AbstractFunc_Btn : Component, IPointerClickHandler
{
    /// <summary>Adds a <see cref="ButtonPress"/> at creation when the button has none.</summary>
    public bool useButtonPress;

    /// <summary>For buttons that ask for a screen without knowing the screen manager.</summary>
    public ControllerConnector? connector;

    public Action? BtnAction;

    public abstract void OnPointerClick(PointerEventData eventData);

    protected override void OnCreate()
    {
        if (useButtonPress)
        {
            ComponentExtension.CheckComponent<ButtonPress>(Node);
        }
    }

    public abstract void SetID();

    public abstract void SetAction(Action? action);
}
