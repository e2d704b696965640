using Norvale_UI;

/// <summary>Sends a player short of gold or hearts to the store and brings back the screen they came from once it closes.</summary>
public static class StoreDetour
{
    /// <summary>
    /// Without a store in the scene the screen comes back at once, so the player is never left with nothing open.
    /// <paramref name="reopened"/> sets the screen up again once it is back, for screens that need more than their opening.
    /// </summary>
    public static void Open(UIType returnTo, Action<UI_Base>? reopened = null)
    {
        if (UI_Controller.Instance is not { } screens)
        {
            return;
        }
        void Return()
        {
            var screen = screens.Open(returnTo);
            reopened?.Invoke(screen);
        }
        if (!screens.Registry.ContainsKey(UIType.UIStore))
        {
            GameServices.Log.Warning("There is no store in this scene; {Screen} opens again at once.", returnTo);
            Return();
            return;
        }
        screens.Open(UIType.UIStore).OnClosedNextUIActionOnce = Return;
    }
}
