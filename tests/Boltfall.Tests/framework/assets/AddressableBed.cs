using System.Diagnostics;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Hosting;
using Boltfall.Testing;
using Newtonsoft.Json;
using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Tests.framework.assets;

/// <summary>
/// One run of the asset-loading system: a headless loop, a temporary content folder holding its two settings
/// files, a captured log, and the fake catalogue unless a test attaches another.
/// </summary>
internal sealed class AddressableBed : IDisposable
{
    private readonly TempDirectory _content = new();
    private RunServices _services;

    public AddressableBed()
    {
        GameStatics.BeginRun();
        Host = new HeadlessHost(Log.Logger);
        _services = new RunServices { Log = Log.Logger, Loop = Host.Loop, Content = new ContentRoot(_content.Path), Addressables = Fake };
        GameServices.Attach(_services);
        WriteSettings(ExceptionHandleTypes.Log);
        WriteCache([]);
    }

    public LogCapture Log { get; } = new();

    public HeadlessHost Host { get; }

    public FakeCatalogue Fake { get; } = new();

    public string ContentPath => _content.Path;

    public void Use(IAddressableCatalogue catalogue)
    {
        _services = _services with { Addressables = catalogue };
        GameServices.Attach(_services);
    }

    public void WriteSettings(ExceptionHandleTypes policy, bool keepAcrossLoads = true) =>
        Write(AddressableSettingFactory.ResourcePath, $$"""{ "exceptionHandleType": {{(int)policy}}, "useDontLoadConfig": {{(keepAcrossLoads ? "true" : "false")}} }""");

    public void WriteCache(string[] labels, Dictionary<string, int>? keys = null) =>
        Write(AddressableCacheFactory.ResourcePath, JsonConvert.SerializeObject(new { LabelStrings = labels, AssetKeysMap = keys ?? [] }));

    public void Write(string resourcePath, string json)
    {
        var path = Path.Combine(_content.Path, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public void Delete(string resourcePath) => File.Delete(Path.Combine(_content.Path, resourcePath + ".json"));

    /// <summary>Activates the system and runs frames until its initialisation has indexed every label.</summary>
    public AddressableSystem Ready()
    {
        var system = AddressableSystem.Activate();
        Host.RunUntil(() => system.IsInitialize, 30, "the asset-loading system to initialise");
        return system;
    }

    /// <summary>Starts work on the loop without running any frame.</summary>
    public Task Start(Func<Task> start) => Host.Loop.Enter(start);

    /// <summary>Runs frames until the task ends, paced by the wall clock, since real loads finish on other threads.</summary>
    public void Pump(Task task)
    {
        var watch = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new TimeoutException("The load did not finish in time.");
            }
            Host.RunFrames(1);
            Thread.Sleep(1);
        }
        task.GetAwaiter().GetResult();
    }

    public void Dispose() => _content.Dispose();
}
