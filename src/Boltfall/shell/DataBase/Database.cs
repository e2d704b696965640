using System.Globalization;
using Boltfall.Engine.Storage;
using Newtonsoft.Json;
using Serilog;

/// <summary>
/// The save's records in the preference store: one JSON text per record under a fixed key, four of the
/// five sealed with the install key. A text that cannot be read is moved aside under a backup key before
/// the record starts fresh, so no save is ever overwritten without a copy.
/// </summary>
public static class Database
{
    private static PreferenceStore Store => GameServices.Preferences;

    private static ILogger Log => GameServices.Log;

    /// <summary>The record stored under the key, or a fresh one when it is absent, empty or unreadable.</summary>
    public static T LoadData<T>(string key, bool isEncrypt) where T : class, new()
    {
        string text;
        if (isEncrypt)
        {
            switch (Store.TryGetEncryptedString(key, out var plain))
            {
                case EncryptedStringResult.Missing:
                    return new T();
                case EncryptedStringResult.Unreadable:
                    Report("unknown_exception", "The stored text failed its authentication.");
                    Log.Error("An error occurred: the stored text of " + key + " failed its authentication.");
                    KeepAside(key);
                    return new T();
                default:
                    text = plain!;
                    break;
            }
        }
        else
        {
            text = Store.GetString(key, "");
        }
        if (string.IsNullOrEmpty(text))
        {
            return new T();
        }
        try
        {
            return SaveJson.Deserialize<T>(text) ?? new T();
        }
        catch (JsonSerializationException error)
        {
            Report("json_deserialize_error", error.Message);
            Log.Error("Failed to deserialize JSON: " + error.Message);
            KeepAside(key);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or InvalidCastException)
        {
            Report("unknown_exception", error.Message);
            Log.Error("An error occurred: " + error.Message);
            KeepAside(key);
        }
        return new T();
    }

    /// <summary>Stores one record and writes the store to disk.</summary>
    public static void SaveData<T>(string key, T data, bool isEncrypt)
    {
        if (StageData(key, data, isEncrypt))
        {
            Flush();
        }
    }

    /// <summary>
    /// Puts one record into the store without writing it to disk; <see cref="Flush"/> writes every staged
    /// record in one transaction. Failures are logged and reported, and leave the record unstaged.
    /// </summary>
    public static bool StageData<T>(string key, T data, bool isEncrypt)
    {
        string text;
        try
        {
            text = SaveJson.Serialize(data);
        }
        catch (JsonException error)
        {
            Report("json_serialize_error", error.Message);
            Log.Error("Failed to serialize data: " + error.Message);
            return false;
        }
        try
        {
            if (isEncrypt)
            {
                Store.SetEncryptedString(key, text);
            }
            else
            {
                Store.SetString(key, text);
            }
            return true;
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            Report("unknown_exception", error.Message);
            Log.Error("An error occurred while saving data: " + error.Message);
            return false;
        }
    }

    /// <summary>Writes every staged change to disk in one transaction.</summary>
    public static void Flush() => Store.Save();

    public static void SaveEncryptData(string key, string value)
    {
        Store.SetEncryptedString(key, value);
        Flush();
    }

    public static void SaveNonEncryptData(string key, string value)
    {
        Store.SetString(key, value);
        Flush();
    }

    public static string GetEncryptData(string key, string defaultValue) =>
        Store.TryGetEncryptedString(key, out var value) == EncryptedStringResult.Found ? value! : defaultValue;

    public static string GetNonEncryptData(string key, string defaultValue) => Store.GetString(key, defaultValue);

    /// <summary>Removes the five records (their backups stay).</summary>
    public static void DeleteAll()
    {
        foreach (var key in RecordKeys)
        {
            Store.DeleteKey(key);
        }
        Flush();
    }

    public static void DeleteData(string key)
    {
        Store.DeleteKey(key);
        Flush();
    }

    /// <summary>The key an unreadable record text is kept under: the record's key, "unreadable" and the UTC time.</summary>
    public static string BackupKeyFor(string key, DateTime utcNow) =>
        $"{key}.unreadable.{utcNow.ToString("yyyyMMddTHHmmssfff", CultureInfo.InvariantCulture)}";

    /// <summary>Each record's stored JSON text, decrypted, in the ordinal order of the keys; null for one not stored.</summary>
    public static IReadOnlyList<(string Key, string? Json)> ReadRecords()
    {
        var records = new List<(string Key, string? Json)>();
        foreach (var key in RecordKeys.Order(StringComparer.Ordinal))
        {
            string? text;
            if (key == DataDefine.KEY_COMMON_DATA)
            {
                text = Store.HasKey(key) ? Store.GetString(key, "") : null;
            }
            else
            {
                text = Store.TryGetEncryptedString(key, out var plain) == EncryptedStringResult.Found ? plain : null;
            }
            records.Add((key, text));
        }
        return records;
    }

    private static string[] RecordKeys =>
    [
        DataDefine.KEY_COMMON_DATA,
        DataDefine.KEY_PLAYER_DATA,
        DataDefine.KEY_IMPORTANT_TIME_DATA,
        DataDefine.KEY_PLAYER_META_DATA,
        DataDefine.KEY_PLAYER_CONTENT_DATA,
    ];

    private static void KeepAside(string key)
    {
        var backup = BackupKeyFor(key, DataDefine.UtcNow);
        Store.MoveAside(key, backup);
        Flush();
        Log.Warning("The unreadable save record {Key} is kept as {Backup}; it starts fresh", key, backup);
    }

    /// <summary>Save-store errors go straight to the app-analytics service, whatever the dispatcher's state.</summary>
    private static void Report(string errorKind, string message) =>
        GameServices.AppAnalytics?.LogEvent("exception", new Dictionary<string, object> { [errorKind] = message });
}
