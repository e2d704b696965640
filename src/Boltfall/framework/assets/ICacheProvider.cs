namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// What initialisation indexes: the labels, in order, and the key map from a location's key text (its resource
/// type's full name immediately followed by its primary key) to its <see cref="AddrKey"/> value.
/// </summary>
public interface ICacheProvider
{
    IReadOnlyList<string> GetLabelStrings { get; }

    IReadOnlyDictionary<string, int> GetAssetKeysMap { get; }
}
