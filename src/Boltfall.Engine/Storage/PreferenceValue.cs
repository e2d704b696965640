namespace Boltfall.Engine.Storage;

/// <summary>One stored preference: its kind and an int, a float or a string (ciphertext for encrypted values).</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, object Data);
