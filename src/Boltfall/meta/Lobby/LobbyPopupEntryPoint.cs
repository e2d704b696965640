using Boltfall.Engine.Scopes;
using Norvale_UI;

/// <summary>Shows the lobby's queued popups one after another, from the first arrival in the lobby of a run.</summary>
public sealed class LobbyPopupEntryPoint(LobbyPopupQueue queue) : IStartable, IDisposable
{
    private bool _subscribed;

    public void Start()
    {
        if (GameStateSystem.Instance is { IsSessionStarted: false })
        {
            SceneChangeUtil.OnTransitionCompleteToLobby += NextPopup;
            _subscribed = true;
        }
    }

    public void Dispose()
    {
        if (_subscribed)
        {
            SceneChangeUtil.OnTransitionCompleteToLobby -= NextPopup;
            _subscribed = false;
        }
    }

    private void NextPopup()
    {
        if (!queue.TryDequeue(out var popup) || UI_Controller.Instance is not { } screens)
        {
            return;
        }
        screens.Open(popup).OnClosedNextUIActionOnce = NextPopup;
    }
}
