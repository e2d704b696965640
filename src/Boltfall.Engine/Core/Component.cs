using Boltfall.Engine.Tasks;
using Serilog;

namespace Boltfall.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Hooks run on the frame loop:
/// <see cref="OnCreate"/> at the node's first activation, <see cref="OnEnable"/>/<see cref="OnDisable"/>
/// with activation, <see cref="OnStart"/> before the first update, then the per-frame hooks.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private Node? _node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public Transform Transform => Node.Transform;

    /// <summary>The loop of the node's scene; throws while the node is not in a loaded scene.</summary>
    public EngineLoop Loop => Node.Scene?.Loop ?? throw new InvalidOperationException($"{GetType().Name} on '{Node.Name}' is not in a scene.");

    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"{GetType().Name} on '{Node.Name}' is not in a scene.");

    public Time Time => Loop.Time;

    public FrameScheduler Frames => Loop.Scheduler;

    public ILogger Log => Loop.Log;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Where the loop keeps this component among the live ones; -1 while not live.</summary>
    internal int LiveSlot { get; set; } = -1;

    /// <summary>True while the hooks of an enabled component on an active node are live.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>A disabled component keeps its place but gets no enable, start or update hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            _node?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    internal void Attach(Node node) => _node = node;

    /// <summary>False for a component used on its own, inside another (a UI particle effect's emitter).</summary>
    internal bool IsAttached => _node is not null;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Destroys this component at the end of the frame; what it holds in the physics world goes at once.</summary>
    public void Destroy() => Node.DestroyComponent(this);

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Runs before each fixed physics step.</summary>
    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Runs as the component is marked destroyed, before the teardown at the frame's end, for what must stop at
    /// once (a hinge must not hold through the frame's physics step). It may run more than once.
    /// </summary>
    internal virtual void OnMarkedDestroyed() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }
}
