using Boltfall.Engine.Core;

namespace Norvale_UI;

/// <summary>
/// Idle instances per component type, kept under a holder node of the owner. The first template given
/// for a type is the one every later instance is made from.
/// </summary>
public sealed class UI_Pool
{
    private readonly Component _owner;
    private readonly Dictionary<Type, ITypePool> _pools = [];

    public UI_Pool(Component owner, int poolCount)
    {
        _owner = owner;
        PoolCount = poolCount;
    }

    /// <summary>Kept as given; the pools grow as needed.</summary>
    public int PoolCount { get; }

    /// <summary>An active instance of T under <paramref name="parent"/>, reused when one is idle.</summary>
    public T Get<T>(Transform parent, Func<T> sample) where T : Component
    {
        if (!_pools.TryGetValue(typeof(T), out var entry))
        {
            entry = new TypePool<T>(_owner.Node.CreateChild($"{typeof(T).Name}Pool", _owner.Node.Transform is RectTransform));
            _pools[typeof(T)] = entry;
        }
        var pool = (TypePool<T>)entry;
        pool.Sample ??= sample;
        T cell;
        if (pool.Idle.Count > 0)
        {
            cell = pool.Idle.Dequeue();
        }
        else
        {
            cell = pool.Sample();
            cell.Node.Name = $"{typeof(T).Name}_{pool.Idle.Count}";
        }
        cell.Node.SetParent(parent.Node, worldPositionStays: false);
        cell.Node.SetActive(true);
        return cell;
    }

    /// <summary>Back to its type's idle queue, or destroyed when that type was never pooled.</summary>
    public void Release<T>(T cell) where T : Component
    {
        if (_pools.TryGetValue(typeof(T), out var entry))
        {
            var pool = (TypePool<T>)entry;
            cell.Node.SetActive(false);
            cell.Node.SetParent(pool.Holder, worldPositionStays: false);
            pool.Idle.Enqueue(cell);
        }
        else
        {
            cell.Node.Destroy();
        }
    }

    public void ReleaseAll()
    {
        foreach (var pool in _pools.Values)
        {
            pool.ReleaseAll();
        }
        _pools.Clear();
    }

    public interface ITypePool
    {
        void ReleaseAll();
    }

    public sealed class TypePool<T>(Node holder) : ITypePool where T : Component
    {
        public Queue<T> Idle { get; } = new();

        public Node Holder { get; } = holder;

        public Func<T>? Sample { get; set; }

        public void ReleaseAll()
        {
            while (Idle.TryDequeue(out var cell))
            {
                if (!cell.IsDestroyed)
                {
                    cell.Node.Destroy();
                }
            }
            Holder.Destroy();
        }
    }
}
