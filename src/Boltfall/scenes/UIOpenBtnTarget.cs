using Boltfall.Engine.Core;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// Points the screen-opening button on its node at the scene's screen of a type once every screen of the scene is
/// known: the screen may be built by another part of the scene, or not be there at all (the button then logs its
/// failure when tapped).
/// </summary>
public sealed class UIOpenBtnTarget : Component
{
    public UIType type;

    protected override void OnStart()
    {
        if (GetComponent<UIOpenBtn>() is { openUI: null } button && UI_Controller.Instance?.Registry.GetValueOrDefault(type) is { } screen)
        {
            button.openUI = screen;
        }
    }
}
