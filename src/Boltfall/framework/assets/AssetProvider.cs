using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Answers by key from the system's maps. A key no label indexed is a mistake in the caller or the cache and is
/// logged as an error naming it; a key indexed but not loaded yet is only a warning.
/// </summary>
public sealed class AssetProvider(AddressableSystem system) : IAssetProvider
{
    public T? GetAsset<T>(int addressableKey) where T : class
    {
        if (typeof(T) == typeof(Node))
        {
            DeLog.LogError($"Key {addressableKey} names a scene object: use Instantiate instead of GetAsset.");
            return null;
        }
        if (!system.AssetHandleMap.TryGetValue(addressableKey, out var handle))
        {
            if (system.AssetKeyLocationMap.ContainsKey(addressableKey))
            {
                DeLog.LogWarning($"Asset of type {typeof(T)} not found for key: {addressableKey}");
            }
            else
            {
                DeLog.LogError(AddressableExceptions.CannotFindAssetByKey(addressableKey));
            }
            return null;
        }
        if (handle.Result is T asset)
        {
            return asset;
        }
        DeLog.LogError(AddressableExceptions.AssetKeyNotInstanceOf<T>(addressableKey));
        return null;
    }

    public Node? Instantiate(int addressableKey, Vector3 position, float rotation, Transform? parent = null) =>
        InstantiateInternal(addressableKey, location => system.Catalogue.Instantiate(location, position, rotation, parent));

    public Node? Instantiate(int addressableKey, Transform? parent = null, bool instantiateInWorldSpace = false) =>
        InstantiateInternal(addressableKey, location => system.Catalogue.Instantiate(location, parent, instantiateInWorldSpace));

    /// <summary>The catalogue builds the instance at once, so callers can take its components straight away.</summary>
    private Node? InstantiateInternal(int key, Func<ResourceLocation, Node> instantiate)
    {
        if (!system.AssetKeyLocationMap.TryGetValue(key, out var location))
        {
            DeLog.LogError("Resource location not found for key: " + key);
            return null;
        }
        if (!system.AssetHandleMap.ContainsKey(key))
        {
            DeLog.LogWarning("Resource not loaded or already released: " + key);
            return null;
        }
        var instance = instantiate(location);
        if (!system.InstantiateAssetMap.TryGetValue(key, out var instances))
        {
            system.InstantiateAssetMap[key] = instances = [];
        }
        instances.Add(instance);
        // Destroyed by any means (its board, its scene), it is forgotten at once, or every level would stay held.
        instance.Destroyed += destroyed => Forget(key, destroyed);
        return instance;
    }

    private void Forget(int key, Node instance)
    {
        if (system.InstantiateAssetMap.TryGetValue(key, out var instances) && instances.Remove(instance) && instances.Count == 0)
        {
            system.InstantiateAssetMap.Remove(key);
        }
    }
}
