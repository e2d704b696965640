/*
 * Checks through Unix file modes that the store, its folder, its journal and its key file are open
 * to their owner only. One test covers files the store creates, the other covers files whose modes
 * were widened before the store is opened again. Both use a real store in a temporary folder and
 * read the modes from disk.
 */
using System.Runtime.Versioning;
using Boltfall.Engine.Storage;
using Boltfall.Testing;
using Serilog.Core;

namespace Boltfall.Engine.Tests.Storage;

[UnsupportedOSPlatform("windows")]
public sealed class OwnerOnlyFileTests : IDisposable
{
    /// <summary>
    /// Mode 644: the owner may read and write, while the group and others may read.
    /// </summary>
    private const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly TempDirectory _dir = new();

    /// <summary>
    /// The "save" folder does not exist beforehand, so the store has to create it and set its mode.
    /// </summary>
    private string StorePath => _dir.File("save/prefs.db");

    private string KeyPath => _dir.File("save/prefs.key");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_new_store_its_folder_its_journal_and_its_key_file_are_the_owners_only()
    {
        UnixFileMode? journalMode = null;
        using (var store = new PreferenceStore(StorePath, Logger.None))
        {
            store.SetInt("coins", 5);
            store.SetEncryptedString("purchase", "receipt");
            // Runs inside Save, the only time the journal exists. If it is not there at the first
            // row, the result stays null and the next row tries again; once read, the mode is
            // kept.
            store.BeforeRowWrite = _ => journalMode ??= File.Exists(StorePath + "-journal") ? File.GetUnixFileMode(StorePath + "-journal") : null;
            store.Save();
        }

        Assert.Equal(OwnerOnly.FolderMode, File.GetUnixFileMode(_dir.File("save")));
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(StorePath));
        Assert.Equal(OwnerOnly.FileMode, journalMode); // the journal only lives through a save
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(KeyPath));
    }

    [Fact]
    public void A_store_and_key_file_others_could_read_are_closed_to_them_when_opened()
    {
        using (var store = new PreferenceStore(StorePath, Logger.None))
        {
            store.SetEncryptedString("purchase", "receipt");
            store.Save();
        }
        File.SetUnixFileMode(StorePath, Open);
        File.SetUnixFileMode(KeyPath, Open);

        using (var store = new PreferenceStore(StorePath, Logger.None))
        {
            // Reading a sealed value makes the store use its key file. Save is not called, so
            // opening and reading alone must restore both modes.
            Assert.Equal(EncryptedStringResult.Found, store.TryGetEncryptedString("purchase", out _));
        }

        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(StorePath));
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(KeyPath));
    }
}
