using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Norvale_Plugins;

/// <summary>
/// Named pools of idle objects, one per process, kept across scene loads. The pool object is an interface canvas drawn
/// over every screen (and under the spinner and the scene transition), so what it hands out flies over screens.
/// A pool grows by one whenever it is empty; handed-out objects stay where they are in the hierarchy.
/// </summary>
public sealed class Provider_Pool : Component
{
    public const string ObjectName = "ObjectPool";

    /// <summary>Over the screens (300 and up), under the spinner (5000) and the scene transition.</summary>
    public const int SortOrder = 500;

    private readonly Dictionary<string, Queue<Node>> _pools = [];
    private readonly Dictionary<string, Func<Node>> _templates = [];
    private readonly Dictionary<string, Node> _holders = [];

    /// <summary>The process's pool, made in the persistent scene on first use.</summary>
    public static Provider_Pool Instance
    {
        get
        {
            var slot = GameStatics.Slot<Holder>();
            if (slot.Pool is { IsDestroyed: false } pool)
            {
                return pool;
            }
            var loop = GameServices.Loop ?? throw new InvalidOperationException("There is no frame loop to keep the object pool in.");
            var node = Ui.Root(loop.Scenes.Persistent, ObjectName, SortOrder).Node;
            return node.AddComponent<Provider_Pool>();
        }
    }

    protected override void OnCreate()
    {
        var slot = GameStatics.Slot<Holder>();
        if (slot.Pool is { IsDestroyed: false } other && other != this)
        {
            Node.Destroy();
            return;
        }
        slot.Pool = this;
        Loop.Scenes.MakePersistent(Node);
    }

    protected override void OnDestroy()
    {
        var slot = GameStatics.Slot<Holder>();
        if (slot.Pool == this)
        {
            slot.Pool = null;
        }
    }

    public bool HasPool(string name) => _pools.ContainsKey(name);

    /// <summary>A pool of <paramref name="initialSize"/> idle objects made by <paramref name="template"/>, under a holder of its own.</summary>
    public void CreatePool(string name, Func<Node> template, int initialSize)
    {
        if (_pools.ContainsKey(name))
        {
            Log.Warning("Pool with name " + name + " already exists!");
            return;
        }
        _templates[name] = template;
        _holders[name] = Node.CreateChild(name + "_Pool", ui: true);
        var queue = new Queue<Node>();
        _pools[name] = queue;
        for (var i = 0; i < initialSize; i++)
        {
            queue.Enqueue(Make(name, i));
        }
    }

    /// <summary>The oldest idle object, made anew when none is idle, active; none (and a logged error) without such a pool.</summary>
    public Node? GetObject(string name)
    {
        if (!_pools.TryGetValue(name, out var queue))
        {
            Log.Error("Pool with name " + name + " doesn't exist!");
            return null;
        }
        if (queue.Count == 0)
        {
            queue.Enqueue(Make(name, queue.Count));
        }
        var node = queue.Dequeue();
        node.SetActive(true);
        return node;
    }

    public void ReturnObject(string name, Node node)
    {
        if (!_pools.TryGetValue(name, out var queue))
        {
            Log.Error("Pool with name " + name + " doesn't exist!");
            return;
        }
        node.SetActive(false);
        queue.Enqueue(node);
    }

    /// <summary>Idle objects of the pool; 0 for a name without one.</summary>
    public int GetAvailableCount(string name) => _pools.TryGetValue(name, out var queue) ? queue.Count : 0;

    private Node Make(string name, int number)
    {
        var node = _templates[name]();
        node.Name = $"{name}_{number}";
        node.SetActive(false); // idle from the start: it wakes when it is first handed out
        node.SetParent(_holders[name], worldPositionStays: false);
        return node;
    }

    private sealed class Holder
    {
        public Provider_Pool? Pool;
    }
}
