using Boltfall.Engine.Core;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Releases through the catalogue and keeps the system's maps in step.</summary>
public sealed class ReleaseProcessor(AddressableSystem system) : IReleaseProcessor
{
    public void Release(string? label)
    {
        if (label is not null && system.LabelAssetHandleMap.TryGetValue(label, out var handles))
        {
            ReleaseHandles(handles);
            system.LabelAssetHandleMap.Remove(label);
        }
    }

    public void Release(IReadOnlyList<string>? labels)
    {
        foreach (var label in labels ?? [])
        {
            Release(label);
        }
    }

    public void Release(int key)
    {
        if (system.AssetHandleMap.TryGetValue(key, out var handle))
        {
            ReleaseHandle(key, handle);
        }
    }

    public void ReleaseInstance(Node instance)
    {
        foreach (var (key, instances) in system.InstantiateAssetMap)
        {
            if (instances.Remove(instance))
            {
                system.Catalogue.ReleaseInstance(instance);
                if (instances.Count == 0)
                {
                    system.InstantiateAssetMap.Remove(key);
                }
                return;
            }
        }
    }

    /// <summary>An instance destroyed with one released before it (its parent) is skipped.</summary>
    public void ReleaseAllInstances(int key)
    {
        if (!system.InstantiateAssetMap.Remove(key, out var instances))
        {
            return;
        }
        foreach (var instance in instances)
        {
            if (!instance.IsDestroyed)
            {
                system.Catalogue.ReleaseInstance(instance);
            }
        }
    }

    public void ReleaseWithInstance(string? label)
    {
        if (label is null || !system.LabelAssetHandleMap.TryGetValue(label, out var handles))
        {
            return;
        }
        foreach (var handle in handles)
        {
            ReleaseAllInstances(GetAddressableKey(handle));
        }
        Release(label);
    }

    public void ReleaseWithInstance(IReadOnlyList<string>? labels)
    {
        foreach (var label in labels ?? [])
        {
            ReleaseWithInstance(label);
        }
    }

    public void ReleaseWithInstance(int key)
    {
        ReleaseAllInstances(key);
        Release(key);
    }

    private void ReleaseHandles(List<AddressableHandle<object>> handles)
    {
        foreach (var handle in handles)
        {
            ReleaseHandle(handle);
        }
    }

    /// <summary>The handle is released in the catalogue even when no key holds it (a second load of a loaded key).</summary>
    private void ReleaseHandle(AddressableHandle<object> handle)
    {
        system.AssetHandleMap.Remove(GetAddressableKey(handle));
        system.Catalogue.Release(handle);
    }

    /// <summary>Drops the handle from its label, forgetting a label left empty, then unloads the key.</summary>
    private void ReleaseHandle(int key, AddressableHandle<object> handle)
    {
        foreach (var (label, handles) in system.LabelAssetHandleMap)
        {
            if (handles.Remove(handle) && handles.Count == 0)
            {
                system.LabelAssetHandleMap.Remove(label);
                break;
            }
        }
        system.AssetHandleMap.Remove(key);
        system.Catalogue.Release(handle);
    }

    /// <summary>The key holding the handle; 0, which no key uses, when none does.</summary>
    private int GetAddressableKey(AddressableHandle<object> handle)
    {
        foreach (var (key, held) in system.AssetHandleMap)
        {
            if (held == handle)
            {
                return key;
            }
        }
        return 0;
    }
}
