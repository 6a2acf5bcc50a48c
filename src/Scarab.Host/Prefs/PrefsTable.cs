using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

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
            Raw(connection, "PRAGMA journal_mode=WAL");
            Raw(connection, "PRAGMA synchronous=FULL");
            Raw(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value)");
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
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            ReadAll(connection, path, values, warnings);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is not (PrefsFile.SQLITE_BUSY or PrefsFile.SQLITE_LOCKED))
        {
            // A WAL file in a folder that cannot take a new file (read-only, full) has no usable
            // shared-memory file to read through; it is read as a file that does not change, which
            // only misses what a kill left in its write-ahead log.
            values.Clear();
            warnings.Clear();
            using var connection = Connect(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
            ReadAll(connection, path, values, warnings);
        }
    }

    static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            // The driver retries a statement another program blocks for this many seconds, on top of busy_timeout.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            Raw(connection, "PRAGMA busy_timeout=" + BusyTimeoutMs.ToString(CultureInfo.InvariantCulture));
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
        // A file another program holds is told at once by this first read (see Raw); the reads after it then find it free.
        Raw(connection, "SELECT count(*) FROM sqlite_master");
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
        // The write lock is taken first: where another program holds it, this fails at once (see Raw).
        Raw("BEGIN IMMEDIATE");
        try
        {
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
            Raw("COMMIT");
        }
        catch
        {
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    void Raw(string sql) => Raw(connection, sql);

    /// <summary>
    /// Runs <paramref name="sql"/> straight through SQLite. Where another program holds the file this
    /// fails after busy_timeout, not after the driver's own retries of a second or more.
    /// </summary>
    static void Raw(SqliteConnection connection, string sql)
    {
        int rc = raw.sqlite3_exec(connection.Handle, sql);
        if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), rc & 0xFF, rc);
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
