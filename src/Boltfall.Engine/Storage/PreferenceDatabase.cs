using Microsoft.Data.Sqlite;
using Serilog;

namespace Boltfall.Engine.Storage;

/// <summary>
/// The SQLite file behind a <see cref="PreferenceStore"/>: one table of (key, kind, value).
/// A file that is not a readable store (an empty one included) is moved aside on open and a fresh one is started.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private const string Table = "preferences";
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private static readonly string[] Columns = ["key", "kind", "value"];

    /// <summary>How long a read or a save waits for another process to let go of the file before giving up.</summary>
    public static readonly TimeSpan LockWait = TimeSpan.FromSeconds(5);

    private readonly SqliteConnection _connection;
    private readonly string _path;

    private PreferenceDatabase(SqliteConnection connection, string path) => (_connection, _path) = (connection, path);

    /// <summary>Called before each row of a save is written; tests throw from it to break a save halfway.</summary>
    internal Action<string>? BeforeRowWrite { get; set; }

    /// <summary>Opens the store at <paramref name="path"/> and loads every row into <paramref name="values"/>.</summary>
    public static PreferenceDatabase Open(string path, Dictionary<string, PreferenceValue> values, ILogger log)
    {
        // SQLite would take an empty file for a new store; a store of ours never is one once opened, so its
        // contents were lost.
        if (File.Exists(path) && new FileInfo(path).Length == 0)
        {
            MoveAside(path, "the file is empty", log);
        }
        try
        {
            return new PreferenceDatabase(Connect(path, values), path);
        }
        catch (Exception error) when (IsUnreadableStore(error))
        {
            values.Clear();
            MoveAside(path, error.Message, log);
            return new PreferenceDatabase(Connect(path, values), path);
        }
        catch (SqliteException error) when (IsLocked(error))
        {
            throw new StoreLockedException(path, LockWait, error);
        }
    }

    /// <summary>Writes every change in one transaction: all of them land, or the file stays as it was.</summary>
    /// <param name="clearFirst">Deletes every row before the changes are applied.</param>
    /// <param name="changes">A value to store, or null to delete the key.</param>
    /// <exception cref="StoreLockedException">Another process held the file past <see cref="LockWait"/>.</exception>
    public void Write(bool clearFirst, IEnumerable<KeyValuePair<string, PreferenceValue?>> changes)
    {
        try
        {
            WriteTransaction(clearFirst, changes);
        }
        catch (SqliteException error) when (IsLocked(error))
        {
            throw new StoreLockedException(_path, LockWait, error);
        }
    }

    private void WriteTransaction(bool clearFirst, IEnumerable<KeyValuePair<string, PreferenceValue?>> changes)
    {
        using var transaction = _connection.BeginTransaction();
        if (clearFirst)
        {
            using var clear = _connection.CreateCommand();
            clear.CommandText = $"DELETE FROM {Table}";
            clear.ExecuteNonQuery();
        }
        using var upsert = _connection.CreateCommand();
        upsert.CommandText = $"INSERT INTO {Table} (key, kind, value) VALUES ($key, $kind, $value) "
            + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Blob);
        using var delete = _connection.CreateCommand();
        delete.CommandText = $"DELETE FROM {Table} WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        foreach (var (key, value) in changes)
        {
            BeforeRowWrite?.Invoke(key);
            if (value is { } stored)
            {
                upsertKey.Value = key;
                upsertKind.Value = (int)stored.Kind;
                // Typed by the value itself, so ints stay INTEGER, floats REAL and strings TEXT.
                upsertValue.SqliteType = stored.Data switch
                {
                    int => SqliteType.Integer,
                    float => SqliteType.Real,
                    _ => SqliteType.Text,
                };
                upsertValue.Value = stored.Data;
                upsert.ExecuteNonQuery();
            }
            else if (!clearFirst)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    public void Dispose() => _connection.Dispose();

    private static void MoveAside(string path, string reason, ILogger log)
    {
        var aside = FileQuarantine.MoveAside(path, "preference store", reason, log);
        // A rollback journal left beside a broken file belongs to it, not to the fresh store.
        var journal = path + "-journal";
        if (File.Exists(journal))
        {
            File.Move(journal, aside + "-journal");
            OwnerOnly.Restrict(aside + "-journal");
        }
    }

    private static SqliteConnection Connect(string path, Dictionary<string, PreferenceValue> values)
    {
        // Made here rather than by SQLite, to be owner-only from the start; SQLite gives its journal the
        // store's mode.
        if (!Path.Exists(path))
        {
            new FileStream(path, OwnerOnly.Options(FileMode.CreateNew, FileAccess.Write)).Dispose();
        }
        OwnerOnly.Restrict(path);
        OwnerOnly.Restrict(path + "-journal");
        // Without pooling, closing releases the file, so a broken one can be moved aside.
        // A busy file is retried for the command timeout: bounded, so a store another process keeps never hangs the game.
        var connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = (int)LockWait.TotalSeconds }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA synchronous = FULL");
            CheckIntegrity(connection);
            PrepareTable(connection);
            Load(connection, values);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var result = check.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new InvalidDataException($"integrity check failed: {result}");
        }
    }

    private static void PrepareTable(SqliteConnection connection)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name FROM pragma_table_info($table)";
        info.Parameters.AddWithValue("$table", Table);
        var columns = new List<string>();
        using (var reader = info.ExecuteReader())
        {
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }
        if (columns.Count == 0)
        {
            Execute(connection, $"CREATE TABLE {Table} (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)");
        }
        else if (!columns.SequenceEqual(Columns))
        {
            throw new InvalidDataException($"table {Table} has columns ({string.Join(", ", columns)})");
        }
    }

    private static void Load(SqliteConnection connection, Dictionary<string, PreferenceValue> values)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT key, kind, typeof(value), value FROM {Table}";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = (PreferenceKind)reader.GetInt64(1);
            var storage = reader.GetString(2);
            object data = (kind, storage) switch
            {
                (PreferenceKind.Int, "integer") => checked((int)reader.GetInt64(3)),
                (PreferenceKind.Float, "real") => (float)reader.GetDouble(3),
                (PreferenceKind.String or PreferenceKind.Encrypted, "text") => reader.GetString(3),
                _ => throw new InvalidDataException($"key '{key}' holds a {storage} value of kind {(int)kind}"),
            };
            values[key] = new PreferenceValue(kind, data);
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool IsLocked(SqliteException error) => error.SqliteErrorCode is SqliteBusy or SqliteLocked;

    private static bool IsUnreadableStore(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase,
        InvalidDataException or OverflowException => true,
        _ => false,
    };
}
