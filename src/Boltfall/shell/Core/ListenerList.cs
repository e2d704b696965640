/// <summary>
/// The handlers of a tick event: adding and removing swap in a new array atomically, so raising walks a snapshot
/// without allocating and a handler may subscribe or unsubscribe while it runs.
/// </summary>
public sealed class ListenerList<T> where T : Delegate
{
    private T[] _handlers = [];

    public T[] Snapshot => Volatile.Read(ref _handlers);

    public void Add(T? handler)
    {
        if (handler is not null)
        {
            Swap(handlers => [.. handlers, handler]);
        }
    }

    public void Remove(T? handler)
    {
        if (handler is null)
        {
            return;
        }
        Swap(handlers =>
        {
            var index = Array.LastIndexOf(handlers, handler);
            return index < 0 ? handlers : [.. handlers[..index], .. handlers[(index + 1)..]];
        });
    }

    private void Swap(Func<T[], T[]> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref _handlers);
            if (Interlocked.CompareExchange(ref _handlers, change(current), current) == current)
            {
                return;
            }
        }
    }
}
