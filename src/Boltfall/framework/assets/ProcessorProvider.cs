using Boltfall.Engine.Tasks;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Wires one system: makes the host (so the settings and the cache are read first), the four processors, and
/// starts the initialisation run, which goes on by itself over the following frames.
/// </summary>
public sealed class ProcessorProvider : IProcessorProvider
{
    private readonly AddressableSystem _system;
    private readonly ILoadProcessor _loader;
    private readonly IReleaseProcessor _releaser;

    public ProcessorProvider(AddressableSystem system, ProcessCallbackSystem callbackSystem)
    {
        _system = system;
        AddressableSystemHost.CreateAddressableSystemHost();
        var frames = system.Loop.Scheduler;
        var initializeProcessor = new InitializeProcessor(callbackSystem, system.Catalogue, frames);
        var locationProcessor = new LocationProcessor(callbackSystem, system.Catalogue, frames);
        _loader = new LoadProcessor(system);
        _releaser = new ReleaseProcessor(system);
        // Started inside the loop's context, so each of its awaits resumes on the loop whoever activated it.
        system.Loop.Enter(() => AddressableSystemHost.ActivateFromInitializeAsync(initializeProcessor, locationProcessor, OnInitializeValidate))
            .Forget(GameServices.Log);
    }

    public ILoadProcessor GetLoader() => _loader;

    public IReleaseProcessor GetReleaser() => _releaser;

    public void OnInitializeValidate(bool isComplete) => _system.IsInitialize = isComplete;
}
