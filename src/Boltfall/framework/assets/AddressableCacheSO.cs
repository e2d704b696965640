namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>The settings asset content/settings/AddressableCache.json; it must agree with <see cref="AddrKey"/>.</summary>
public sealed class AddressableCacheSO : ICacheProvider
{
    /// <summary>A note for whoever edits the file; never read by the game.</summary>
    public string _description = "";
    public List<string> LabelStrings = [];
    public Dictionary<string, int> AssetKeysMap = new(StringComparer.Ordinal);

    public IReadOnlyList<string> GetLabelStrings => LabelStrings;

    public IReadOnlyDictionary<string, int> GetAssetKeysMap => AssetKeysMap;
}
