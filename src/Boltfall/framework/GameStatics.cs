/// <summary>
/// Where the game's static accessors (a service's <c>Instance</c>, static events) keep their values.
/// Each host run gets its own set: the desktop host starts one, and each test starts its own, so tests
/// that drive separate games can run side by side. The set follows the run's execution context, which
/// the frame loop and its continuations carry along.
/// </summary>
public sealed class GameStatics
{
    private static readonly AsyncLocal<GameStatics?> CurrentSet = new();
    private static readonly GameStatics ProcessSet = new();

    private readonly Dictionary<Type, object> _slots = [];
    private readonly Lock _lock = new();

    /// <summary>The set of the current run; the process-wide one when no run started its own.</summary>
    public static GameStatics Current => CurrentSet.Value ?? ProcessSet;

    /// <summary>Starts a fresh set for the calling flow and everything it runs from now on.</summary>
    public static GameStatics BeginRun()
    {
        var set = new GameStatics();
        CurrentSet.Value = set;
        return set;
    }

    /// <summary>The slot of type T, made on first use.</summary>
    public static T Slot<T>() where T : class, new()
    {
        var set = Current;
        lock (set._lock)
        {
            if (!set._slots.TryGetValue(typeof(T), out var slot))
            {
                slot = new T();
                set._slots[typeof(T)] = slot;
            }
            return (T)slot;
        }
    }
}
