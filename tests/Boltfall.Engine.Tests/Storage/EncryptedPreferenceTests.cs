/*
 * Checks how encrypted preferences are sealed and what happens when a value or its key file is
 * damaged. Values live in prefs.db and the key in prefs.key beside it, so tests can harm either
 * one separately. Most follow one path: SaveSecret writes a sealed and a plain value, the files
 * are altered while no store is open, and a new store reports Found or Unreadable. A lost key must
 * not be replaced while sealed values still depend on it, but may be once they are gone.
 */
using Boltfall.Engine.Storage;
using Boltfall.Testing;
using Serilog.Core;
using Serilog.Events;

namespace Boltfall.Engine.Tests.Storage;

public sealed class EncryptedPreferenceTests : IDisposable
{
    private const string Secret = "receipt:GPA.1234-5678";

    private readonly TempDirectory _dir = new();

    private string StorePath => _dir.File("prefs.db");

    private string KeyPath => _dir.File("prefs.key");

    public void Dispose() => _dir.Dispose();

    private PreferenceStore Open(LogCapture? log = null) => new(StorePath, log?.Logger ?? Logger.None);

    /// <summary>
    /// The plain number is stored beside the secret so that tests can show that losing the key
    /// leaves unencrypted values readable.
    /// </summary>
    private void SaveSecret()
    {
        using var store = Open();
        store.SetEncryptedString("purchase", Secret);
        store.SetInt("coins", 10);
        store.Save();
    }

