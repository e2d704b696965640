/*
 * Holds one scene's root nodes and gates their activation: a root can be active only while the
 * scene is live. Nodes created earlier stay dormant until GoLive wakes them together. TearDown
 * queues the roots for the loop's end-of-frame destroy, while DisposePhysics releases the physics
 * world in a separate call.
 */
using Boltfall.Engine.Physics;
using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.Core;

/// <summary>A loaded scene: its root nodes, its own tween runner and, on first use, its physics world.</summary>
public sealed class Scene
{
    private PhysicsWorld? _physics;

    internal Scene(EngineLoop loop, string name, bool persistent = false)
    {
        Loop = loop;
        Name = name;
        IsPersistent = persistent;
        Tweens = new TweenRunner(loop);
    }

    public string Name { get; }

    public EngineLoop Loop { get; }

    public bool IsPersistent { get; }

    /// <summary>True once the scene's build has finished and its nodes are awake; false again after unload.</summary>
    public bool IsLive { get; private set; }

    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>
    /// Node edits this list directly when it moves, detaches or reorders; list order is the roots'
    /// sibling order.
    /// </summary>
    internal List<Node> RootList { get; } = [];

    public TweenRunner Tweens { get; }

    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    /// <summary>
    /// Lets the loop step physics without creating a world as a side effect.
    /// </summary>
    internal PhysicsWorld? PhysicsIfCreated => _physics;

    public Node CreateNode(string name, bool ui = false)
    {
        var node = new Node(name, ui);
        node.MoveToScene(this);
        return node;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in RootList)
        {
            root.CollectInChildren(results, includeInactive);
        }
        return results;
    }

    internal void GoLive()
    {
        // Must precede the refresh, which reads it to decide whether a root is active.
        IsLive = true;
        Node.RefreshActivation(RootList.ToArray());
    }

    internal void TearDown()
    {
        IsLive = false;
        foreach (var root in RootList.ToArray())
        {
            // Marks and queues only; OnDisable and OnDestroy wait for the loop's flush, and the
            // root stays listed until then.
            root.Destroy();
        }
        Tweens.KillAll();
    }

    internal void DisposePhysics()
    {
        _physics?.Dispose();
        _physics = null;
    }

    public override string ToString() => Name;
}
