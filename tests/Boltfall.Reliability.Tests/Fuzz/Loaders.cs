/*
 * Maps a loader's name to a factory and two input counts, so a harness can list the names, make
 * one loader and ask how many inputs to feed it. The table is built once, on first use of the
 * class, but a loader is created only when asked for, and the caller disposes of it. Kept
 * regression files carry these names, so renaming an entry breaks their replay.
 */
namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Every loader the harness feeds, by name, with how many inputs it gets: level texts 100,000 at full count, and each
/// other kind (save records, string tables, settings files) 20,000 shared out among its loaders.
/// </summary>
public static class Loaders
{
    private const int FullOfKind = 20_000;

    // A time as the save writes them.
    private const string PlayedAt = "2026-01-01T11:30:00.0000000Z";

    /// <summary>
    /// Names must be unique: both lookups use Single, which throws on a second match as well as on
    /// none.
    /// </summary>
    private static readonly List<(string Name, Func<FuzzedLoader> Make, int Ci, int Full)> All = Build();

    public static IEnumerable<string> Names => All.Select(static l => l.Name);

    public static FuzzedLoader Make(string name) => All.Single(l => l.Name == name).Make();

    /// <summary>
    /// The var pattern only unpacks the tuple and matches whatever Single returns, so the 0 is
    /// never given; an unknown name throws.
    /// </summary>
    public static int Count(string name) => All.Single(l => l.Name == name) is var (_, _, ci, full) ? HarnessCount.Of(ci, full) : 0;

    private static List<(string, Func<FuzzedLoader>, int, int)> Build()
    {
        // One plain record plus four records under two kinds of damage make 1 + 2 * 4 = 9 entries,
        // the number Share divides by below.
        List<(string Name, Func<FuzzedLoader> Make)> records =
        [
            Record<CommonData>(DataDefine.KEY_COMMON_DATA, SaveDamage.Plain, static common =>
            {
                common.FirstTime = PlayedAt;
                common.LastEnterTime = PlayedAt;
                common.Country = "KR";
                common.TodayViewInterstitial = 3;
            }),
            .. new[] { SaveDamage.Sealed, SaveDamage.Ciphertext }.SelectMany(static damage => new[]
            {
                Record<PlayerData>(DataDefine.KEY_PLAYER_DATA, damage, static player =>
                {
                    player.Level = new(37);
                    player.Gold = new(1234);
                    player.ItemHammer = new(3);
                    player.PurchaseCount["gold_pack"] = 2;
                    player.NewItemConfirm[DataDefine.KEY_NI_STASH] = true;
                }),
                Record<ImportantTimeData>(DataDefine.KEY_IMPORTANT_TIME_DATA, damage, static time =>
                {
                    time.HeartUseTime = PlayedAt;
                    time.UnLimitedRemainTime = 600;
                }),
                Record<PlayerMetaData>(DataDefine.KEY_PLAYER_META_DATA, damage, static meta => meta.LastViewMeta = 4),
                Record<PlayerContentData>(DataDefine.KEY_PLAYER_CONTENT_DATA, damage, static content =>
                {
                    content.CollectionLevel = 3;
                    content.PiggyBankType = PiggyBankType.Big;
                    content.PiggyBankPoint = new(120);
                }),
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

    private static (string, Func<FuzzedLoader>) Record<T>(string key, SaveDamage damage, Action<T> play) where T : class, new() =>
        ($"record.{key}.{damage.ToString().ToLowerInvariant()}", () => new SaveRecordLoader<T>(key, damage, play));

    /// <summary>
    /// Rounds up so the shares never total less than the full count: nine record loaders get 20,008
    /// / 9 = 2,223 each, 20,007 together.
    /// </summary>
    private static int Share(int loaders) => (FullOfKind + loaders - 1) / loaders;
}