    [Fact]
    public void The_key_file_is_made_on_first_use_private_to_the_owner_and_holds_32_bytes()
    {
        using (var store = Open())
        {
            store.SetString("plain", "x");
            store.Save();
        }
        // Plain values need no key, so saving them must not create the file.
        Assert.False(File.Exists(KeyPath));

        SaveSecret();

        Assert.Equal(32, Convert.FromBase64String(File.ReadAllText(KeyPath)).Length);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyPath));
        }
    }

    [Fact]
    public void The_file_holds_neither_the_plain_text_nor_the_same_ciphertext_twice()
    {
        SaveSecret();
        var first = RawStoreFile.ReadValue(StorePath, "purchase");
        using (var store = Open())
        {
            store.SetEncryptedString("purchase", Secret);
            store.Save();
        }
        var second = RawStoreFile.ReadValue(StorePath, "purchase");

        Assert.DoesNotContain("GPA", first);
        // The same text is sealed under the same key both times, so the results differ only if
        // each sealing uses a new nonce.
        Assert.NotEqual(first, second);
        // The layout is a 12-byte nonce, the ciphertext and a 16-byte tag. The secret is 21 ASCII
        // characters, so 12 + 21 + 16 = 49 bytes.
        Assert.Equal(12 + Secret.Length + 16, Convert.FromBase64String(second).Length);
    }

    /// <summary>
    /// The positions follow the sealed layout: byte 0 is in the nonce, byte 12 starts the
    /// ciphertext and ^1 is the last byte of the tag. The 20 bytes of the short value are fewer
    /// than the 28 that nonce and tag need.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Tamperings => new()
    {
        { "nonce changed", text => FlipByte(text, 0) },
        { "ciphertext changed", text => FlipByte(text, 12) },
        { "tag changed", text => FlipByte(text, ^1) },
        { "cut short", text => Convert.ToBase64String(Convert.FromBase64String(text)[..20]) },
        { "not base64", _ => "not base64 at all!" },
        { "empty", _ => "" },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_value_is_unreadable(string _, Func<string, string> tamper)
    {
        SaveSecret();
        RawStoreFile.WriteValue(StorePath, "purchase", tamper(RawStoreFile.ReadValue(StorePath, "purchase")));

        using var store = Open();
        // Damage is reported as a result, not as an exception, and no partly decrypted text is
        // handed out.
        Assert.Equal(EncryptedStringResult.Unreadable, store.TryGetEncryptedString("purchase", out var value));
        Assert.Null(value);
    }

    [Fact]
    public void A_value_copied_under_another_key_is_unreadable()
    {
        SaveSecret();
        var sealedValue = RawStoreFile.ReadValue(StorePath, "purchase");
        // The sealed text is intact and the key file is the right one, so only a tie between the
        // value and its preference name can make the copy unreadable.
        RawStoreFile.Execute(StorePath, "INSERT INTO preferences (key, kind, value) VALUES ($key, 4, $value)", ("$key", "gems"), ("$value", sealedValue));

        using var store = Open();
        Assert.Equal(EncryptedStringResult.Unreadable, store.TryGetEncryptedString("gems", out _));
        Assert.Equal(EncryptedStringResult.Found, store.TryGetEncryptedString("purchase", out _));
    }

    [Fact]
    public void A_value_from_another_install_is_unreadable()
    {
        SaveSecret();
        using var otherInstall = new TempDirectory();
        var otherStore = otherInstall.File("prefs.db");
        using (var store = new PreferenceStore(otherStore, Logger.None))
        {
            // Sealing a value gives the other install its own key file. Only the database is
            // copied over afterwards, so the first install's value meets the second install's key.
            store.SetEncryptedString("own", "other install");
            store.Save();
        }
        File.Copy(StorePath, otherStore, overwrite: true);

        using var copied = new PreferenceStore(otherStore, Logger.None);
        Assert.Equal(EncryptedStringResult.Unreadable, copied.TryGetEncryptedString("purchase", out _));
        Assert.Equal(10, copied.GetInt("coins"));
    }

    /// <summary>
    /// The last row is valid base64 but holds 16 bytes instead of 32, so decoding alone does not
    /// reveal the damage.
    /// </summary>
    public static TheoryData<string, Action<string>> LostKeyFiles => new()
    {
        { "deleted", File.Delete },
        { "garbled", path => File.WriteAllText(path, "this is not a key") },
        { "too short", path => File.WriteAllText(path, Convert.ToBase64String(new byte[16])) },
    };

    [Theory]
    [MemberData(nameof(LostKeyFiles))]
    public void With_the_key_file_lost_stored_values_are_unreadable_and_no_new_key_replaces_it(string how, Action<string> loseKey)
    {
        SaveSecret();
        loseKey(KeyPath);
        // Read before the store opens, because a damaged key file is moved aside. It is null in
        // the "deleted" case, where there is nothing to move.
        var damagedKey = File.Exists(KeyPath) ? File.ReadAllBytes(KeyPath) : null;
        var log = new LogCapture();

        using (var store = Open(log))
        {
            Assert.Equal(EncryptedStringResult.Unreadable, store.TryGetEncryptedString("purchase", out _));
            // Asked twice on purpose: the "cannot be read" warning must still appear only once in
            // the log.
            Assert.Equal(EncryptedStringResult.Unreadable, store.TryGetEncryptedString("purchase", out _));
            Assert.Equal(10, store.GetInt("coins"));
            // A new key would have to take the place of the lost one while "purchase" still
            // depends on it, so sealing is refused.
            Assert.Throws<InvalidOperationException>(() => store.SetEncryptedString("other", "new"));
        }

        Assert.False(File.Exists(KeyPath), $"a key was made although values depend on the {how} one");
        Assert.Contains(log.Messages(LogEventLevel.Warning), m => m.Contains(KeyPath));
        Assert.Single(log.Messages(LogEventLevel.Warning), m => m.Contains("cannot be read"));
        if (damagedKey is not null)
        {
            var aside = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.key.corrupt-*"));
            Assert.Equal(damagedKey, File.ReadAllBytes(aside));
        }
        using var reopened = Open();
        // After reopening, the value is still Unreadable: the failed attempts did not remove its
        // row.
        Assert.Equal(EncryptedStringResult.Unreadable, reopened.TryGetEncryptedString("purchase", out _));
    }

    [Fact]
    public void Once_the_unreadable_values_are_deleted_a_new_key_is_made()
    {
        SaveSecret();
        File.Delete(KeyPath);

        using (var store = Open())
        {
            // Deleting comes first: while an unreadable value remains, no new key is made and
            // sealing throws.
            store.DeleteKey("purchase");
            store.SetEncryptedString("purchase", "again");
            store.Save();
        }

        using var reopened = Open();
        Assert.Equal(EncryptedStringResult.Found, reopened.TryGetEncryptedString("purchase", out var value));
        Assert.Equal("again", value);
    }

    [Fact]
    public void An_unreadable_value_moved_aside_is_kept_as_its_text_and_frees_the_key_for_new_values()
    {
        SaveSecret();
        string sealedText;
        using (var raw = Open())
        {
            // Moves the value only to learn its sealed text. Save is not called, so the row on
            // disk still holds "purchase" for the next store.
            raw.MoveAside("purchase", "probe");
            sealedText = raw.GetString("probe");
        }
        File.Delete(KeyPath);

        using (var store = Open())
        {
            // Works without the key because the sealed text is moved as it is and becomes a plain
            // string, which no longer holds back a new key.
            store.MoveAside("purchase", "purchase.aside");
            store.SetEncryptedString("purchase", "again");
            store.Save();
        }

        using var reopened = Open();
        Assert.Equal(sealedText, reopened.GetString("purchase.aside"));
        Assert.DoesNotContain(Secret, sealedText);
        Assert.Equal(EncryptedStringResult.Found, reopened.TryGetEncryptedString("purchase", out var value));
        Assert.Equal("again", value);
    }

    [Fact]
    public void A_garbled_key_file_with_nothing_sealed_under_it_is_moved_aside_and_replaced()
    {
        // No sealed value exists yet, so nothing depends on this file. It may be replaced at once,
        // but it is still kept aside and reported in a single warning.
        File.WriteAllText(KeyPath, "garbage");
        var log = new LogCapture();

        using (var store = Open(log))
        {
            store.SetEncryptedString("purchase", Secret);
            store.Save();
        }

        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(_dir.Path, "prefs.key.corrupt-*"))));
        Assert.Single(log.At(LogEventLevel.Warning));
        using var reopened = Open();
        Assert.Equal(EncryptedStringResult.Found, reopened.TryGetEncryptedString("purchase", out var value));
        Assert.Equal(Secret, value);
    }

    private static string FlipByte(string sealedText, Index at)
    {
        var bytes = Convert.FromBase64String(sealedText);
        // Flips the lowest bit of one byte. Length and base64 form stay valid, so the change can
        // be noticed only when the value is decrypted.
        bytes[at] ^= 0x01;
        return Convert.ToBase64String(bytes);
    }
}
