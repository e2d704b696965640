using System.Diagnostics;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tasks;
using Serilog;

namespace Boltfall.Engine.Assets;

/// <summary>
/// Loads the manifest's assets by entry, key or label and keeps them until released. Each loaded asset
/// counts its holders (a label load, a single load), so labels that share an asset keep it until the last
/// lets go, and concurrent requests share one read. Files are read and decoded off the caller's thread, as a loop's
/// background work when given one (so a headless host has each read done before its next frame); every await resumes
/// on the caller's context, so code on the frame loop stays on it.
/// </summary>
public sealed class AssetCatalogue
{
    private readonly ILogger _log;
    private readonly AssetReader _reader;
    private readonly BackgroundWork _background;
    private readonly object _gate = new();
    private readonly Dictionary<AssetEntry, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _labelHolds = new(StringComparer.Ordinal);
    private float _rasterScale = 1f;

    /// <param name="rasterCache">Where rasterised SVGs are kept between runs; without one each run draws them anew.</param>
    /// <param name="background">The loop's background work the reads run as; without it they are the thread pool's own.</param>
    public AssetCatalogue(string contentRoot, AssetManifest manifest, ILogger log, SettingsTypes? settingsTypes = null, RasterCache? rasterCache = null,
        BackgroundWork? background = null)
    {
        Root = new ContentRoot(contentRoot);
        Manifest = manifest;
        _log = log;
        SettingsTypes = settingsTypes ?? new SettingsTypes();
        _reader = new AssetReader(Root, SettingsTypes, rasterCache);
        _background = background ?? BackgroundWork.Unattached;
    }

    public ContentRoot Root { get; }

    public AssetManifest Manifest { get; }

    /// <summary>The record types its settings entries read into.</summary>
    public SettingsTypes SettingsTypes { get; }

