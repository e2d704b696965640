using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Storage;
using Boltfall.Scenes;
using Boltfall.Testing;

namespace Boltfall.Tests.shell;

/// <summary>
/// The whole game headless on the shipped content and a save in a temporary folder: seed the save, boot, and drive
/// the scenes frame by frame.
/// </summary>
internal sealed class ShellBed : IDisposable
{
    private readonly TempDirectory _dir = new();
    private GameRun? _run;
    private Task? _boot;

    public LogCapture Log { get; private set; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The run's data folder: the store, and the analytics stand-ins' files.</summary>
    public string DataDirectory => _dir.Path;

    public Task Booting => _boot ?? throw new InvalidOperationException("Not booted.");

    /// <summary>Writes records into the save of the next launch, as an earlier run would have left them.</summary>
    public void Seed(Action<CommonData, PlayerData> edit)
    {
        GameStatics.BeginRun();
        using var store = new PreferenceStore(_dir.File("prefs.db"), Serilog.Core.Logger.None);
        GameServices.Attach(new RunServices { Store = store });
        var common = Database.LoadData<CommonData>(DataDefine.KEY_COMMON_DATA, false);
        var player = Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true);
        edit(common, player);
        Database.StageData(DataDefine.KEY_COMMON_DATA, common, false);
        Database.StageData(DataDefine.KEY_PLAYER_DATA, player, true);
        Database.Flush();
    }

    /// <summary>Opens the run; <paramref name="beforeBoot"/> may change its scenes or table before the boot starts.</summary>
    public ShellBed Open(GameOptions? options = null, Action<EngineLoop>? beforeBoot = null)
    {
        GameStatics.BeginRun();
        Log = new LogCapture();
        Host = new HeadlessHost(Log.Logger);
        _run = GameRun.Open(Host.Loop, _dir.Path, ShippedContent.Directory, Log.Logger, options ?? new GameOptions());
        beforeBoot?.Invoke(Host.Loop);
        _boot = Host.Loop.Enter(() => _run.Boot(Host.Loop));
        return this;
    }

    /// <summary>Boots and runs frames until the first scene shows.</summary>
    public ShellBed Boot(GameOptions? options = null)
    {
        Open(options);
        Pump(Booting);
        return this;
    }

    /// <summary>Runs frames until the task ends; the files it reads meanwhile are done between frames.</summary>
    public void Pump(Task task, int maxSeconds = 60) => PumpUntil(() => task.IsCompleted, maxSeconds);

    /// <summary>Runs frames until the condition holds, for up to that many seconds of the game's time.</summary>
    public void PumpUntil(Func<bool> condition, int maxSeconds = 60) =>
        Host.RunUntil(condition, Host.FramesIn(TimeSpan.FromSeconds(maxSeconds)), "the game to get there");

    public string? ActiveScene => Host.Loop.Scenes.ActiveScene?.Name;

    /// <summary>Ends the launch: everything is destroyed (the save holder writes) and the store closes.</summary>
    public void Quit()
    {
        Host.Loop.Shutdown();
        _run?.Dispose();
        _run = null;
    }

    /// <summary>Ends the launch as a crash does: nothing more is saved, the store just closes.</summary>
    public void Crash()
    {
        _run?.Dispose();
        _run = null;
    }

    public void Dispose()
    {
        if (_run is not null)
        {
            Quit();
        }
        _dir.Dispose();
    }
}
