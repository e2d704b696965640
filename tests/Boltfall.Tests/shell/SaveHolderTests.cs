/*
 * Runs the save holder through whole launches against a real store file: start, play, pause, quit,
 * and start again. A test adds a holder through the bed, changes the records reached through the
 * static Data, makes a save happen, and then looks at the store. Restart followed by AddHolder
 * stands for the next launch, so the records must be read again from Data after it. Where the
 * point is what reached the disk, the test closes the bed's store and opens a second one on the
 * same path, or reads the file raw.
 */
using Boltfall.Engine.Storage;
using Boltfall.Testing;
using Serilog.Events;

namespace Boltfall.Tests.shell;

public sealed class SaveHolderTests : IDisposable
{
    /// <summary>
    /// One store key per record. The tests check the keys together because a save is meant to write
    /// the whole set and a delete to remove it.
    /// </summary>
    private static readonly string[] RecordKeys =
    [
        DataDefine.KEY_COMMON_DATA, DataDefine.KEY_PLAYER_DATA, DataDefine.KEY_IMPORTANT_TIME_DATA,
        DataDefine.KEY_PLAYER_META_DATA, DataDefine.KEY_PLAYER_CONTENT_DATA,
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own bed and
    /// store file, released by Dispose.
    /// </summary>
    private readonly SaveBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Loading alone must write nothing: the keys are absent after AddHolder and appear only with
    /// the pause.
    /// </summary>
    [Fact]
    public void A_first_launch_starts_fresh_and_the_first_pause_writes_all_five_records()
    {
        _bed.AddHolder();
        Assert.Equal(1, Data.Player!.Level.Value);
        // RoundtripKind keeps a UTC stamp in UTC. Without it the parse would convert to local
        // time, and the comparison would fail on a machine whose zone is not UTC.
        Assert.Equal(_bed.Clock.GetUtcNow().UtcDateTime, DateTime.Parse(Data.Common!.LastEnterTime, null, System.Globalization.DateTimeStyles.RoundtripKind));
        Assert.All(RecordKeys, key => Assert.False(_bed.Store.HasKey(key)));

        _bed.Host.Loop.SetPaused(true);

        Assert.All(RecordKeys, key => Assert.True(_bed.Store.HasKey(key)));
        Assert.False(_bed.Store.HasUnsavedChanges);
        // The common record is read as plain text while the player record goes through the
        // encrypted reader, so the two must not be read the same way. The prefix also pins
        // IsFirstSession as the first member, already false when the first save is written.
        Assert.StartsWith("{\"IsFirstSession\":false", _bed.Store.GetString(DataDefine.KEY_COMMON_DATA));
        Assert.Equal(EncryptedStringResult.Found, _bed.Store.TryGetEncryptedString(DataDefine.KEY_PLAYER_DATA, out _));
    }

    [Fact]
    public void What_is_saved_comes_back_on_the_next_launch()
    {
        _bed.AddHolder();
        Data.Player!.Gold.Value = 1234;
        Data.Player.Level.Value = 17;
        Data.Time!.UnLimitedRemainTime = 45;
        Data.Meta!.MetaDatas = "{\"cat\":3}";
        Data.Content!.SpinCount.Value = 1;
        Data.Common!.Country = "JP";

        // No pause comes before this, so the values, and the exit time checked last, have to be
        // written as Restart ends the first run.
        _bed.Restart();
        _bed.AddHolder();

        Assert.Equal(1234, Data.Player!.Gold.Value);
        Assert.Equal(17, Data.Player.Level.Value);
        Assert.Equal(45, Data.Time!.UnLimitedRemainTime);
        Assert.Equal("{\"cat\":3}", Data.Meta!.MetaDatas);
        Assert.Equal(1, Data.Content!.SpinCount.Value);
        Assert.Equal("JP", Data.Common!.Country);
        Assert.NotEmpty(Data.Common.LastExitTime);
    }

    /// <summary>
    /// The first column only labels the case. The key decides how the record gets broken, and the
    /// last column is the parameter name expected in the reported exception event.
    /// </summary>
    public static TheoryData<string, string, string> BrokenRecords => new()
    {
        { "plain text that is not JSON", DataDefine.KEY_COMMON_DATA, "unknown_exception" },
        { "encrypted text of the wrong shape", DataDefine.KEY_PLAYER_DATA, "json_deserialize_error" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_broken_record_is_kept_aside_and_starts_fresh_while_the_others_load(string _, string brokenKey, string reported)
    {
        _bed.AddHolder();
        Data.Player!.Gold.Value = 500;
        Data.Content!.CollectionExp = 9;
        Data.Common!.Country = "KR";
        // Quitting comes before the damage, so the last save of this run cannot overwrite the
        // broken text.
        _bed.Quit();
        // The two texts fail at different stages. The common one is not JSON at all; the player
        // one decrypts and is valid JSON, but Level holds a string where an object with a Value is
        // expected.
        var storedBroken = brokenKey == DataDefine.KEY_COMMON_DATA ? "{ not json" : "{\"Level\":\"many\"}";
        _bed.Prepare(store =>
        {
            if (brokenKey == DataDefine.KEY_COMMON_DATA)
            {
                store.SetString(brokenKey, storedBroken);
            }
            else
            {
                store.SetEncryptedString(brokenKey, storedBroken);
            }
        });

        _bed.Restart();
        _bed.AddHolder();

        Assert.Equal(9, Data.Content!.CollectionExp); // an untouched record still loads
        // Each branch checks both sides: the broken record is back at its defaults, and the other
        // one still has what was stored (500 gold or "KR").
        if (brokenKey == DataDefine.KEY_COMMON_DATA)
        {
            Assert.Equal("", Data.Common!.Country);
            Assert.Equal(500, Data.Player!.Gold.Value);
        }
        else
        {
            Assert.Equal(0, Data.Player!.Gold.Value);
            Assert.Equal("KR", Data.Common!.Country);
        }
        Assert.Contains(_bed.Analytics.Events, e => e.Name == "exception" && e.Parameters.ContainsKey(reported));
        var backup = Assert.Single(BackupKeys(brokenKey));
        Assert.NotEqual("", _bed.Store.GetString(backup));

        // The next save writes the fresh record, and the copy of the broken one stays.
        _bed.Host.Loop.SetPaused(true);
        _bed.Restart();
        Assert.Single(BackupKeys(brokenKey));
    }

    /// <summary>
    /// Here the stored text itself is damaged, unlike the wrong shape case above, where the
    /// encryption is intact and only the content is bad.
    /// </summary>
    [Fact]
    public void A_sealed_record_that_fails_its_authentication_is_kept_aside()
    {
        _bed.AddHolder();
        Data.Player!.Gold.Value = 77;
        _bed.Quit();
        var sealedText = RawStoreFile.ReadValue(_bed.StorePath, DataDefine.KEY_PLAYER_DATA);
        // Swaps the fourth character from the end for a letter that is sure to differ: an ending
        // "wxyz" becomes "Axyz", and "Axyz" becomes "Bxyz". The length stays the same, so only the
        // content of the sealed text is wrong.
        var flipped = sealedText[..^4] + (sealedText[^4] == 'A' ? 'B' : 'A') + sealedText[^3..];
        RawStoreFile.WriteValue(_bed.StorePath, DataDefine.KEY_PLAYER_DATA, flipped); // as a player editing the file would

        _bed.Restart();
        _bed.AddHolder();

        Assert.Equal(0, Data.Player!.Gold.Value);
        // The copy must hold the damaged text exactly as it was found, so nothing is lost by
        // starting fresh.
        Assert.Equal(flipped, _bed.Store.GetString(Assert.Single(BackupKeys(DataDefine.KEY_PLAYER_DATA))));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_leaves_the_previous_save_whole()
    {
        _bed.AddHolder();
        Data.Player!.Gold.Value = 100;
        Data.Content!.CollectionExp = 1;
        // A full pause and resume puts a complete first save on disk (gold 100, experience 1),
        // which the failed save must leave intact.
        _bed.Host.Loop.SetPaused(true);
        _bed.Host.Loop.SetPaused(false);

        Data.Player.Gold.Value = 200;
        Data.Content.CollectionExp = 2;
        var written = 0;
        _bed.Store.BeforeRowWrite = _ =>
        {
            // Throws before the third row, when two rows of this save have already been written.
            // If rows were kept one by one, the file would then mix new and old values; both
            // records checked below must still have the old ones.
            if (++written == 3)
            {
                throw new IOException("disk pulled out");
            }
        };
        _bed.Host.Loop.SetPaused(true);
        // The failure is caught and logged within the save, so SetPaused returns normally.
        Assert.Contains(_bed.Log.Messages(LogEventLevel.Error), m => m.StartsWith("Failed to save data: ", StringComparison.Ordinal));
        _bed.Store.BeforeRowWrite = null;
        _bed.Store.Dispose(); // the app dies here: nothing more reaches the file

        // A second store on the same path shows what is on disk, not what the first one still held
        // in memory.
        using var reopened = new PreferenceStore(_bed.StorePath, Serilog.Core.Logger.None);
        Assert.Equal(EncryptedStringResult.Found, reopened.TryGetEncryptedString(DataDefine.KEY_PLAYER_DATA, out var player));
        Assert.Contains("\"Gold\":{\"Value\":100}", player);
        Assert.Equal(EncryptedStringResult.Found, reopened.TryGetEncryptedString(DataDefine.KEY_PLAYER_CONTENT_DATA, out var content));
        // The trailing comma ends the number, so 1 cannot match the start of 10 or 12.
        Assert.Contains("\"CollectionExp\":1,", content);
    }

    /// <summary>
    /// A store that cannot take a save (a full disk) stops the game, the file named, rather than let play go on unsaved;
    /// the saves of its last frames do not try the file again. Any other fault in a save is only logged.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_the_store_cannot_take_stops_the_game_naming_the_file(bool storeFails)
    {
        _bed.AddHolder();
        Data.Player!.Gold.Value = 100;
        _bed.Host.Loop.SetPaused(true);
        _bed.Host.Loop.SetPaused(false);
        // Counts the row writes that are attempted. With a store failure the first row throws, and
        // the second SaveAllData must not reach the hook, so the count stays at 1.
        var tries = 0;
        _bed.Store.BeforeRowWrite = _ =>
        {
            tries++;
            throw storeFails ? new Microsoft.Data.Sqlite.SqliteException("SQLite Error 13: 'database or disk is full'.", 13) : new InvalidOperationException("not the store's");
        };

        Data.Player.Gold.Value = 200;
        _bed.Holder.SaveAllData();
        _bed.Holder.SaveAllData();

        if (storeFails)
        {
            var reason = Assert.Single(_bed.Exit.Failures);
            // The final period of the SQLite message is dropped, as the text goes on after the
            // bracket.
            Assert.Equal($"The preference store {_bed.StorePath} could not be written (SQLite Error 13: 'database or disk is full'); it keeps the last save. The game stops so that no play goes unsaved.", reason);
            Assert.Equal("Failed to save data: " + reason, Assert.Single(_bed.Log.Messages(LogEventLevel.Error)));
            Assert.Equal(1, tries);
        }
        else
        {
            Assert.Empty(_bed.Exit.Failures);
            // A fault that is not the store's does not block later saves, so both calls try and
            // both log.
            Assert.Equal(2, _bed.Log.Messages(LogEventLevel.Error).Count(static m => m.StartsWith("Failed to save data: ", StringComparison.Ordinal)));
        }
        _bed.Store.BeforeRowWrite = null;
        _bed.Store.Dispose();
        using var reopened = new PreferenceStore(_bed.StorePath, Serilog.Core.Logger.None);
        Assert.Equal(EncryptedStringResult.Found, reopened.TryGetEncryptedString(DataDefine.KEY_PLAYER_DATA, out var player));
        Assert.Contains("\"Gold\":{\"Value\":100}", player);
    }

    /// <summary>
    /// The gold is changed but not saved, so the missing key shows that the second holder wrote
    /// nothing on its way out, even though the records in memory belong to the first.
    /// </summary>
    [Fact]
    public void A_second_holder_removes_itself_and_neither_loads_nor_saves()
    {
        var first = _bed.AddHolder();
        Data.Player!.Gold.Value = 10;

        var second = _bed.AddHolder();
        // One frame is run before the check, so a removal that takes effect at the end of a frame
        // has been carried out.
        _bed.Host.RunFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Data.Instance);
        Assert.False(_bed.Store.HasKey(DataDefine.KEY_PLAYER_DATA));
    }

    [Fact]
    public void The_pause_notice_comes_before_the_save_and_a_resume_writes_nothing()
    {
        _bed.AddHolder();
        var seen = new List<bool>();
        Data.OnSavePreviousPause += paused =>
        {
            seen.Add(paused);
            if (paused)
            {
                Data.Time!.HeartUseTime = "2026-12-26T10:00:00.0000000Z"; // as the heart service does
            }
        };

        _bed.Host.Loop.SetPaused(true);
        // Emptying the file while paused makes a write on resume visible: a key found after it
        // could only come from the resume.
        _bed.Store.DeleteAll();
        _bed.Store.Save();
        _bed.Host.Loop.SetPaused(false);

        Assert.Equal([true, false], seen);
        Assert.False(_bed.Store.HasKey(DataDefine.KEY_COMMON_DATA));
        _bed.Host.Loop.SetPaused(true);
        Assert.Equal(EncryptedStringResult.Found, _bed.Store.TryGetEncryptedString(DataDefine.KEY_IMPORTANT_TIME_DATA, out var time));
        Assert.Contains("2026-12-26T10:00:00.0000000Z", time);
    }

    [Fact]
    public void After_a_delete_no_record_is_left_and_the_next_launch_starts_fresh()
    {
        _bed.AddHolder();
        Data.Player!.Gold.Value = 99;
        _bed.Host.Loop.SetPaused(true);

        Data.Instance!.DeleteData();

        Assert.All(RecordKeys, key => Assert.False(_bed.Store.HasKey(key)));
        // The delete also replaces the records in memory; otherwise the next save would put the
        // old gold back.
        Assert.Equal(0, Data.Player!.Gold.Value);
        _bed.Store.Dispose();
        using var reopened = new PreferenceStore(_bed.StorePath, Serilog.Core.Logger.None);
        Assert.All(RecordKeys, key => Assert.False(reopened.HasKey(key)));
    }

    [Fact]
    public void Recovery_with_no_copy_keeps_the_current_save()
    {
        _bed.AddHolder();
        Data.Player!.Gold.Value = 5;

        Data.Instance!.RecoveryData(null);

        Assert.Equal(5, Data.Player!.Gold.Value);
        Assert.Contains("Attempting to recover with null scheme", _bed.Log.Messages(LogEventLevel.Error));
    }

    [Fact]
    public void The_heart_service_is_made_once_when_the_first_scene_has_loaded_its_assets()
    {
        var made = 0;
        // The factory's result becomes HeartSystem. It returns 1 on its first call and would
        // return 2 on a second, so the two raised events must lead to a single call.
        _bed.AddHolder(() => ++made);

        SystemSequence.RaiseResourceLoadCompleted();
        SystemSequence.RaiseResourceLoadCompleted();

        Assert.Equal(1, made);
        Assert.Equal(1, Data.Instance!.HeartSystem);
    }

    /// <summary>
    /// Lists the copies set aside for a record, found by the key plus ".unreadable." and an ending
    /// that the tests leave open. It reads the file itself and not the bed's store, so a copy
    /// counts only once it is on disk.
    /// </summary>
    private IEnumerable<string> BackupKeys(string key)
    {
        var prefix = key + ".unreadable.";
        return RawStoreFile.Keys(_bed.StorePath).Where(k => k.StartsWith(prefix, StringComparison.Ordinal));
    }
}
