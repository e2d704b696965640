/*
 * Exercises a key-value preference store against a real file on disk. Sets and deletes change the
 * open store at once but reach the file only through Save, so the usual pattern is to write in one
 * store, dispose it, then read through a second store on the same path. The BeforeRowWrite hook
 * makes a save fail partway, and a raw SQLite connection holding a lock stands for a competing
 * user of the file. A save is expected to be all or nothing: after a failure the file keeps its
 * old content and the store keeps its pending changes.
 */
using Boltfall.Engine.Storage;
using Boltfall.Testing;
using Serilog.Core;

namespace Boltfall.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// directory and starts without a store file from another case.
    /// </summary>
    private readonly TempDirectory _dir = new();

    private string StorePath => _dir.File("prefs.db");

    /// <summary>
    /// Runs after the test method has returned, when its using locals have already closed their
    /// stores and connections on the file.
    /// </summary>
    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Gives a new instance on the same path at every call, so what a second store reads can only
    /// have come from the file, not from the first one's memory.
    /// </summary>
    private PreferenceStore Open() => new(StorePath, Logger.None);

    [Fact]
    public void Values_of_every_kind_survive_a_reopen()
    {
        using (var store = Open())
        {
            store.SetInt("coins", -42);
            store.SetFloat("volume", 0.35f);
            store.SetString("name", "Zoë 🔩 ネジ");
            store.SetString("empty", "");
            store.SetEncryptedString("receipt", "token ✓");
            store.Save();
        }

        using var reopened = Open();
        Assert.Equal(-42, reopened.GetInt("coins"));
        Assert.Equal(0.35f, reopened.GetFloat("volume"));
        Assert.Equal("Zoë 🔩 ネジ", reopened.GetString("name"));
        // The default passed here differs from the stored text, so an entry that was dropped or
        // treated as missing would be noticed.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal(EncryptedStringResult.Found, reopened.TryGetEncryptedString("receipt", out var receipt));
        Assert.Equal("token ✓", receipt);
    }

    /// <summary>
    /// The rows sit at the edges of the two types: the int limits, the smallest positive float, the
    /// largest one, an infinity, and 0.1f, which has no exact binary form. A lossy conversion on
    /// the way to the file or back would change at least one of them.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, float.Epsilon)]
    [InlineData(int.MaxValue, float.MaxValue)]
    [InlineData(0, float.NegativeInfinity)]
    [InlineData(1, 0.1f)]
    public void Extreme_numbers_come_back_exactly(int whole, float fraction)
    {
        using (var store = Open())
        {
            store.SetInt("whole", whole);
            store.SetFloat("fraction", fraction);
            store.Save();
        }

        using var reopened = Open();
        // 12345 is in none of the rows, so a lost value can't pass as a stored one. With the plain
        // default of 0, the row that writes 0 would pass even if nothing had been saved.
        Assert.Equal(whole, reopened.GetInt("whole", 12345));
        Assert.Equal(fraction, reopened.GetFloat("fraction", 12345f));
    }

    /// <summary>
    /// All the writers use the same key, and the first item names the kind written, from which the
    /// test works out which single getter should succeed.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>> WrittenKinds => new()
    {
        { "int", s => s.SetInt("k", 7) },
        { "float", s => s.SetFloat("k", 7f) },
        { "string", s => s.SetString("k", "7") },
        { "encrypted", s => s.SetEncryptedString("k", "7") },
    };

    [Theory]
    [MemberData(nameof(WrittenKinds))]
    public void Reading_a_key_as_another_kind_gives_the_default(string kind, Action<PreferenceStore> write)
    {
        using (var store = Open())
        {
            write(store);
            store.Save();
        }

        using var reopened = Open();
        // HasKey ignores the kind, while the getters below need it to match. For the "int" row
        // GetInt gives 7, GetFloat gives -1, GetString gives "default" and the encrypted read
        // reports Missing.
        Assert.True(reopened.HasKey("k"));
        Assert.Equal(kind == "int" ? 7 : -1, reopened.GetInt("k", -1));
        Assert.Equal(kind == "float" ? 7f : -1f, reopened.GetFloat("k", -1f));
        Assert.Equal(kind == "string" ? "7" : "default", reopened.GetString("k", "default"));
        var expected = kind == "encrypted" ? EncryptedStringResult.Found : EncryptedStringResult.Missing;
        Assert.Equal(expected, reopened.TryGetEncryptedString("k", out _));
    }

    [Fact]
    public void A_deleted_key_is_gone_at_once_and_from_the_file_after_save()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Save();
            // Left unsaved when the block ends, which the next block relies on: it must still find
            // b in the file.
            store.DeleteKey("b");
            Assert.False(store.HasKey("b"));
            Assert.Equal(0, store.GetInt("b"));
        }
        using (var unsaved = Open())
        {
            Assert.True(unsaved.HasKey("b")); // the delete was never saved
            unsaved.DeleteKey("b");
            unsaved.Save();
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(1, reopened.GetInt("a"));
    }

    [Fact]
    public void DeleteAll_then_new_values_leaves_only_the_new_values()
    {
        using (var store = Open())
        {
            store.SetInt("old", 1);
            store.SetString("gone", "x");
            store.Save();
            // The clear and the later sets go out in one save, so the clear has to take effect
            // before them. Applied last, it would wipe the new values of "old" and "new" as well.
            store.DeleteAll();
            store.SetInt("old", 2);
            store.SetInt("new", 3);
            store.Save();
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(2, reopened.GetInt("old"));
        Assert.Equal(3, reopened.GetInt("new"));
    }

    [Fact]
    public void Writing_the_stored_value_again_leaves_nothing_to_save()
    {
        using (var store = Open())
        {
            store.SetInt("level", 12);
            store.SetString("lang", "ko");
            store.Save();
        }

        using var reopened = Open();
        reopened.SetInt("level", 12);
        reopened.SetString("lang", "ko");
        // Deleting a key that doesn't exist changes nothing and so must not mark the store as
        // changed either.
        reopened.DeleteKey("never-set");
        Assert.False(reopened.HasUnsavedChanges);
        reopened.SetInt("level", 13);
        Assert.True(reopened.HasUnsavedChanges);
        reopened.Save();
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void Closing_without_save_drops_the_changes()
    {
        using (var store = Open())
        {
            store.SetInt("stars", 3);
            store.Save();
            store.SetInt("stars", 99);
            store.SetInt("extra", 1);
        }

        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("stars"));
        Assert.False(reopened.HasKey("extra"));
    }

    /// <summary>
    /// Each row holds a label, the changes to make on top of five saved "old" records, and the
    /// number of the row write that fails. Failing at 5 leaves four rewritten rows to roll back. In
    /// the last row the two deletes count as row writes too, so the third write is the set of
    /// "added".
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>, int> InterruptedSaves => new()
    {
        { "five records rewritten, third fails", s => WriteRecords(s, "new"), 3 },
        { "five records rewritten, last fails", s => WriteRecords(s, "new"), 5 },
        { "cleared then rewritten", s => { s.DeleteAll(); WriteRecords(s, "new"); }, 1 },
        { "deletes before a failing set", s => { s.DeleteKey("record0"); s.DeleteKey("record1"); s.SetInt("added", 1); }, 3 },
    };

    [Theory]
    [MemberData(nameof(InterruptedSaves))]
    public void A_save_broken_halfway_leaves_the_previous_file_whole(string _, Action<PreferenceStore> change, int failingRow)
    {
        using (var store = Open())
        {
            WriteRecords(store, "old");
            store.Save();
        }
        using (var store = Open())
        {
            change(store);
            // Counts calls of the hook, which runs before a row is written: with failingRow 3, two
            // rows have gone through when the exception stops the save.
            var rows = 0;
            store.BeforeRowWrite = _ =>
            {
                if (++rows == failingRow)
                {
                    throw new IOException("simulated crash");
                }
            };
            Assert.Throws<IOException>(store.Save);
        }

        using var reopened = Open();
        // Checks all five records, since a partial save would show up as a mix of "old" and "new"
        // values or as missing keys.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal($"old {i}", reopened.GetString($"record{i}"));
        }
        Assert.False(reopened.HasKey("added"));
    }

    [Fact]
    public void A_failed_save_keeps_its_changes_for_the_next_save()
    {
        using (var store = Open())
        {
            WriteRecords(store, "new");
            store.BeforeRowWrite = _ => throw new IOException("disk full");
            Assert.Throws<IOException>(store.Save);
            Assert.True(store.HasUnsavedChanges);
            // Removing the hook lets the same store save again without setting anything anew, so
            // the values read back below must come from the changes kept after the failure.
            store.BeforeRowWrite = null;
            store.Save();
        }

        using var reopened = Open();
        Assert.Equal("new 4", reopened.GetString("record4"));
    }

    [Fact]
    public void A_store_held_by_another_connection_is_given_up_in_bounded_time_naming_the_file_and_keeps_its_changes()
    {
        // Opened before the lock is taken, so the save is the step that meets the lock, not the
        // opening. The using locals are disposed in reverse order, which closes the holder and
        // ends its lock before the store closes.
        using var store = Open();
        WriteRecords(store, "new");
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep its handle open and get in the way of deleting the directory.
        using var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False");
        holder.Open();
        using (var exclusive = holder.CreateCommand())
        {
            exclusive.CommandText = "BEGIN EXCLUSIVE";
            exclusive.ExecuteNonQuery();
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var error = Assert.Throws<StoreLockedException>(store.Save);

        // The lower bound shows that the save waits for the lock for a while instead of failing at
        // once, and the upper bound that it does give up. The test therefore takes at least four
        // seconds.
        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(15));
        Assert.Equal(StorePath, error.Path);
        Assert.Contains(StorePath, error.Message);
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void NaN_is_refused_when_set_rather_than_failing_the_save()
    {
        using var store = Open();
        // The exception has to come from the set itself, and the refused value must leave no
        // pending change behind.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("volume", float.NaN));
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>
    /// Writes record0 to record4 with values such as "old 3". A different prefix makes all five
    /// values differ from the saved ones, so that a save has five rows to write; equal values would
    /// leave it nothing to do.
    /// </summary>
    private static void WriteRecords(PreferenceStore store, string prefix)
    {
        for (var i = 0; i < 5; i++)
        {
            store.SetString($"record{i}", $"{prefix} {i}");
        }
    }
}
