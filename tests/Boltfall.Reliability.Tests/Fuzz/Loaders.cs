namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Every loader the harness feeds, by name, with how many inputs it gets: level texts 100,000 at full count, and each
/// other kind (save records, string tables, settings files) 20,000 shared out among its loaders.
/// </summary>
public static class Loaders
{
    private const int FullOfKind = 20_000;

    private static readonly List<(string Name, Func<FuzzedLoader> Make, int Ci, int Full)> All = Build();

    public static IEnumerable<string> Names => All.Select(static l => l.Name);

    public static FuzzedLoader Make(string name) => All.Single(l => l.Name == name).Make();

    public static int Count(string name) => All.Single(l => l.Name == name) is var (_, _, ci, full) ? HarnessCount.Of(ci, full) : 0;

    private static List<(string, Func<FuzzedLoader>, int, int)> Build()
    {
        List<(string Name, Func<FuzzedLoader> Make)> records =
        [
            Record<CommonData>(DataDefine.KEY_COMMON_DATA, SaveDamage.Plain),
            .. new[] { SaveDamage.Sealed, SaveDamage.Ciphertext }.SelectMany(static damage => new[]
            {
                Record<PlayerData>(DataDefine.KEY_PLAYER_DATA, damage),
                Record<ImportantTimeData>(DataDefine.KEY_IMPORTANT_TIME_DATA, damage),
                Record<PlayerMetaData>(DataDefine.KEY_PLAYER_META_DATA, damage),
                Record<PlayerContentData>(DataDefine.KEY_PLAYER_CONTENT_DATA, damage),
            }),
        ];
        return
        [
            ("level", static () => new LevelTextLoader(), 1200, 100_000),
            .. records.Select(r => (r.Name, r.Make, 150, Share(records.Count))),
            ("strings", static () => new StringTableLoader(), 600, FullOfKind),
            .. SettingsFileLoader.Files.Select(static file =>
                ("settings." + Path.GetFileNameWithoutExtension(file), (Func<FuzzedLoader>)(() => SettingsFileLoader.For(file)), 200, Share(SettingsFileLoader.Files.Count))),
        ];
    }

    private static (string, Func<FuzzedLoader>) Record<T>(string key, SaveDamage damage) where T : class, new() =>
        ($"record.{key}.{damage.ToString().ToLowerInvariant()}", () => new SaveRecordLoader<T>(key, damage));

    private static int Share(int loaders) => (FullOfKind + loaders - 1) / loaders;
}
