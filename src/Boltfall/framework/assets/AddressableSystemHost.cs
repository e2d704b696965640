using Boltfall.Engine.Core;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The component on the "Addressable System" node: reads the package's settings and cache when created, and
/// runs the initialisation. Every processor reads the policy and the cache through <see cref="Setting"/> and
/// <see cref="Cache"/>. A missing settings file leaves the defaults (Log policy, host not kept across loads).
/// </summary>
public sealed class AddressableSystemHost : Component
{
    public const string NodeName = "Addressable System";

    /// <summary>The error policy and the keep-across-loads switch; readable once the host exists.</summary>
    public static ISettingProvider Setting =>
        Statics.Setting ?? throw new InvalidOperationException("The asset-loading system's host has not been created yet.");

    /// <summary>The label list and key map; a run without its cache file fails here, at its first label.</summary>
    public static ICacheProvider Cache =>
        Statics.Cache ?? throw new InvalidOperationException("The asset-loading system has no cache: " + AddressableCacheFactory.ResourcePath + " did not load.");

    private static HostStatics Statics => GameStatics.Slot<HostStatics>();

    /// <summary>Makes the host node in the active scene (the persistent one before any is loaded), once per run.</summary>
    public static void CreateAddressableSystemHost()
    {
        if (Statics.Instance is { IsDestroyed: false })
        {
            return;
        }
        var scenes = AddressableServices.Loop.Scenes;
        var node = (scenes.ActiveScene ?? scenes.Persistent).CreateNode(NodeName);
        Statics.Instance = node.AddComponent<AddressableSystemHost>();
    }

    /// <summary>
    /// Initialises the catalogue, then indexes each label of the cache in order. Any error that reaches it ends
    /// the run with <paramref name="onInitializeInvoker"/> given false; nothing is retried.
    /// </summary>
    public static async Task ActivateFromInitializeAsync(
        IInitializeProcessor initializeProcessor, ILocationProcessor locationProcessor, Action<bool> onInitializeInvoker)
    {
        try
        {
            await initializeProcessor.Initialize(true);
        }
        catch (Exception error)
        {
            onInitializeInvoker(false);
            DeLog.LogError("[Initialize Processor] Initialize Failed. " + error.Message);
            return;
        }
        try
        {
            foreach (var label in Cache.GetLabelStrings)
            {
                await locationProcessor.LoadLocationsAsync(label, null);
            }
        }
        catch (Exception error)
        {
            onInitializeInvoker(false);
            DeLog.LogError("[Location Processor] Load Failed. " + error.Message);
            return;
        }
        onInitializeInvoker(true);
    }

    protected override void OnCreate()
    {
        var setting = AddressableSettingFactory.GetSetting() ?? new AddressableSettingConvertSO();
        Statics.Setting = setting;
        Statics.Cache = AddressableCacheFactory.GetCache();
        if (setting.GetDontLoadConfig)
        {
            Loop.Scenes.MakePersistent(Node);
        }
    }

    private sealed class HostStatics
    {
        public AddressableSystemHost? Instance;
        public ISettingProvider? Setting;
        public ICacheProvider? Cache;
    }
}
