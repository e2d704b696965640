using Boltfall.Engine.Core;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Hands out assets and new instances by <see cref="AddrKey"/> instead of by catalogue address. It is made once
/// per run, on first use; making it starts the initialisation that indexes the cache's labels over the next
/// frames. The maps are its whole state; only its processors and asset provider change them.
/// </summary>
public sealed class AddressableSystem
{
    private readonly IAssetProvider _assetProvider;
    private readonly IProcessorProvider _processorProvider;

    private AddressableSystem(EngineLoop loop, IAddressableCatalogue catalogue)
    {
        Loop = loop;
        Catalogue = catalogue;
        var callbackSystem = new ProcessCallbackSystem(this);
        _assetProvider = new AssetProvider(this);
        DeLog.Log("[Addressable System] Initializing the instance");
        _processorProvider = ProcessFactory.GetAddressableProcessorProvider(this, callbackSystem);
    }

    /// <summary>The run's system, made (and its initialisation started) on first use.</summary>
    public static AddressableSystem Instance
    {
        get
        {
            var registration = GameStatics.Slot<Registration>();
            lock (registration.LockObject)
            {
                return registration.Instance ??= new AddressableSystem(AddressableServices.Loop, AddressableServices.Catalogue);
            }
        }
    }

    /// <summary>True once initialisation has indexed every label; stays false for good when it failed.</summary>
    public bool IsInitialize { get; internal set; }

    internal EngineLoop Loop { get; }

    internal IAddressableCatalogue Catalogue { get; }

    internal Dictionary<int, AddressableHandle<object>> AssetHandleMap { get; } = [];

    internal Dictionary<string, List<AddressableHandle<object>>> LabelAssetHandleMap { get; } = new(StringComparer.Ordinal);

    internal Dictionary<string, List<ResourceKvp>> LabelAssetKeyLocationMap { get; } = new(StringComparer.Ordinal);

    internal Dictionary<int, ResourceLocation> AssetKeyLocationMap { get; } = [];

    internal Dictionary<int, List<Node>> InstantiateAssetMap { get; } = [];

    public static AddressableSystem Activate() => Instance;

    public ILoadProcessor GetLoadProcessor() => _processorProvider.GetLoader();

    public IReleaseProcessor GetReleaseProcessor() => _processorProvider.GetReleaser();

    public IAssetProvider GetAssetProvider() => _assetProvider;

    private sealed class Registration
    {
        public readonly Lock LockObject = new();
        public AddressableSystem? Instance;
    }
}
