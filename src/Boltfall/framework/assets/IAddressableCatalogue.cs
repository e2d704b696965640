using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>The addressable catalogue the package stands on: locations by label, loads, instances and their release.</summary>
public interface IAddressableCatalogue
{
    /// <summary>Gets the catalogue ready; the handle stays held until released.</summary>
    AddressableHandle<IResourceLocator> InitializeAsync();

    /// <summary>The label's locations in catalogue order, only those of <paramref name="type"/> when one is given; none for an unknown label.</summary>
    AddressableHandle<IReadOnlyList<ResourceLocation>> LoadResourceLocationsAsync(string label, Type? type);

    /// <summary>Starts loading one asset; it stays loaded until the handle is released.</summary>
    AddressableHandle<object> LoadAssetAsync(ResourceLocation location);

    /// <summary>
    /// Builds a node from a template location at once: under the parent, keeping the template's local pose or,
    /// with <paramref name="instantiateInWorldSpace"/>, its pose taken as a world pose; without a parent at the
    /// world origin with no rotation.
    /// </summary>
    Node Instantiate(ResourceLocation location, Transform? parent, bool instantiateInWorldSpace);

    /// <summary>Builds a node from a template location at once, at a world position and z rotation (degrees), under the parent when given.</summary>
    Node Instantiate(ResourceLocation location, Vector3 position, float rotation, Transform? parent);

    void Release<T>(AddressableHandle<T> handle);

    void ReleaseInstance(Node instance);
}
