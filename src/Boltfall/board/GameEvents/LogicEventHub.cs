/// <summary>
/// One board's typed publish and subscribe channel for move records. A publish calls a copy of the handler list,
/// so handlers may subscribe and unsubscribe while it runs; their change counts from the next publish.
/// </summary>
public sealed class LogicEventHub : IDisposable
{
    private readonly Dictionary<Type, List<Delegate>> _handlers = [];
    private bool _disposed;

    public LogicEventHub() => GameStatics.Slot<Holder>().Instance = this;

    /// <summary>The hub made last; it keeps pointing at a disposed hub until the next board makes a new one.</summary>
    public static LogicEventHub? Instance => GameStatics.Slot<Holder>().Instance;

    public void Subscribe<T>(Action<T> handler) where T : IGameLogicEvent
    {
        if (!_handlers.TryGetValue(typeof(T), out var list))
        {
            list = [];
            _handlers[typeof(T)] = list;
        }
        list.Add(handler);
    }

    /// <summary>Removes the first equal handler (same target and method).</summary>
    public void Unsubscribe<T>(Action<T> handler) where T : IGameLogicEvent
    {
        if (_handlers.TryGetValue(typeof(T), out var list))
        {
            var index = list.FindIndex(existing => existing.Equals(handler));
            if (index >= 0)
            {
                list.RemoveAt(index);
            }
        }
    }

    /// <summary>Calls the handlers of T in subscription order; one that throws stops the rest and reaches the caller.</summary>
    public void Publish<T>(T record) where T : IGameLogicEvent
    {
        if (!_handlers.TryGetValue(typeof(T), out var list) || list.Count == 0)
        {
            return;
        }
        foreach (var handler in list.ToArray())
        {
            ((Action<T>)handler)(record);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        foreach (var list in _handlers.Values)
        {
            list.Clear();
        }
        _handlers.Clear();
        _disposed = true;
    }

    private sealed class Holder
    {
        public LogicEventHub? Instance;
    }
}
