namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Files the catalogue's answers into the system's maps.</summary>
public sealed class ProcessCallbackSystem(AddressableSystem system)
{
    /// <summary>Tells whether the catalogue came up with a locator.</summary>
    public void CallbackInitialized(IResourceLocator? locator, Action? onSucceeded = null, Action? onFailed = null)
    {
        if (locator is not null)
        {
            onSucceeded?.Invoke();
        }
        else
        {
            onFailed?.Invoke();
        }
    }

    /// <summary>
    /// Lists under the label the locations whose key text is in the cache's key map, in order, and makes each
    /// key reachable (the first location of a key wins). Other locations are not the game's and are skipped.
    /// </summary>
    public void CallbackLocationsLoaded(IReadOnlyList<ResourceLocation>? locations, string label, Action? onSucceeded = null, Action? onFailed = null)
    {
        if (locations is null || locations.Count == 0)
        {
            DeLog.LogWarning("No resource locations found for label: " + label);
            onFailed?.Invoke();
            return;
        }
        var keys = AddressableSystemHost.Cache.GetAssetKeysMap;
        if (!system.LabelAssetKeyLocationMap.TryGetValue(label, out var indexed))
        {
            system.LabelAssetKeyLocationMap[label] = indexed = [];
        }
        foreach (var location in locations)
        {
            if (keys.TryGetValue(location.ResourceType.FullName + location.PrimaryKey, out var key))
            {
                indexed.Add(new ResourceKvp(key, location));
                system.AssetKeyLocationMap.TryAdd(key, location);
            }
        }
        onSucceeded?.Invoke();
    }
}
