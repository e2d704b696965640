using System.Security.Cryptography;
using Serilog;

namespace Boltfall.Engine.Storage;

/// <summary>
/// The random per-install key for encrypted preferences, kept as base64 in a file beside the store.
/// A new key is only ever made while no encrypted value depends on the old one.
/// </summary>
internal sealed class InstallKey(string path, ILogger log)
{
    private byte[]? _key;
    private bool _fileRead;
    private bool _lossReported;

    public string Path { get; } = path;

    /// <summary>
    /// The key, read from its file on first use. When the file is missing or unreadable, a new key is
    /// made if no encrypted value is stored; otherwise there is no key and null is returned.
    /// </summary>
    public byte[]? Get(bool encryptedValuesStored)
    {
        if (_key is not null)
        {
            return _key;
        }
        if (!_fileRead)
        {
            _fileRead = true;
            _key = ReadFile();
            if (_key is not null)
            {
                return _key;
            }
        }
        if (encryptedValuesStored)
        {
            if (!_lossReported)
            {
                _lossReported = true;
                log.Warning("The key file {KeyPath} is missing or unreadable; encrypted preferences stored under it cannot be read", Path);
            }
            return null;
        }
        _key = CreateFile();
        return _key;
    }

    private byte[]? ReadFile()
    {
        if (!File.Exists(Path))
        {
            return null;
        }
        OwnerOnly.Restrict(Path);
        var text = File.ReadAllText(Path).Trim();
        var key = new byte[StringCipher.KeySize];
        if (Convert.TryFromBase64String(text, key, out var length) && length == StringCipher.KeySize)
        {
            return key;
        }
        FileQuarantine.MoveAside(Path, "preference key file", "not a base64 key of 32 bytes", log);
        return null;
    }

    private byte[] CreateFile()
    {
        var key = RandomNumberGenerator.GetBytes(StringCipher.KeySize);
        using (var file = new FileStream(Path, OwnerOnly.Options(FileMode.CreateNew, FileAccess.Write)))
        using (var writer = new StreamWriter(file))
        {
            writer.Write(Convert.ToBase64String(key));
            writer.Flush();
            file.Flush(flushToDisk: true); // on disk before any value sealed with it can be saved
        }
        return key;
    }
}
