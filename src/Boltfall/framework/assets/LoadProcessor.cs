using System.Runtime.InteropServices;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Loads labels one asset at a time; see <see cref="ILoadProcessor"/>.</summary>
public sealed class LoadProcessor(AddressableSystem system) : ILoadProcessor
{
    private static ExceptionHandleTypes Policy => AddressableSystemHost.Setting.GetExceptionType;

    public Task LoadAssetsAsync(string? label, Action<float>? onProgress = null, Action<object>? onCallbackLoaded = null, Action? onCallbackCompleted = null) =>
        LoadAssetsAsync(label is null ? null : [label], onProgress, onCallbackLoaded, onCallbackCompleted);

    /// <summary>Waits for initialisation without a time-out: when it failed, this never ends.</summary>
    public async Task LoadAssetsAsync(
        IReadOnlyList<string>? labels, Action<float>? onProgress = null, Action<object>? onCallbackLoaded = null, Action? onCallbackCompleted = null)
    {
        if (labels is null || labels.Count == 0)
        {
            DeLogHandler.DeLogInvalidLabelException(Policy);
            return;
        }
        await system.Loop.Scheduler.WaitUntil(() => system.IsInitialize);
        await LoadAssetsAsyncInternal(labels, onProgress, onCallbackLoaded, onCallbackCompleted);
    }

    /// <summary>Labels that were not indexed add nothing: no progress, no callback.</summary>
    private async Task LoadAssetsAsyncInternal(
        IReadOnlyList<string> labels, Action<float>? onProgress, Action<object>? onCallbackLoaded, Action? onCallbackCompleted)
    {
        try
        {
            var totalResourcesToLoad = 0;
            foreach (var label in labels)
            {
                totalResourcesToLoad += system.LabelAssetKeyLocationMap.GetValueOrDefault(label)?.Count ?? 0;
            }
            var counter = new LoadCounter(totalResourcesToLoad, onProgress, onCallbackCompleted);
            foreach (var label in labels)
            {
                if (!system.LabelAssetKeyLocationMap.TryGetValue(label, out var indexed))
                {
                    continue;
                }
                // The label is marked loaded even when its assets all came through another label.
                LabelHandles(label);
                foreach (var kvp in indexed)
                {
                    await LoadAssetAsync(kvp, label, counter.Report, onCallbackLoaded, counter.Complete);
                }
            }
        }
        catch (Exception error)
        {
            DeLogHandler.DeLogException(error, Policy);
        }
    }

    /// <summary>
    /// Loads one asset, polling it once a frame. An asset already loaded only counts, without progress. A failed
    /// asset gets no callbacks; under a swallowing policy the loader goes on with the next one.
    /// </summary>
    private async Task LoadAssetAsync(
        ResourceKvp kvp, string label, Action<float> onProgress, Action<object>? onCallbackLoaded, Action onCallbackCompleted)
    {
        if (system.AssetHandleMap.TryGetValue(kvp.AddressableKey, out var loaded))
        {
            DeLog.Log("Already Loaded Assets : " + kvp.AddressableKey);
            onCallbackLoaded?.Invoke(loaded.Result);
            onCallbackCompleted();
            return;
        }
        try
        {
            var handle = system.Catalogue.LoadAssetAsync(kvp.ResourceLocation);
            while (!handle.IsDone)
            {
                onProgress(handle.PercentComplete);
                await system.Loop.Scheduler.Next();
            }
            var asset = await handle;
            onProgress(handle.PercentComplete);
            // With two loads of one key under way, the key keeps the first to finish.
            system.AssetHandleMap.TryAdd(kvp.AddressableKey, handle);
            LabelHandles(label).Add(handle);
            onCallbackLoaded?.Invoke(asset);
            onCallbackCompleted();
        }
        catch (Exception error)
        {
            DeLogHandler.DeLogException(error, Policy);
        }
    }

    /// <summary>The label's handle list, made when missing (also when a release dropped it during the load).</summary>
    private List<AddressableHandle<object>> LabelHandles(string label) =>
        CollectionsMarshal.GetValueRefOrAddDefault(system.LabelAssetHandleMap, label, out _) ??= [];

    /// <summary>The shared counters of one call: overall progress, and completion once every asset is counted.</summary>
    private sealed class LoadCounter(int totalResourcesToLoad, Action<float>? onProgress, Action? onCallbackCompleted)
    {
        private int _loadedResourceCount;

        public void Report(float percentComplete) =>
            onProgress?.Invoke((float)_loadedResourceCount / totalResourcesToLoad + percentComplete / totalResourcesToLoad);

        public void Complete()
        {
            _loadedResourceCount++;
            if (_loadedResourceCount == totalResourcesToLoad)
            {
                onCallbackCompleted?.Invoke();
            }
        }
    }
}
