namespace Norvale_UI;

/// <summary>A shared channel for screen open and close notifications, for listeners outside the screen manager.</summary>
public sealed class UI_EventSO
{
    public event Action<UI_Base>? OnOpen;

    public event Action<UI_Base>? OnClose;

    public void OnOnOpen(UI_Base screen) => OnOpen?.Invoke(screen);

    public void OnCloseUI(UI_Base screen) => OnClose?.Invoke(screen);
}
