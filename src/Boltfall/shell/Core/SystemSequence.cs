/// <summary>The start-up sequence's notifications that other services hang on.</summary>
public static class SystemSequence
{
    /// <summary>Raised once the first scene's assets have loaded, before the scene itself loads.</summary>
    public static event Action OnResourceLoadCompleted
    {
        add => GameStatics.Slot<Events>().ResourceLoadCompleted += value;
        remove => GameStatics.Slot<Events>().ResourceLoadCompleted -= value;
    }

    public static void RaiseResourceLoadCompleted() => GameStatics.Slot<Events>().ResourceLoadCompleted?.Invoke();

    private sealed class Events
    {
        public Action? ResourceLoadCompleted;
    }
}
