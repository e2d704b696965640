using System.Diagnostics.CodeAnalysis;
using Boltfall.Engine.Core;

/// <summary>
/// The level scene's tick hub: every frame and about once a second, on scaled and on unscaled time. Each handler
/// is called on its own: one that throws is logged and the others still run, that frame and every frame after,
/// so one faulty listener cannot stop touch input or the bomb timers for the level.
/// </summary>
public sealed class GameUpdater : Component
{
    private readonly HandlerList _updateAsync = new();
    private readonly HandlerList _secondUpdateAsync = new();
    private readonly HandlerList _update = new();
    private readonly HandlerList _secondUpdate = new();
    private float _updateDeltaTime = 1f;
    private float _updateAsyncDeltaTime = 1f;

    [AllowNull]
    public static new Action<float> OnUpdate
    {
        get => Current.OnUpdate;
        set => Current.OnUpdate = value ?? (_ => { });
    }

    [AllowNull]
    public static Action OnSecondUpdate
    {
        get => Current.OnSecondUpdate;
        set => Current.OnSecondUpdate = value ?? (() => { });
    }

    /// <summary>Every frame with the unscaled time step: touch input, bomb timers, the blocked-board check.</summary>
    [AllowNull]
    public static Action<float> OnUpdateAsync
    {
        get => Current.OnUpdateAsync;
        set => Current.OnUpdateAsync = value ?? (_ => { });
    }

    [AllowNull]
    public static Action OnSecondUpdateAsync
    {
        get => Current.OnSecondUpdateAsync;
        set => Current.OnSecondUpdateAsync = value ?? (() => { });
    }

    private static Handlers Current => GameStatics.Slot<Handlers>();

    // The engine's per-frame hook shares its name with the static tick, so a small pump on the same node calls in.
    protected override void OnCreate() => Node.AddComponent(new Pump(this));

    private void Tick()
    {
        var unscaled = Time.UnscaledDeltaTime;
        Raise(_updateAsync.Of(OnUpdateAsync), unscaled);
        _updateAsyncDeltaTime += unscaled;
        if (_updateAsyncDeltaTime >= 1f)
        {
            Raise(_secondUpdateAsync.Of(OnSecondUpdateAsync));
            _updateAsyncDeltaTime = 0f;
        }
        var scaled = Time.DeltaTime;
        Raise(_update.Of(OnUpdate), scaled);
        _updateDeltaTime += scaled;
        if (_updateDeltaTime >= 1f)
        {
            Raise(_secondUpdate.Of(OnSecondUpdate));
            _updateDeltaTime = 0f;
        }
    }

    private void Raise(Delegate[] handlers, float deltaTime)
    {
        foreach (var handler in handlers)
        {
            try
            {
                ((Action<float>)handler)(deltaTime);
            }
            catch (Exception exception)
            {
                Log.Error(exception, "A level tick handler failed");
            }
        }
    }

    private void Raise(Delegate[] handlers)
    {
        foreach (var handler in handlers)
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception exception)
            {
                Log.Error(exception, "A level tick handler failed");
            }
        }
    }

    /// <summary>The handlers of a tick, taken apart again only when the subscriptions have changed, so a frame copies nothing.</summary>
    private sealed class HandlerList
    {
        private Delegate? _source;
        private Delegate[] _handlers = [];

        public Delegate[] Of(Delegate tick)
        {
            if (!ReferenceEquals(tick, _source))
            {
                _source = tick;
                _handlers = tick.GetInvocationList();
            }
            return _handlers;
        }
    }

    private sealed class Pump(GameUpdater owner) : Component
    {
        protected override void OnUpdate() => owner.Tick();
    }

    private sealed class Handlers
    {
        public Action<float> OnUpdate = _ => { };
        public Action OnSecondUpdate = () => { };
        public Action<float> OnUpdateAsync = _ => { };
        public Action OnSecondUpdateAsync = () => { };
    }
}
