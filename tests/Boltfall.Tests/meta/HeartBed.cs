using System.Globalization;
using Boltfall.Tests.shell;

namespace Boltfall.Tests.meta;

/// <summary>
/// A save holder on a calendar clock stopped at 2024-05-01 00:00 UTC, heart settings of 5 hearts and 30 minutes, the
/// game state, and the heart service made as start-up makes it. Set the save's records up before <see cref="Start"/>.
/// </summary>
internal sealed class HeartBed : IDisposable
{
    /// <summary>A frame of a quarter second: it sums to whole seconds exactly, so a minute of frames reaches the minute check.</summary>
    public const float Frame = 0.25f;

    public HeartBed(int maxHearts = 5, int rechargeMinutes = 30)
    {
        (MaxHearts, RechargeMinutes) = (maxHearts, rechargeMinutes);
        Launch();
    }

    public SaveBed Save { get; } = new();

    public int MaxHearts { get; }

    public int RechargeMinutes { get; }

    public HeartSystem Hearts => HeartSystem.Instance ?? throw new InvalidOperationException("The heart service has not started.");

    public static PlayerData Player => Data.Player!;

    public static ImportantTimeData Time => Data.Time!;

    public DateTime Now => Save.Clock.GetUtcNow().UtcDateTime;

    /// <summary>Makes the heart service as start-up does, once the first scene's resources have loaded.</summary>
    public HeartSystem Start()
    {
        SystemSequence.RaiseResourceLoadCompleted();
        return Hearts;
    }

    /// <summary>The recharge clock started that long before now.</summary>
    public void ClockStartedAgo(TimeSpan age) => Time.HeartUseTime = Stamp(Now - age);

    /// <summary>The stored recharge clock's age, or null while it is idle.</summary>
    public TimeSpan? ClockAge => Time.HeartUseTime is { Length: > 0 } text ? Now - HeartTimeCalculator.ParseRoundTrip(text) : null;

    public void Shift(TimeSpan by) => Save.Clock.Shift(by);

    /// <summary>Ticks the service as the frame loop does, for that much frame time.</summary>
    public void Run(double seconds)
    {
        for (var i = 0; i < Math.Round(seconds / Frame); i++)
        {
            Hearts.OnUpdate(Frame);
        }
    }

    public static void State(GameStateType state) => GameStateSystem.ChangeGameState(state);

    /// <summary>Ends this launch as the application does (the holder saves) and starts the next on the same store.</summary>
    public void Restart()
    {
        Save.Restart();
        Launch();
    }

    public static string Stamp(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);

    public void Dispose() => Save.Dispose();

    private void Launch()
    {
        new HeartConfigSO { _maxHeartNormal = MaxHearts, _rechargeMinutes = RechargeMinutes }.OnEnable();
        Save.Host.Loop.Scenes.Persistent.CreateNode("GameStateSystem").AddComponent<GameStateSystem>();
        Save.AddHolder(static () => new HeartSystem());
    }
}