    /// <summary>The scale SVGs are rasterised at (the window's scale); it applies to assets loaded after it is set.</summary>
    public float RasterScale
    {
        get => _rasterScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _rasterScale = value;
        }
    }

    public bool Has(int key) => Manifest.TryGet(key, out _);

    public AssetEntry Locate(int key) =>
        Manifest.TryGet(key, out var entry) ? entry : throw new KeyNotFoundException($"Asset key {key} is not in the asset manifest.");

    public AssetEntry Locate(string address) =>
        Manifest.TryGet(address, out var entry) ? entry : throw new KeyNotFoundException($"Asset {address} is not in the asset manifest.");

    /// <summary>The entries of a label, in manifest order; a label no entry carries is an error (likely a typo).</summary>
    public IReadOnlyList<AssetEntry> LocationsOf(string label) =>
        Manifest.HasLabel(label) ? Manifest.WithLabel(label) : throw new KeyNotFoundException($"No asset carries the label '{label}'.");

    public bool IsLoaded(AssetEntry entry)
    {
        lock (_gate)
        {
            return _slots.TryGetValue(entry, out var slot) && slot.Load.IsCompletedSuccessfully;
        }
    }

    public Task<T> LoadAsync<T>(int key, CancellationToken cancellation = default) => LoadAsync<T>(Locate(key), cancellation);

    /// <summary>Loads one asset (or joins its load) and holds it until a matching <see cref="Release(AssetEntry)"/>.</summary>
    public async Task<T> LoadAsync<T>(AssetEntry entry, CancellationToken cancellation = default)
    {
        var load = Acquire(entry);
        try
        {
            return Cast<T>(entry, await load.WaitAsync(cancellation));
        }
        catch
        {
            Release(entry);
            throw;
        }
    }

    /// <summary>
    /// Loads every asset of a label and holds them until <see cref="ReleaseLabel"/>. Progress is the share of
    /// the label's assets that are ready, reported after each and reaching 1. On failure nothing stays held.
    /// </summary>
    public async Task LoadLabelAsync(string label, IProgress<float>? progress = null, CancellationToken cancellation = default)
    {
        var entries = LocationsOf(label);
        var loads = entries.Select(e => Acquire(e).WaitAsync(cancellation)).ToList();
        try
        {
            // Task.WhenEach would resume through the thread pool after each asset; waiting on the caller's context
            // keeps the whole label on the loop, done in the frame its last read comes back.
            var pending = loads.ToList();
            while (pending.Count > 0)
            {
                var load = await Task.WhenAny(pending);
                pending.Remove(load);
                await load;
                progress?.Report((float)(loads.Count - pending.Count) / loads.Count);
            }
        }
        catch
        {
            foreach (var entry in entries)
            {
                Release(entry);
            }
            throw;
        }
        lock (_gate)
        {
            _labelHolds[label] = _labelHolds.GetValueOrDefault(label) + 1;
        }
    }

    public T Get<T>(int key) => Get<T>(Locate(key));

    public T Get<T>(string address) => Get<T>(Locate(address));

    /// <summary>A loaded asset; an entry that is not loaded, or of another type, is an error naming it.</summary>
    public T Get<T>(AssetEntry entry)
    {
        CheckOwn(entry);
        Task<object>? load;
        lock (_gate)
        {
            load = _slots.GetValueOrDefault(entry)?.Load;
        }
        if (load is not { IsCompletedSuccessfully: true })
        {
            var state = load is null ? "not loaded" : load.IsFaulted ? "failed to load" : "still loading";
            throw new InvalidOperationException($"Asset {entry} is {state}.");
        }
        return Cast<T>(entry, load.Result);
    }

    public void Release(int key) => Release(Locate(key));

    /// <summary>Lets go of one hold on the asset; the last release unloads it.</summary>
    public void Release(AssetEntry entry)
    {
        CheckOwn(entry);
        Slot? unloaded = null;
        lock (_gate)
        {
            if (!_slots.TryGetValue(entry, out var slot))
            {
                _log.Warning("Released asset {Asset}, which is not loaded", entry.ToString());
                return;
            }
            if (--slot.Holders == 0)
            {
                _slots.Remove(entry);
                unloaded = slot;
            }
        }
        if (unloaded is not null)
        {
            Unload(unloaded.Load);
        }
    }

    /// <summary>Lets go of one load of the label; assets another holder still holds stay loaded.</summary>
    public void ReleaseLabel(string label)
    {
        var entries = LocationsOf(label);
        lock (_gate)
        {
            if (_labelHolds.GetValueOrDefault(label) == 0)
            {
                _log.Warning("Released label {Label}, which is not loaded", label);
                return;
            }
            if (--_labelHolds[label] == 0)
            {
                _labelHolds.Remove(label);
            }
        }
        foreach (var entry in entries)
        {
            Release(entry);
        }
    }

    private Task<object> Acquire(AssetEntry entry)
    {
        CheckOwn(entry);
        lock (_gate)
        {
            if (!_slots.TryGetValue(entry, out var slot))
            {
                var scale = _rasterScale;
                slot = new Slot(_background.Run(() => ReadAsync(entry, scale)));
                _slots.Add(entry, slot);
            }
            slot.Holders++;
            return slot.Load;
        }
    }

    private async Task<object> ReadAsync(AssetEntry entry, float rasterScale)
    {
        var watch = Stopwatch.StartNew();
        var asset = await _reader.ReadAsync(entry, rasterScale);
        _log.Debug("Loaded {Asset} in {Milliseconds} ms", entry.ToString(), watch.ElapsedMilliseconds);
        return asset;
    }

    private void CheckOwn(AssetEntry entry)
    {
        if (!Manifest.Contains(entry))
        {
            throw new ArgumentException($"Asset {entry} is not an entry of this catalogue's manifest.", nameof(entry));
        }
    }

    private static T Cast<T>(AssetEntry entry, object asset) => asset is T typed
        ? typed
        : throw new InvalidCastException($"Asset {entry} is a {asset.GetType().Name}, not a {typeof(T).Name}.");

    /// <summary>Frees what the asset holds outside managed memory: the renderer's GPU copy, a font's glyph atlas.</summary>
    private static void Unload(Task<object> load)
    {
        // An asset released while still loading is freed once its load ends; nothing else will see it.
        load.ContinueWith(
            static finished =>
            {
                switch (finished.Result)
                {
                    case Texture texture:
                        FreeGpuCopy(texture);
                        break;
                    case Sprite sprite:
                        FreeGpuCopy(sprite.Texture);
                        break;
                    case Font font:
                        font.System.Dispose();
                        break;
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void FreeGpuCopy(Texture texture)
    {
        (texture.GpuHandle as IDisposable)?.Dispose();
        texture.GpuHandle = null;
    }

    private sealed class Slot(Task<object> load)
    {
        public Task<object> Load { get; } = load;

        public int Holders { get; set; }
    }
}
