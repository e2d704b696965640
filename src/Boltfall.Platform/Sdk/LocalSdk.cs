using Boltfall.Engine.Tasks;
using Serilog;

namespace Boltfall.Platform.Sdk;

/// <summary>Stands in for a device SDK: it reports ready one frame after its start.</summary>
public sealed class LocalSdk(string name, FrameScheduler frames, ILogger log) : ISdkService
{
    public string Name { get; } = name;

    public bool IsReady { get; private set; }

    public void Start(Action onReady) => ReportReady(onReady).Forget(log);

    private async Task ReportReady(Action onReady)
    {
        await frames.Next();
        IsReady = true;
        log.Debug("{Sdk} is ready", Name);
        onReady();
    }
}
