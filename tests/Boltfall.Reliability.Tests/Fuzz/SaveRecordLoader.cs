using System.Diagnostics.CodeAnalysis;
using Boltfall.Engine.Storage;
using Boltfall.Testing;
using Serilog.Events;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// One of the five save records through the save holder's reader, stored in a real preference store the way the game
/// stores it. Plain damage breaks the record's JSON before it is stored (sealed with the install key for the four sealed
/// records); sealed damage breaks the stored ciphertext itself in the store file. A broken record must come back fresh
/// with its error logged and the text kept aside under a backup key.
/// </summary>
public sealed class SaveRecordLoader<T> : FuzzedLoader where T : class, new()
{
    private static readonly DateTimeOffset Now = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly TempDirectory _folder = new();
    private readonly string _key;
    private readonly SaveDamage _damage;
    private LogCapture _log = new();
    private string _sealedSeed = "";
    private PreferenceStore _store;

    /// <param name="play">Fills a record as some play would, so its lists and maps have members to break too.</param>
    public SaveRecordLoader(string key, SaveDamage damage, Action<T> play)
    {
        _key = key;
        _damage = damage;
        Open();
        var played = new T();
        play(played);
        Seeds = [SaveJson.Serialize(new T()), SaveJson.Serialize(played)];
    }

    public override IReadOnlyList<string> Seeds { get; }

    private string StorePath => _folder.File("prefs.db");

    /// <summary>Ciphertext damage works on the stored text: the seed is sealed first, then its bytes are broken.</summary>
    public override byte[] Break(string seed, Mutation mutation, Random random)
    {
        if (_damage != SaveDamage.Ciphertext)
        {
            return base.Break(seed, mutation, random);
        }
        _sealedSeed = seed;
        _store.SetEncryptedString(_key, seed);
        _store.Save();
        var sealedText = System.Text.Encoding.UTF8.GetBytes(RawStoreFile.ReadValue(StorePath, _key));
        return mutation == Mutation.Truncation ? ByteDamage.Truncate(sealedText, random) : ByteDamage.FlipBits(sealedText, random);
    }

    public override void Place(byte[] input)
    {
        var text = System.Text.Encoding.UTF8.GetString(input);
        if (_damage == SaveDamage.Ciphertext)
        {
            _store.Dispose();
            RawStoreFile.WriteValue(StorePath, _key, text);
            Open();
        }
        else if (_damage == SaveDamage.Sealed)
        {
            _store.SetEncryptedString(_key, text);
        }
        else
        {
            _store.SetString(_key, text);
        }
    }

    public override Result Feed()
    {
        _log = new LogCapture();
        Attach();
        T record;
        try
        {
            record = Database.LoadData<T>(_key, _damage != SaveDamage.Plain);
            SaveJson.Serialize(record);
        }
        finally
        {
            DropBackups();
        }
        var logged = _log.Events;
        var errors = logged.Count(static e => e.Level == LogEventLevel.Error);
        var keptAside = logged.Any(static e => e.Level == LogEventLevel.Warning && e.RenderMessage().Contains("is kept as", StringComparison.Ordinal));
        return (errors, keptAside) switch
        {
            // Damage the cipher cannot see (a base64 digit's unused bits) must still give back the record as sealed.
            (0, false) when _damage == SaveDamage.Ciphertext && SaveJson.Serialize(record) != _sealedSeed =>
                Result.Crash("a damaged ciphertext read as another record with nothing logged"),
            (0, false) => new Result(Ending.Accepted, record),
            (> 0, true) => new Result(Ending.Fallback, record, logged.First(static e => e.Level == LogEventLevel.Error).RenderMessage()),
            _ => Result.Crash($"the record read with {errors} errors logged and kept aside: {keptAside}"),
        };
    }

    public override void Dispose()
    {
        _store.Dispose();
        _folder.Dispose();
        base.Dispose();
    }

    [MemberNotNull(nameof(_store))]
    private void Open()
    {
        _store = new PreferenceStore(StorePath, _log.Logger);
        Attach();
    }

    private void Attach() => GameServices.Attach(new RunServices { Store = _store, Log = _log.Logger, Clock = new FixedTimeProvider(Now) });

    /// <summary>The backup an input made goes, so the store stays small however many inputs are tried.</summary>
    private void DropBackups() => _store.DeleteKey(Database.BackupKeyFor(_key, Now.UtcDateTime));
}
