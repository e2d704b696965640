using System.Diagnostics.CodeAnalysis;
using Boltfall.Engine.Core;

/// <summary>
/// The level scene's tick hub: every frame and about once a second, on scaled and on unscaled time. A handler that
/// throws is logged and the ticks go on next frame, so one faulty listener cannot stop touch input for the level.
/// </summary>
public sealed class GameUpdater : Component
{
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
        Raise(OnUpdateAsync, unscaled);
        _updateAsyncDeltaTime += unscaled;
        if (_updateAsyncDeltaTime >= 1f)
        {
            Raise(OnSecondUpdateAsync);
            _updateAsyncDeltaTime = 0f;
        }
        var scaled = Time.DeltaTime;
        Raise(OnUpdate, scaled);
        _updateDeltaTime += scaled;
        if (_updateDeltaTime >= 1f)
        {
            Raise(OnSecondUpdate);
            _updateDeltaTime = 0f;
        }
    }

    private void Raise(Action<float> tick, float deltaTime)
    {
        try
        {
            tick(deltaTime);
        }
        catch (Exception exception)
        {
            Log.Error(exception, "A level tick handler failed");
        }
    }

    private void Raise(Action tick)
    {
        try
        {
            tick();
        }
        catch (Exception exception)
        {
            Log.Error(exception, "A level tick handler failed");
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
