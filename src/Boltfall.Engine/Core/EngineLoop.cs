using Boltfall.Engine.Input;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;
using Serilog;

namespace Boltfall.Engine.Core;

/// <summary>
/// Runs one frame in a fixed order: input, OnUpdate, frame-task continuations, tweens, fixed physics steps,
/// OnLateUpdate, end-of-frame continuations, deferred destroys, then rendering. Both hosts call the same frame.
/// </summary>
public sealed class EngineLoop
{
    private const int MaxFixedStepsPerFrame = 5;

    private readonly List<Component> _live = [];
    private readonly Queue<Component> _toStart = new();
    private readonly List<Node> _destroyNodes = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<Scene> _scenes = [];
    private readonly IFrameRenderer _renderer;
    private double _fixedAccumulator;
    private int _removedLive;
    private int _liveWalks;

    public EngineLoop(IClock clock, ILogger log, IFrameRenderer? renderer = null)
    {
        Clock = clock;
        Log = log;
        _renderer = renderer ?? NullFrameRenderer.Instance;
        Time = new Time(clock);
        Scheduler = new FrameScheduler(Time, log);
        Background = new BackgroundWork(Scheduler);
        Input = new PointerInput();
        EventSystem = new EventSystem(this);
        Scenes = new SceneManager(this);
    }

    public IClock Clock { get; }

    public ILogger Log { get; }

    public Time Time { get; }

    public FrameScheduler Scheduler { get; }

    /// <summary>Work handed to the thread pool whose outcome comes back to this loop.</summary>
    public BackgroundWork Background { get; }

    public PointerInput Input { get; }

    public EventSystem EventSystem { get; }

    public SceneManager Scenes { get; }

    /// <summary>True while the application is in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Runs one whole frame, rendering included.</summary>
    public void RunFrame(float deltaSeconds)
    {
        Step(deltaSeconds);
        Render();
    }

    /// <summary>Runs every step of a frame but rendering, with the loop's context set while it pumps.</summary>
    public void Step(float deltaSeconds)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Scheduler.Context);
        try
        {
            Time.BeginFrame(Math.Max(0f, deltaSeconds));
            Input.BeginFrame();
            EventSystem.Process();
            RunStarts();
            ForEachLive(static c => c.OnUpdate());
            Scheduler.RunDue();
            Scenes.CopyAll(_scenes);
            foreach (var scene in _scenes)
            {
                if (scene.IsLive) // a tween callback may unload a scene further on
                {
                    scene.Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
                }
            }
            RunFixedSteps();
            ForEachLive(static c => c.OnLateUpdate());
            Scheduler.RunEndOfFrame();
            FlushDestroys();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Render() => _renderer.Render(this);

    /// <summary>
    /// Calls into the loop from outside a frame (a host starting its first scene, a test): the call runs
    /// with the loop's context, so every await inside it resumes on the loop.
    /// </summary>
    public T Enter<T>(Func<T> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Scheduler.Context);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Tells every live component that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        Broadcast(c => c.OnPause(paused));
    }

    /// <summary>Tells every live component that the application is quitting.</summary>
    public void Quit() => Broadcast(static c => c.OnQuit());

    /// <summary>
    /// Ends the run as the application closes: quit notices first, then every node of every scene, the
    /// persistent one included, is destroyed with its hooks, so holders of state get their last word.
    /// </summary>
    public void Shutdown()
    {
        Quit();
        Enter(() =>
        {
            foreach (var scene in Scenes.All.ToArray())
            {
                foreach (var root in scene.Roots.ToArray())
                {
                    root.Destroy();
                }
            }
            FlushDestroys();
            return true;
        });
    }

    internal void Register(Component component)
    {
        component.LiveSlot = _live.Count;
        _live.Add(component);
        if (!component.IsStarted)
        {
            _toStart.Enqueue(component);
        }
    }

    /// <summary>Empties the component's slot; the list closes up once no walk over it is under way.</summary>
    internal void Unregister(Component component)
    {
        var slot = component.LiveSlot;
        if (slot >= 0)
        {
            _live[slot] = null!;
            component.LiveSlot = -1;
            _removedLive++;
        }
    }

    internal void QueueDestroy(Node node) => _destroyNodes.Add(node);

    internal void QueueDestroy(Component component) => _destroyComponents.Add(component);

    /// <summary>Runs a hook; an exception is logged and the frame goes on.</summary>
    internal void Invoke(Component component, Action<Component> hook)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Scheduler.Context);
        try
        {
            hook(component);
        }
        catch (Exception error)
        {
            Log.Error(error, "Error in {Component} on {Node}", component.GetType().Name, component.Node.Name);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void RunStarts()
    {
        var count = _toStart.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _toStart.Dequeue();
            if (component.IsStarted || component.IsDestroyed)
            {
                continue;
            }
            if (!component.IsLive)
            {
                continue; // starts when it goes live again
            }
            component.IsStarted = true;
            Invoke(component, static c => c.OnStart());
        }
    }

    private void ForEachLive(Action<Component> hook)
    {
        _liveWalks++;
        try
        {
            var count = _live.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _live[i];
                if (component is { IsLive: true, IsStarted: true, IsDestroyed: false })
                {
                    Invoke(component, hook);
                }
            }
        }
        finally
        {
            _liveWalks--;
        }
        CompactLive();
    }

    private void Broadcast(Action<Component> hook)
    {
        _liveWalks++;
        try
        {
            var count = _live.Count;
            for (var i = 0; i < count; i++)
            {
                if (_live[i] is { IsLive: true, IsDestroyed: false } component)
                {
                    Invoke(component, hook);
                }
            }
        }
        finally
        {
            _liveWalks--;
        }
        CompactLive();
    }

    /// <summary>
    /// Closes up the emptied slots, renumbering the rest. Never during a walk (a hook pausing or quitting
    /// the game starts one inside another), whose positions would shift under it.
    /// </summary>
    private void CompactLive()
    {
        if (_removedLive == 0 || _liveWalks > 0)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            if (_live[i] is { } component)
            {
                component.LiveSlot = kept;
                _live[kept++] = component;
            }
        }
        _live.RemoveRange(kept, _live.Count - kept);
        _removedLive = 0;
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator + 1e-7 >= step && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            ForEachLive(static c => c.OnFixedUpdate());
            Scenes.CopyAll(_scenes);
            foreach (var scene in _scenes)
            {
                if (scene.IsLive)
                {
                    scene.PhysicsIfCreated?.Step(step);
                }
            }
        }
        if (steps == MaxFixedStepsPerFrame)
        {
            _fixedAccumulator = 0; // a long stall drops the backlog instead of spiralling
        }
    }

    private void FlushDestroys()
    {
        while (_destroyComponents.Count > 0 || _destroyNodes.Count > 0)
        {
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var component in components)
            {
                component.Node.TearDown(component);
            }
            var nodes = _destroyNodes.ToArray();
            _destroyNodes.Clear();
            foreach (var node in nodes)
            {
                node.DestroyNow();
            }
        }
        CompactLive();
    }
}
