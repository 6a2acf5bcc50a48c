using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Host;

/// <summary>
/// The open preferences file: one table <c>prefs (key TEXT PRIMARY KEY, value)</c>. WAL with
/// synchronous=FULL makes each change set a durable, atomic commit when <see cref="Apply"/> returns.
/// </summary>
sealed class PrefsTable : IDisposable
{
    /// <summary>How long a statement waits for another program's lock before the store works on without the file.</summary>
    const int BusyTimeoutMs = 200;

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, delete, deleteAll;

    PrefsTable(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Prepare("INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value", "$key", "$value");
        delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>Opens (or creates) the file for writing and reads every value; throws when it cannot.</summary>
    public static PrefsTable Open(string path, Dictionary<string, object> values, List<string> warnings)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // Everything is read before anything is written, so a damaged file is set aside as it was found.
            ReadAll(connection, path, values, warnings);
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value)");
            return new PrefsTable(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every value of a file that cannot be opened for writing; throws when it cannot be read either.</summary>
    public static void ReadOnly(string path, Dictionary<string, object> values, List<string> warnings)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        ReadAll(connection, path, values, warnings);
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout=" + BusyTimeoutMs.ToString(CultureInfo.InvariantCulture));
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks the file and reads its values. A file that holds no <c>prefs</c> is an empty store; one
    /// whose <c>prefs</c> is not our table, or holds a key that is not text, is damage
    /// (<see cref="InvalidDataException"/>). A value of no known kind only costs that key.
    /// </summary>
    static void ReadAll(SqliteConnection connection, string path, Dictionary<string, object> values, List<string> warnings)
    {
        var check = Convert.ToString(Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture);
        if (check != "ok") throw new InvalidDataException("integrity check failed: " + check);
        // Table, view and index names share one space, and SQL names ignore letter case.
        var kind = Scalar(connection, "SELECT type FROM sqlite_master WHERE name = 'prefs' COLLATE NOCASE AND type IN ('table', 'view', 'index')") as string;
        if (kind == null) return;
        if (kind != "table") throw new InvalidDataException($"its \"prefs\" is {(kind == "index" ? "an" : "a")} {kind}, not a table");
        CheckColumns(connection);

        using var c = connection.CreateCommand();
        c.CommandText = "SELECT typeof(key), key, value FROM prefs";
        using var r = c.ExecuteReader();
        while (r.Read())
        {
            var keyKind = r.GetString(0);
            if (keyKind != "text") throw new InvalidDataException($"its \"prefs\" table holds a key that is {(keyKind == "null" ? "NULL" : keyKind + ", not text")}");
            var key = r.GetString(1);
            switch (r.GetValue(2))
            {
                case long l when l >= int.MinValue && l <= int.MaxValue: values[key] = (int)l; break;
                case double d: values[key] = (float)d; break;
                case string s: values[key] = s; break;
                default: warnings.Add($"Preferences: the value of \"{key}\" in {path} is of no known kind; it reads as absent"); break;
            }
        }
    }

    /// <summary>The table must be ours: a text primary key named key and a value column, nothing else.</summary>
    static void CheckColumns(SqliteConnection connection)
    {
        using var c = connection.CreateCommand();
        c.CommandText = "PRAGMA table_info(prefs)";
        using var r = c.ExecuteReader();
        var columns = new List<string>();
        bool keyIsPrimary = false, otherPrimary = false;
        while (r.Read())
        {
            var name = r.GetString(1);
            bool primary = r.GetInt64(5) > 0;
            columns.Add(name);
            if (string.Equals(name, "key", StringComparison.OrdinalIgnoreCase)) keyIsPrimary = primary;
            else otherPrimary |= primary;
        }
        bool ours = columns.Count == 2 && keyIsPrimary && !otherPrimary
                    && columns.Exists(n => string.Equals(n, "value", StringComparison.OrdinalIgnoreCase));
        if (!ours)
            throw new InvalidDataException($"its \"prefs\" table has the columns ({string.Join(", ", columns)}) instead of a key that identifies each row and a value");
    }

    /// <summary>Writes the changes in one commit: first the clearing of every key when asked, then each key's new value (null deletes it).</summary>
    public void Apply(bool clearAll, IReadOnlyList<KeyValuePair<string, object>> changes)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = delete.Transaction = deleteAll.Transaction = transaction;
        if (clearAll) deleteAll.ExecuteNonQuery();
        foreach (var (key, value) in changes)
        {
            if (value == null)
            {
                delete.Parameters[0].Value = key;
                delete.ExecuteNonQuery();
            }
            else
            {
                upsert.Parameters[0].Value = key;
                upsert.Parameters[1].Value = value is float f ? (double)f : value;
                upsert.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var c = connection.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    static object Scalar(SqliteConnection connection, string sql)
    {
        using var c = connection.CreateCommand();
        c.CommandText = sql;
        return c.ExecuteScalar();
    }

    SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var c = connection.CreateCommand();
        c.CommandText = sql;
        foreach (var p in parameters) c.Parameters.Add(new SqliteParameter { ParameterName = p });
        c.Prepare();
        return c;
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }
}
