using System.Diagnostics.CodeAnalysis;
using Serilog;

namespace Boltfall.Engine.Storage;

/// <summary>
/// The game's key-value preferences (save and settings) in one SQLite file. Values live in memory;
/// <see cref="Save"/> writes every pending set and delete in one transaction, so a save lands whole or
/// not at all. Each value keeps its kind: reading a key as another kind gives the default.
/// Encrypted strings use a per-install key kept in a file beside the store (<c>prefs.db</c> → <c>prefs.key</c>).
/// The store, its journal and the key file are the owner's only (<see cref="OwnerOnly"/>).
/// Used from the frame loop; not thread-safe.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PreferenceValue?> _pending = new(StringComparer.Ordinal);
    private readonly PreferenceDatabase _database;
    private readonly InstallKey _key;
    private bool _clearOnSave;
    private bool _disposed;

    /// <summary>
    /// Opens or creates the store. A file that is not a readable store is moved aside with a warning and a
    /// fresh store is started.
    /// </summary>
    public PreferenceStore(string path, ILogger log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        OwnerOnly.CreateFolder(System.IO.Path.GetDirectoryName(Path)!);
        _database = PreferenceDatabase.Open(Path, _values, log);
        _key = new InstallKey(System.IO.Path.ChangeExtension(Path, ".key"), log);
    }

    public string Path { get; }

    /// <summary>True while sets or deletes are waiting for <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges => _clearOnSave || _pending.Count > 0;

    /// <summary>Lets tests break a save halfway through its writes.</summary>
    internal Action<string>? BeforeRowWrite
    {
        set => _database.BeforeRowWrite = value;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var data) ? (int)data : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var data) ? (float)data : defaultValue;

    /// <exception cref="ArgumentOutOfRangeException">The value is NaN, which the store cannot hold.</exception>
    public void SetFloat(string key, float value)
    {
        if (float.IsNaN(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A preference cannot hold NaN.");
        }
        Set(key, new PreferenceValue(PreferenceKind.Float, value));
    }

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var data) ? (string)data : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new PreferenceValue(PreferenceKind.String, value));
    }

    /// <summary>Stores a string sealed with the install key, making the key on first use.</summary>
    /// <exception cref="InvalidOperationException">
    /// The key file is lost while other encrypted values depend on it; delete those values first, so that no
    /// value is ever left under a key that no longer exists without the caller knowing.
    /// </exception>
    public void SetEncryptedString(string key, string plain)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(plain);
        ThrowIfDisposed();
        var installKey = _key.Get(encryptedValuesStored: HasEncryptedValuesBesides(key))
            ?? throw new InvalidOperationException(
                $"The key file {_key.Path} is lost while encrypted preferences depend on it; delete them before storing new ones.");
        Set(key, new PreferenceValue(PreferenceKind.Encrypted, StringCipher.Encrypt(installKey, key, plain)));
    }

    /// <summary>Reads an encrypted string; a value that fails to decrypt is <see cref="EncryptedStringResult.Unreadable"/>.</summary>
    public EncryptedStringResult TryGetEncryptedString(string key, out string? value)
    {
        value = null;
        if (!TryGet(key, PreferenceKind.Encrypted, out var data))
        {
            return EncryptedStringResult.Missing;
        }
        var installKey = _key.Get(encryptedValuesStored: true);
        return installKey is not null && StringCipher.TryDecrypt(installKey, key, (string)data, out value)
            ? EncryptedStringResult.Found
            : EncryptedStringResult.Unreadable;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.Remove(key))
        {
            _pending[key] = null;
        }
    }

    /// <summary>
    /// Keeps a value that cannot be used under another key, as the plain text it was stored as (ciphertext
    /// stays ciphertext), and removes the original key. Nothing is lost, and the aside copy no longer
    /// counts as an encrypted value. Does nothing when the key is absent.
    /// </summary>
    public void MoveAside(string key, string asideKey)
    {
        ArgumentNullException.ThrowIfNull(asideKey);
        ThrowIfDisposed();
        if (!_values.TryGetValue(key, out var value))
        {
            return;
        }
        Set(asideKey, new PreferenceValue(PreferenceKind.String, Convert.ToString(value.Data, System.Globalization.CultureInfo.InvariantCulture)!));
        DeleteKey(key);
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        if (_values.Count == 0 && _pending.Count == 0)
        {
            return;
        }
        _values.Clear();
        _pending.Clear();
        _clearOnSave = true;
    }

    /// <summary>
    /// Writes every pending change in one transaction; does nothing when nothing changed. If the write fails,
    /// the file keeps its previous content, the changes stay pending and the error is thrown.
    /// </summary>
    public void Save()
    {
        ThrowIfDisposed();
        if (!HasUnsavedChanges)
        {
            return;
        }
        _database.Write(_clearOnSave, _pending);
        _pending.Clear();
        _clearOnSave = false;
    }

    /// <summary>Closes the file. Unsaved changes are dropped: callers save explicitly.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _database.Dispose();
    }

    private bool TryGet(string key, PreferenceKind kind, [NotNullWhen(true)] out object? data)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        data = _values.TryGetValue(key, out var value) && value.Kind == kind ? value.Data : null;
        return data is not null;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.TryGetValue(key, out var current) && current == value)
        {
            return;
        }
        _values[key] = value;
        _pending[key] = value;
    }

    private bool HasEncryptedValuesBesides(string key)
    {
        foreach (var (name, value) in _values)
        {
            if (value.Kind == PreferenceKind.Encrypted && name != key)
            {
                return true;
            }
        }
        return false;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
