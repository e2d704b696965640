/*
 * Opens a SQLite store by its path to run a given statement or to read and change rows of its
 * preferences table. Execute, and WriteValue through it, connect read-write, while ReadValue and
 * Keys connect read-only. A connection serves one call and is disposed before the method returns.
 */
using Microsoft.Data.Sqlite;

namespace Boltfall.Testing;

/// <summary>Reaches into a store's SQLite file directly, as a damaged disk or a curious player would.</summary>
public static class RawStoreFile
{
    public static void Execute(string path, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A key with no row gives null: ExecuteScalar returns null for an empty result and the cast
    /// lets it through.
    /// </summary>
    public static string ReadValue(string path, string key)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM preferences WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>The stored keys; opens read-only, so a missing store throws rather than being made empty.</summary>
    public static List<string> Keys(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM preferences ORDER BY key";
        using var reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read())
        {
            keys.Add(reader.GetString(0));
        }
        return keys;
    }

    /// <summary>
    /// An UPDATE touches only rows that exist, so a key not yet stored stays absent and no error
    /// tells of it.
    /// </summary>
    public static void WriteValue(string path, string key, string value) =>
        Execute(path, "UPDATE preferences SET value = $value WHERE key = $key", ("$key", key), ("$value", value));

    /// <summary>
    /// With pooling off, disposing the connection closes the file; a pooled one could hold it open
    /// after the call. The default mode creates a missing file.
    /// </summary>
    private static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
