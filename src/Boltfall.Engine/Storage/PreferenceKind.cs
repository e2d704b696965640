namespace Boltfall.Engine.Storage;

/// <summary>The type a preference was written as; stored beside the value so a read of another type gives the default.</summary>
internal enum PreferenceKind
{
    Int = 1,
    Float = 2,
    String = 3,
    Encrypted = 4,
}
