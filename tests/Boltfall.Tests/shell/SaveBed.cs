using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Analytics;
using Boltfall.Platform.Device;
using Boltfall.Testing;

namespace Boltfall.Tests.shell;

/// <summary>A save holder on a store in a temporary folder; <see cref="Restart"/> plays a new launch on the same files.</summary>
internal sealed class SaveBed : IDisposable
{
    private readonly TempDirectory _dir = new();

    public SaveBed() => Launch();

    public HeadlessHost Host { get; private set; } = null!;

    public PreferenceStore Store { get; private set; } = null!;

    public LogCapture Log { get; private set; } = null!;

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>How the game asked to end, as the host would hear it.</summary>
    public RecordingExit Exit { get; } = new();

    /// <summary>The runs' calendar clock, from 2024-05-01 00:00 UTC; shift it to move every reader of now.</summary>
    public WallClock Clock { get; } = new(new FixedTimeProvider("2024-05-01T00:00:00Z"));

    public string StorePath => _dir.File("prefs.db");

    public Data Holder => Data.Instance!;

    /// <summary>Raw access to the store of the next launch, before the holder reads it.</summary>
    public void Prepare(Action<PreferenceStore> edit)
    {
        using var store = new PreferenceStore(StorePath, Serilog.Core.Logger.None);
        edit(store);
        store.Save();
    }

    public Data AddHolder(Func<object>? heartFactory = null)
    {
        var holder = Host.Loop.Scenes.Persistent.CreateNode("Data").AddComponent(new Data(heartFactory));
        return holder;
    }

    /// <summary>Ends this launch as the application does: the holder is destroyed (and saves), the store closes.</summary>
    public void Quit()
    {
        Data.Instance?.Node.Destroy();
        Host.RunFrames(1);
        Store.Dispose();
    }

    public void Restart()
    {
        Quit();
        Launch();
    }

    public void Dispose()
    {
        Store.Dispose();
        _dir.Dispose();
    }

    private void Launch()
    {
        GameStatics.BeginRun();
        Log = new LogCapture();
        Host = new HeadlessHost(Log.Logger);
        Store = new PreferenceStore(StorePath, Log.Logger);
        GameServices.Attach(new RunServices { Store = Store, Log = Log.Logger, AppAnalytics = Analytics, Clock = Clock, Exit = Exit });
    }
}

internal sealed class RecordingExit : IAppExit
{
    public List<string> Failures { get; } = [];

    public bool QuitAsked { get; private set; }

    public void Quit() => QuitAsked = true;

    public void Fail(string reason) => Failures.Add(reason);
}

internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events { get; } = [];

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => Events.Add((name, parameters));
}
