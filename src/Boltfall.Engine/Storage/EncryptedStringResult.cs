namespace Boltfall.Engine.Storage;

/// <summary>What <see cref="PreferenceStore.TryGetEncryptedString"/> found under a key.</summary>
public enum EncryptedStringResult
{
    /// <summary>The value was decrypted.</summary>
    Found,

    /// <summary>No encrypted value is stored under the key.</summary>
    Missing,

    /// <summary>A value is stored but cannot be decrypted: tampered, written under another install's key, or the key is lost.</summary>
    Unreadable,
}
