/*
 * Checks what PreferenceStore does when the file at its path is not a usable store. Unreadable
 * content is moved to a file named prefs.db.corrupt-* and a fresh store takes its place, whereas a
 * path that cannot be opened for another reason is left alone. Each test prepares a temporary
 * folder, opens a store on it, and then inspects the folder and the captured log. Stores are
 * disposed before their files are read or opened again.
 */
using Boltfall.Engine.Storage;
using Boltfall.Testing;
using Microsoft.Data.Sqlite;
using Serilog.Core;
using Serilog.Events;

namespace Boltfall.Engine.Tests.Storage;

public sealed class CorruptPreferenceStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    private string StorePath => _dir.File("prefs.db");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The rows fail at different depths: some files are not a whole database, one has the wrong
    /// columns, and the last two have the right columns but a row that makes no sense. The value
    /// column has no declared type, so SQLite keeps 'many' as text.
    /// </summary>
    public static TheoryData<string, Action<string>> UnreadableFiles => new()
    {
        { "empty file", path => File.WriteAllBytes(path, []) },
        { "random bytes", path => File.WriteAllBytes(path, RandomBytes(4096)) },
        { "truncated store", path => WriteTruncatedStore(path) },
        { "table of another layout", path => RawStoreFile.Execute(path, "CREATE TABLE preferences (name TEXT, data BLOB); INSERT INTO preferences VALUES ('coins', x'01')") },
        { "value stored as the wrong type", path => RawStoreFile.Execute(path, "CREATE TABLE preferences (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL); INSERT INTO preferences VALUES ('coins', 1, 'many')") },
        { "unknown kind", path => RawStoreFile.Execute(path, "CREATE TABLE preferences (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL); INSERT INTO preferences VALUES ('coins', 9, 5)") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_store_is_moved_aside_with_a_warning_and_a_fresh_one_starts(string _, Action<string> writeFile)
    {
        writeFile(StorePath);
        // Read before the store opens, because opening moves the file away. The copy set aside
        // must match it byte for byte.
        var original = File.ReadAllBytes(StorePath);
        var log = new LogCapture();

        using (var store = new PreferenceStore(StorePath, log.Logger))
        {
            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 5);
            store.Save();
        }

        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.db.corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(aside)); // a save, however broken, is the player's
        }
        // Exactly one warning, naming both the old path and the new one, so the player's file can
        // be found again.
        var warning = Assert.Single(log.Messages(LogEventLevel.Warning));
        Assert.Contains(StorePath, warning);
        Assert.Contains(aside, warning);

        using var reopened = new PreferenceStore(StorePath, log.Logger);
        Assert.Equal(5, reopened.GetInt("coins"));
        // Still one file aside: the fresh store was readable, so opening it again moved nothing.
        Assert.Single(Directory.GetFiles(_dir.Path, "prefs.db.corrupt-*"));
    }

    /// <summary>What a game stopped while making its first store leaves: the half-made file under its own name, never an empty store.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_left_half_made_is_made_again_with_nothing_moved_aside(bool withJournal)
    {
        // An unfinished store lies beside the real path, not on it. Nothing in it is worth
        // keeping, so it is replaced without a warning.
        File.WriteAllBytes(StorePath + ".new", []);
        if (withJournal)
        {
            File.WriteAllBytes(StorePath + ".new-journal", RandomBytes(512));
        }
        var log = new LogCapture();

        using (var store = new PreferenceStore(StorePath, log.Logger))
        {
            store.SetInt("coins", 5);
            store.Save();
        }

        Assert.Empty(log.Messages(LogEventLevel.Warning));
        // Lists the whole folder, so a leftover .new file or journal would fail the test as well.
        Assert.Equal(["prefs.db"], Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order());
        using var reopened = new PreferenceStore(StorePath, log.Logger);
        Assert.Equal(5, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_second_corruption_keeps_the_first_file_aside_too()
    {
        File.WriteAllBytes(StorePath, RandomBytes(2048));
        new PreferenceStore(StorePath, Logger.None).Dispose();
        // The second file has another size, so the sorted lengths 1024 and 2048 prove that neither
        // copy overwrote the other, even when both are made moments apart.
        File.WriteAllBytes(StorePath, RandomBytes(1024));
        new PreferenceStore(StorePath, Logger.None).Dispose();

        var sizes = Directory.GetFiles(_dir.Path, "prefs.db.corrupt-*").Select(f => new FileInfo(f).Length).Order();
        Assert.Equal([1024L, 2048L], sizes);
    }

    [Fact]
    public void A_store_that_cannot_be_opened_for_another_reason_is_left_in_place()
    {
        // A folder at the store's path makes SQLite fail to open it, which says nothing about
        // damaged content. The error must reach the caller.
        Directory.CreateDirectory(StorePath);

        Assert.Throws<SqliteException>(() => new PreferenceStore(StorePath, Logger.None));
        Assert.True(Directory.Exists(StorePath));
        // Looks for folders too, since a folder moved aside would not show up in a list of files.
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "*corrupt*"));
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // Seeded with the length, so a given size yields the same bytes on each run and a failure
        // can be repeated.
        new Random(count).NextBytes(bytes);
        return bytes;
    }

    private static void WriteTruncatedStore(string path)
    {
        using (var store = new PreferenceStore(path, Logger.None))
        {
            // 300 values of 100 characters make about 30,000 characters of data, enough to fill
            // many database pages. Half the file then keeps its header but lacks pages it refers
            // to.
            for (var i = 0; i < 300; i++)
            {
                store.SetString($"level{i}", new string('*', 100));
            }
            store.Save();
        }
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }
}
