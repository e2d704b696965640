/// <summary>Hands the heart counters their two texts every frame: the count and the countdown.</summary>
public sealed class HeartDisplayManager
{
    public static event Action<string>? OnHeartDisplayChanged
    {
        add => GameStatics.Slot<Events>().Count += value;
        remove => GameStatics.Slot<Events>().Count -= value;
    }

    public static event Action<string>? OnRemainTimeChanged
    {
        add => GameStatics.Slot<Events>().Time += value;
        remove => GameStatics.Slot<Events>().Time -= value;
    }

    private sealed class Events
    {
        public Action<string>? Count;
        public Action<string>? Time;
    }
}
