namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>Where a save record is broken.</summary>
public enum SaveDamage
{
    /// <summary>The JSON of the record the game stores plain.</summary>
    Plain,

    /// <summary>The JSON of a sealed record, broken before it is sealed: it decrypts, then fails to read.</summary>
    Sealed,

    /// <summary>The stored ciphertext of a sealed record: it fails its authentication.</summary>
    Ciphertext,
}
