namespace Boltfall.Engine.Core;

/// <summary>
/// An object in a scene: a name, an active flag, a layer, a transform, children and components.
/// A node built outside a scene stays dormant; its hooks begin once it is attached to a loaded scene.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    public Node(string name, bool ui = false)
    {
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The rect transform of a UI node; throws for a world node.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Node '{Name}' has no RectTransform.");

    public Node? Parent { get; private set; }

    public Scene? Scene { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Collision and culling layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Raised once, as <see cref="IsDestroyed"/> turns true: by the node's own destroy, an ancestor's or its scene's
    /// unload, and whether or not it ever woke. What keeps a list of nodes drops them here rather than holding the dead.
    /// </summary>
    public event Action<Node>? Destroyed;

    /// <summary>True when the node belongs to the persistent scene, which survives every unload.</summary>
    public bool IsPersistent => Scene?.IsPersistent == true;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            var siblings = Siblings ?? throw new InvalidOperationException($"Node '{Name}' has no parent or scene.");
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Node CreateChild(string name, bool ui = false)
    {
        var child = new Node(name, ui);
        child.SetParent(this, false);
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            Activate(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth-first search of this node and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in _children)
        {
            child.CollectInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (includeInactive || node.ActiveInHierarchy || node.Scene is null)
            {
                var found = node.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The direct child of the given name, or null.</summary>
    public Node? FindChild(string name) => _children.Find(c => c.Name == name);

    /// <summary>A descendant by a slash-separated path of names ("Panel/Title").</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.FindChild(part);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        RefreshActivation();
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/>, or to the root of its scene when null.
    /// With <paramref name="worldPositionStays"/> its world pose is kept.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (parent == Parent && (parent is not null || Scene is not null))
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Node '{Name}' cannot become a child of its own descendant.");
            }
        }
        var pose = worldPositionStays ? Transform.CaptureWorldPose() : default;
        Detach();
        if (parent is null)
        {
            Scene?.RootList.Add(this);
        }
        else
        {
            Parent = parent;
            parent._children.Add(this);
            SetScene(parent.Scene);
        }
        if (worldPositionStays)
        {
            Transform.RestoreWorldPose(pose);
        }
        Transform.MarkDirty();
        RefreshActivation();
    }

    /// <summary>Moves a root-less node (or one from another scene) to the root of <paramref name="scene"/>.</summary>
    public void MoveToScene(Scene scene)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        Detach();
        scene.RootList.Add(this);
        SetScene(scene);
        Transform.MarkDirty();
        RefreshActivation();
    }

    /// <summary>
    /// Destroys the node and its subtree at the end of the frame; <see cref="IsDestroyed"/> answers at once, and
    /// their physics objects leave the world at once.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        MarkDestroyed();
        // Only once the whole subtree is marked: a component letting go must not hand anything to a doomed neighbour.
        NotifyMarkedDestroyed();
        var loop = Scene?.Loop;
        if (loop is null)
        {
            DestroyNow();
        }
        else
        {
            loop.QueueDestroy(this);
        }
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        component.IsDestroyed = true;
        component.OnMarkedDestroyed();
        var loop = Scene?.Loop;
        if (loop is null)
        {
            TearDown(component);
        }
        else
        {
            loop.QueueDestroy(component);
        }
    }

    internal void TearDown(Component component)
    {
        var loop = Scene?.Loop;
        if (component.IsLive)
        {
            component.IsLive = false;
            loop?.Unregister(component);
            loop?.Invoke(component, static c => c.OnDisable());
        }
        if (component.IsCreated)
        {
            loop?.Invoke(component, static c => c.OnDestroy());
        }
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        foreach (var child in _children.ToArray())
        {
            child.DestroyNow();
        }
        foreach (var component in _components.ToArray())
        {
            TearDown(component);
        }
        ActiveInHierarchy = false;
        Detach();
        Scene = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in _components)
        {
            component.IsDestroyed = true;
        }
        foreach (var child in _children)
        {
            child.MarkDestroyed();
        }
    }

    private void NotifyMarkedDestroyed()
    {
        foreach (var component in _components)
        {
            component.OnMarkedDestroyed();
        }
        var destroyed = Destroyed;
        Destroyed = null;
        destroyed?.Invoke(this);
        foreach (var child in _children)
        {
            child.NotifyMarkedDestroyed();
        }
    }

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RootList.Remove(this);
        }
    }

    private void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.SetScene(scene);
        }
    }

    internal void RefreshActivation() => RefreshActivation([this]);

    /// <summary>
    /// Brings the subtrees' active state up to date, then runs the hooks top-down. The whole state changes
    /// first, so a hook (an OnCreate looking for a child's component) sees every relative as it now is.
    /// </summary>
    internal static void RefreshActivation(IReadOnlyList<Node> roots)
    {
        var changed = new List<(Node Node, bool Active)>();
        foreach (var root in roots)
        {
            root.MarkActivation(changed);
        }
        foreach (var (node, active) in changed)
        {
            foreach (var component in node._components.ToArray())
            {
                if (node.ActiveInHierarchy != active || node.Scene is null)
                {
                    break; // a hook flipped the node back (that flip handled the rest) or took it away
                }
                if (active)
                {
                    node.Activate(component);
                }
                else
                {
                    node.Deactivate(component);
                }
            }
        }
    }

    private void MarkActivation(List<(Node Node, bool Active)> changed)
    {
        var shouldBeActive = _activeSelf && !IsDestroyed
            && (Parent is not null ? Parent.ActiveInHierarchy : Scene?.IsLive == true);
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = shouldBeActive;
        changed.Add((this, shouldBeActive));
        foreach (var child in _children)
        {
            child.MarkActivation(changed);
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        if (!ActiveInHierarchy || !component.IsCreated || component.IsDestroyed)
        {
            return;
        }
        if (component.Enabled)
        {
            GoLive(component);
        }
        else
        {
            Deactivate(component);
        }
    }

    private void Activate(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        var loop = Scene!.Loop;
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            loop.Invoke(component, static c => c.OnCreate());
        }
        if (component.Enabled && ActiveInHierarchy)
        {
            GoLive(component);
        }
    }

    private void GoLive(Component component)
    {
        if (component.IsLive || component.IsDestroyed)
        {
            return;
        }
        component.IsLive = true;
        var loop = Scene!.Loop;
        loop.Register(component);
        loop.Invoke(component, static c => c.OnEnable());
    }

    private void Deactivate(Component component)
    {
        if (!component.IsLive)
        {
            return;
        }
        component.IsLive = false;
        var loop = Scene!.Loop;
        loop.Unregister(component);
        loop.Invoke(component, static c => c.OnDisable());
    }

    public override string ToString() => Name;
}
