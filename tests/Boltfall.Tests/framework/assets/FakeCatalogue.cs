/*
 * Stands in for the engine's catalogue and records what the system asks of it. A test adds
 * locations, errors and scripted loads first; the system then gets its answers from those tables,
 * and the test reads Started, Released and the other records. Failures travel inside the returned
 * handle's task and are not thrown by the call.
 */
using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Tests.framework.assets;

/// <summary>
/// A catalogue whose answers the test writes: label locations, failing steps, loads that finish when told.
/// A load not scripted finishes at once with the text "asset " and its primary key.
/// </summary>
internal sealed class FakeCatalogue : IAddressableCatalogue
{
    private readonly Dictionary<string, List<ResourceLocation>> _labels = new(StringComparer.Ordinal);
    private readonly Dictionary<ResourceLocation, FakeLoad> _scripted = [];

    public int InitializeCalls { get; private set; }

    public Exception? InitializeError { get; set; }

    public Dictionary<string, Exception> LocationErrors { get; } = [];

    /// <summary>
    /// Filled when a load begins, so it also lists loads that fail or never finish.
    /// </summary>
    public List<ResourceLocation> Started { get; } = [];

    public List<object> Released { get; } = [];

    public List<Node> ReleasedInstances { get; } = [];

    /// <summary>
    /// Builds the text the system looks up in the key map, such as "System.Stringart/gold.svg".
    /// </summary>
    public static string KeyText(ResourceLocation location) => location.ResourceType.FullName + location.PrimaryKey;

    /// <summary>
    /// Locations keep the order in which they were added, and repeats are kept. The default type is
    /// string because an unscripted load yields a string.
    /// </summary>
    public ResourceLocation Add(string label, string primaryKey, Type? type = null)
    {
        var location = new ResourceLocation(type ?? typeof(string), primaryKey);
        if (!_labels.TryGetValue(label, out var locations))
        {
            _labels[label] = locations = [];
        }
        locations.Add(location);
        return location;
    }

    /// <summary>
    /// Must be called before the system loads the location; scripting it again replaces the earlier
    /// load.
    /// </summary>
    public FakeLoad Script(ResourceLocation location) => _scripted[location] = new FakeLoad();

    public AddressableHandle<IResourceLocator> InitializeAsync()
    {
        InitializeCalls++;
        return new(InitializeError is null ? Task.FromResult<IResourceLocator>(new Locator()) : Task.FromException<IResourceLocator>(InitializeError));
    }

    /// <summary>
    /// The type filter is ignored. A label with an error fails even if it has locations, and an
    /// unknown label gives an empty list, not a failure.
    /// </summary>
    public AddressableHandle<IReadOnlyList<ResourceLocation>> LoadResourceLocationsAsync(string label, Type? type) =>
        new(LocationErrors.TryGetValue(label, out var error)
            ? Task.FromException<IReadOnlyList<ResourceLocation>>(error)
            : Task.FromResult<IReadOnlyList<ResourceLocation>>(_labels.GetValueOrDefault(label) ?? []));

    public AddressableHandle<object> LoadAssetAsync(ResourceLocation location)
    {
        Started.Add(location);
        return _scripted.TryGetValue(location, out var load) ? load.Handle : new(Task.FromResult<object>("asset " + location.PrimaryKey));
    }

    /// <summary>
    /// Parent and pose are ignored in both overloads; the node only carries the primary key as its
    /// name.
    /// </summary>
    public Node Instantiate(ResourceLocation location, Transform? parent, bool instantiateInWorldSpace) => new(location.PrimaryKey);

    public Node Instantiate(ResourceLocation location, Vector3 position, float rotation, Transform? parent) => new(location.PrimaryKey);

    public void Release<T>(AddressableHandle<T> handle) => Released.Add(handle);

    public void ReleaseInstance(Node instance)
    {
        ReleasedInstances.Add(instance);
        instance.Destroy();
    }

    private sealed class Locator : IResourceLocator
    {
        public string LocatorId => "fake";
    }
}
