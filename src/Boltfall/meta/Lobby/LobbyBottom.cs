using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

/// <summary>
/// The lobby's tab bar. Its tabs come with the lobby's meta; a screen can already block its taps while it shows
/// and give them back.
/// </summary>
public sealed class LobbyBottom : Component
{
    /// <summary>Switches the bar's taps on or off; off, the pointer passes through the bar.</summary>
    public void SetEventTriggersActive(bool active) => (Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>()).BlocksRaycasts = active;
}
