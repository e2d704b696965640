namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Reads the label list and the key map from the built-in settings folder.</summary>
public static class AddressableCacheFactory
{
    public const string ResourcePath = "settings/AddressableCache";

    public static ICacheProvider? GetCache() =>
        BuiltInSettings.Load<AddressableCacheSO>(ResourcePath, "[Addressable System] Cache not found at ");
}
