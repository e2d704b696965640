/*
 * Turns labels into typed locations, locations into loads or nodes, and handles back into
 * releases. A location is looked up again by its type and primary key: Node leads to the template
 * list, any other type to the asset manifest. Manifest loads are recorded in a map by handle, and
 * Release uses that record to know which entry to give back. A label query reads the template list
 * as it stands, so templates must be registered before their label is queried.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The addressable catalogue over the engine: manifest entries (located by address, typed by their kind) and
/// the node templates registered here (located by name, typed as <see cref="Node"/>). Instances go to the
/// parent's scene, or to the active scene (the persistent one before any is loaded).
/// </summary>
public sealed class EngineAddressableCatalogue : IAddressableCatalogue, IResourceLocator
{
    private readonly EngineLoop _loop;
    private readonly AssetCatalogue _assets;
    private readonly TemplateCatalogue _templates;
    private readonly List<NodeTemplate> _templateList = [];
    /// <summary>
    /// Manifest loads not yet released, keyed by handle identity: two loads of one entry are two
    /// records, and each is given back on its own.
    /// </summary>
    private readonly Dictionary<object, AssetEntry> _loads = new(ReferenceEqualityComparer.Instance);

    public EngineAddressableCatalogue(EngineLoop loop, AssetCatalogue assets, TemplateCatalogue templates)
    {
        _loop = loop;
        _assets = assets;
        _templates = templates;
    }

    public string LocatorId => _assets.Root.Directory;

    /// <summary>Registers a template with the engine under <paramref name="key"/> and lists it under its labels.</summary>
    public void RegisterTemplate(int key, string name, IEnumerable<string> labels, Action<Node> build, bool ui = false)
    {
        // Locations carry a template's name, not its key, so a second template of the same name
        // could never be found. Checking before the engine registration means a refused name
        // leaves nothing behind.
        if (FindTemplate(name) is { } taken)
        {
            throw new InvalidOperationException($"Template name '{name}' is taken by key {taken.Key}.");
        }
        _templates.Register(key, name, build, ui);
        _templateList.Add(new NodeTemplate(key, name, [.. labels]));
    }

    public AddressableHandle<IResourceLocator> InitializeAsync() => new(Task.FromResult<IResourceLocator>(this));

    public AddressableHandle<IReadOnlyList<ResourceLocation>> LoadResourceLocationsAsync(string label, Type? type)
    {
        // Manifest entries come first, then templates in registration order. With three textures
        // and one template under a label, a null type gives four locations and Node gives one.
        // Entries are typed before the filter runs, so an unregistered settings type under the
        // label fails the call even when another type was asked for.
        var locations = _assets.Manifest.WithLabel(label)
            .Select(entry => new ResourceLocation(TypeOf(entry), entry.Address))
            .Concat(_templateList.Where(t => t.Labels.Contains(label)).Select(t => new ResourceLocation(typeof(Node), t.Name)))
            .Where(location => type is null || type.IsAssignableFrom(location.ResourceType))
            .ToList();
        return new(Task.FromResult<IReadOnlyList<ResourceLocation>>(locations));
    }

    public AddressableHandle<object> LoadAssetAsync(ResourceLocation location)
    {
        if (location.ResourceType == typeof(Node))
        {
            var template = FindTemplate(location.PrimaryKey) ?? throw NotInCatalogue(location);
            return new(Task.FromResult<object>(template));
        }
        // A matching address is not enough: the entry must also load as the location's type, since
        // type and address together make up its key text. Either mismatch throws from this call,
        // before a handle exists.
        if (!_assets.Manifest.TryGet(location.PrimaryKey, out var entry) || TypeOf(entry) != location.ResourceType)
        {
            throw NotInCatalogue(location);
        }
        var handle = new AddressableHandle<object>(_assets.LoadAsync<object>(entry));
        _loads.Add(handle, entry);
        return handle;
    }

    public Node Instantiate(ResourceLocation location, Transform? parent, bool instantiateInWorldSpace)
    {
        var key = TemplateKey(location);
        return parent is null
            ? _templates.Instantiate(key, null, SceneFor(null), Vector3.Zero, 0f)
            : _templates.Instantiate(key, parent.Node, SceneFor(parent), instantiateInWorldSpace);
    }

    public Node Instantiate(ResourceLocation location, Vector3 position, float rotation, Transform? parent) =>
        _templates.Instantiate(TemplateKey(location), parent?.Node, SceneFor(parent), position, rotation);

    /// <summary>Lets go of a loaded asset; a failed load has already let go, and other handles need nothing.</summary>
    public void Release<T>(AddressableHandle<T> handle)
    {
        // Taking the record out makes a second release of the same handle do nothing. Template,
        // locator and location-list handles were never recorded, so they pass through untouched.
        if (_loads.Remove(handle, out var entry) && !handle.Task.IsFaulted)
        {
            _assets.Release(entry);
        }
    }

    public void ReleaseInstance(Node instance) => instance.Destroy();

    private NodeTemplate? FindTemplate(string name) => _templateList.Find(t => t.Name == name);

    /// <summary>
    /// Throws for a location that is not a template as well as for an unregistered name, so both
    /// Instantiate overloads stop before the engine is asked to build.
    /// </summary>
    private int TemplateKey(ResourceLocation location) =>
        location.ResourceType == typeof(Node) && FindTemplate(location.PrimaryKey) is { } template
            ? template.Key
            : throw new InvalidOperationException(AddressableExceptions.CannotInstantiateKey(location));

    private Scene SceneFor(Transform? parent) => parent?.Node.Scene ?? _loop.Scenes.ActiveScene ?? _loop.Scenes.Persistent;

    /// <summary>The .NET type an entry loads as, which with its address makes its key text.</summary>
    private Type TypeOf(AssetEntry entry) => entry.Kind switch
    {
        AssetKind.Texture => typeof(Texture),
        AssetKind.Sprite => typeof(Sprite),
        AssetKind.Font => typeof(Font),
        AssetKind.Text => typeof(string),
        AssetKind.Bytes => typeof(byte[]),
        AssetKind.Settings => _assets.SettingsTypes.TryResolve(entry.SettingsType!, out var type)
            ? type
            : throw new InvalidOperationException($"Asset {entry} reads into settings type '{entry.SettingsType}', which is not registered."),
        _ => throw new InvalidOperationException($"Asset {entry} has an unknown kind {entry.Kind}."),
    };

    private static KeyNotFoundException NotInCatalogue(ResourceLocation location) =>
        new($"The catalogue has no asset at {location}.");
}
