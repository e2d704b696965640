namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Loads every indexed asset of labels, one after another, once initialisation is done. Progress runs from 0
/// to 1 over all of the call's assets; the loaded callback gets each asset; the completed callback runs once,
/// after the last asset, and only when every one of them loaded.
/// </summary>
public interface ILoadProcessor
{
    Task LoadAssetsAsync(string? label, Action<float>? onProgress = null, Action<object>? onCallbackLoaded = null, Action? onCallbackCompleted = null);

    Task LoadAssetsAsync(
        IReadOnlyList<string>? labels, Action<float>? onProgress = null, Action<object>? onCallbackLoaded = null, Action? onCallbackCompleted = null);
}
