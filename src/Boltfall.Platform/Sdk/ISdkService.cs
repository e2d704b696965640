namespace Boltfall.Platform.Sdk;

/// <summary>A device SDK that starts once and reports, on the frame loop, that it is ready.</summary>
public interface ISdkService
{
    string Name { get; }

    /// <summary>True once the SDK has reported ready.</summary>
    bool IsReady { get; }

    /// <summary>Starts the SDK; <paramref name="onReady"/> runs once, on the frame loop, when it is ready.</summary>
    void Start(Action onReady);
}
