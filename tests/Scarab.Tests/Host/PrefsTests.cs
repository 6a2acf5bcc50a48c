using global::Host;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Scarab.Tests.Host;

public class PrefsTests
{
    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    /// <summary>
    /// The memory store uses neither the folder nor the log, so the empty error list later says
    /// something only about the file store.
    /// </summary>
    static PrefsStore Make(string kind, TempDir dir, Log log) =>
        kind == "memory" ? new MemoryPrefs() : PrefsFile.Open(dir["prefs.db"], log);

    [Theory]
    [MemberData(nameof(Stores))]
    public void Values_by_kind_with_defaults_has_key_and_delete(string kind)
    {
        using var dir = new TempDir();
        var log = new Log { WriteToConsole = false };
        var errors = log.Capture();
        using var store = Make(kind, dir, log);

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(1.5f, store.GetFloat("missing", 1.5f));
        Assert.Equal("d", store.GetString("missing", "d"));
        Assert.False(store.HasKey("missing"));

        store.SetInt("LAST_LEVEL_PLAYED", -42);
        store.SetFloat("VOLUME", 0.1f);
        store.SetString("MAPNAME_3", "Pirámide ñ \"x\"");
        // Keys are case-sensitive, unlike asset names: "level" and "LEVEL" hold separate values.
        store.SetInt("level", 1);
        store.SetInt("LEVEL", 2);

        Assert.Equal(-42, store.GetInt("LAST_LEVEL_PLAYED"));
        Assert.Equal(0.1f, store.GetFloat("VOLUME"));
        Assert.Equal("Pirámide ñ \"x\"", store.GetString("MAPNAME_3"));
        Assert.Equal((1, 2), (store.GetInt("level"), store.GetInt("LEVEL")));
        // A key holds one kind of value: read as another kind it gives the default.
        Assert.Equal(9, store.GetInt("VOLUME", 9));
        Assert.Equal("", store.GetString("LAST_LEVEL_PLAYED"));

        // Writing another kind replaces the old value, so the int is gone and GetInt falls back to
        // 0.
        store.SetString("LAST_LEVEL_PLAYED", "now text");
        Assert.Equal(0, store.GetInt("LAST_LEVEL_PLAYED"));
        Assert.Equal("now text", store.GetString("LAST_LEVEL_PLAYED"));

        Assert.True(store.HasKey("VOLUME"));
        store.DeleteKey("VOLUME");
        // Deleting an absent key does nothing and logs nothing.
        store.DeleteKey("never there");
        Assert.False(store.HasKey("VOLUME"));
        Assert.Equal(0f, store.GetFloat("VOLUME"));
        Assert.Empty(errors);
    }

    [Fact]
    public void File_store_keeps_every_kind_across_reopening_and_deletes_stay_deleted()
    {
        using var dir = new TempDir();
        var log = new Log { WriteToConsole = false };
        // The block closes the store, so the checks below read what reached the file and not what
        // was held in memory.
        using (var store = PrefsFile.Open(dir["prefs.db"], log))
        {
            store.SetInt("i", int.MinValue);
            store.SetFloat("f", -3.25e-7f);
            store.SetString("s", "línea 1\nlínea 2");
            store.SetInt("gone", 5);
            store.DeleteKey("gone");
        }
        using var again = PrefsFile.Open(dir["prefs.db"], log);
        Assert.Equal(int.MinValue, again.GetInt("i"));
        Assert.Equal(-3.25e-7f, again.GetFloat("f"));
        Assert.Equal("línea 1\nlínea 2", again.GetString("s"));
        Assert.False(again.HasKey("gone"));
        // Write-ahead mode is recorded in the database file, so a separate connection can see it.
        Assert.Equal("wal", Pragma(dir["prefs.db"], "journal_mode"));
    }

    /// <summary>
    /// Pooling is off so that disposing really closes the file; a pooled connection would keep it
    /// open after the call.
    /// </summary>
    static string Pragma(string path, string name)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA " + name;
        return Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Each name must have a case in Damage. One without would create no file, and the test would
    /// fail when it reads the original bytes.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "text", "random bytes", "damaged pages", "truncated", "other table layout", "NULL key", "number key",
        "view named prefs", "key not unique", "extra column",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_set_aside_kept_and_the_game_starts_on_defaults(string damage)
    {
        using var dir = new TempDir();
        var path = dir["prefs.db"];
        Damage(path, damage);
        // Read before opening, because afterwards a new store stands at this path.
        var original = File.ReadAllBytes(path);
        var log = new Log { WriteToConsole = false };
        var entries = log.Capture();

        using (var store = PrefsFile.Open(path, log))
        {
            // The replacement is again a file store, so values set after the damage are kept.
            Assert.IsType<SqlitePrefs>(store);
            // Two of the damages first write K0 to K399, so this also shows that nothing was
            // salvaged from the old file.
            Assert.False(store.HasKey("K1"));
            Assert.Equal(0, store.GetInt("K1"));
            store.SetInt("after", 3);
        }

        // SQLite's side files may be set aside along with the database, so they are left out of
        // the count.
        var aside = Assert.Single(Directory.GetFiles(dir.path, "prefs.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // The file set aside must match byte for byte, so the player's data is not altered by the
        // attempt to open it.
        Assert.Equal(original, File.ReadAllBytes(aside));
        // A single warning has to name both the original path and the place the file went.
        var warning = Assert.Single(entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Text);
        Assert.Contains(aside, warning.Text);

        using var reopened = PrefsFile.Open(path, log);
        Assert.Equal(3, reopened.GetInt("after"));
        // Reopening adds no entry, so the replacement is a sound store.
        Assert.Single(entries);
    }

    static void Damage(string path, string how)
    {
        switch (how)
        {
            case "text":
                File.WriteAllText(path, "this is not a preferences store\n");
                break;
            case "random bytes":
                var bytes = new byte[8192];
                var r = new HostRandom(7);
                for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)r.Range(0, 256);
                File.WriteAllBytes(path, bytes);
                break;
            case "damaged pages":
                // Some 80,000 characters of values spread the table over many pages. The store is
                // closed before its bytes are read and overwritten.
                using (var store = PrefsFile.Open(path, new Log { WriteToConsole = false }))
                    for (int i = 0; i < 400; i++) store.SetString("K" + i, new string('x', 200));
                var data = File.ReadAllBytes(path);
                // Keep the 100-byte header so the file still says it is a database; wreck the pages.
                for (int i = 100; i < data.Length; i++) data[i] = (byte)(i * 31);
                File.WriteAllBytes(path, data);
                break;
            case "truncated":
                using (var store = PrefsFile.Open(path, new Log { WriteToConsole = false }))
                    for (int i = 0; i < 400; i++) store.SetString("K" + i, new string('x', 200));
                var whole = File.ReadAllBytes(path);
                // The header survives, but half of the pages it speaks for are gone.
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            // The table has the right name but neither of the columns key and value.
            case "other table layout": Sql(path, "CREATE TABLE prefs (name TEXT, amount INTEGER)"); break;
            // Without a constraint the key column accepts NULL. A sound row comes first, so
            // looking at one row is not enough.
            case "NULL key": Sql(path, "CREATE TABLE prefs (key, value); INSERT INTO prefs VALUES ('K0', 1), (NULL, 1)"); break;
            // The key column has no declared type, so 5 stays an integer; a TEXT column would have
            // turned it into '5'.
            case "number key": Sql(path, "CREATE TABLE prefs (key PRIMARY KEY, value); INSERT INTO prefs VALUES ('K0', 1), (5, 1)"); break;
            // SQLite ignores case in table and view names, so PREFS takes the name prefs, and a
            // plain view cannot be written to.
            case "view named prefs": Sql(path, "CREATE TABLE t (key TEXT PRIMARY KEY, value); CREATE VIEW PREFS AS SELECT * FROM t"); break;
            // Without a unique key the same key could be stored in two rows.
            case "key not unique": Sql(path, "CREATE TABLE prefs (key TEXT, value); INSERT INTO prefs VALUES ('K0', 1)"); break;
            // The columns read are fine, but an insert of only key and value fails because owner
            // may not be NULL and has no default.
            case "extra column": Sql(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value, owner TEXT NOT NULL)"); break;
        }
    }

    /// <summary>
    /// Opening creates the file if it is absent, and one call may run several statements.
    /// </summary>
    static void Sql(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void A_value_of_no_known_kind_costs_only_its_key_and_a_file_without_the_table_is_an_empty_store()
    {
        using var dir = new TempDir();
        var path = dir["prefs.db"];
        // Three rows cannot be held as int, float or string: a blob, a number above int.MaxValue
        // (2147483647), and NULL. The two good rows must still be read.
        Sql(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value); CREATE TABLE notes (t); "
                  + "INSERT INTO prefs VALUES ('DIAMONDS_MAP_1', 12), ('BLOB', x'00ff'), ('HUGE', 99999999999), ('NOTHING', NULL), ('MAPS', '3 4')");
        var log = new Log { WriteToConsole = false };
        var entries = log.Capture();
        using (var store = PrefsFile.Open(path, log))
        {
            Assert.Equal((12, "3 4"), (store.GetInt("DIAMONDS_MAP_1"), store.GetString("MAPS")));
            Assert.False(store.HasKey("BLOB") || store.HasKey("HUGE") || store.HasKey("NOTHING"));
        }
        Assert.Equal(3, entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("is of no known kind")));
        // Three warnings and nothing else: one for each bad row, and the file is not treated as
        // damaged.
        Assert.Equal(3, entries.Count);
        Assert.Empty(Directory.GetFiles(dir.path, "*.damaged-*"));

        using var other = new TempDir();
        // A sound database that merely lacks the prefs table is used in place and not set aside.
        Sql(other["prefs.db"], "CREATE TABLE notes (t); INSERT INTO notes VALUES ('kept')");
        using (var store = PrefsFile.Open(other["prefs.db"], log))
        {
            Assert.False(store.HasKey("notes"));
            store.SetInt("VERSION", 8);
        }
        using var again = PrefsFile.Open(other["prefs.db"], log);
        Assert.Equal(8, again.GetInt("VERSION"));
        Assert.Empty(Directory.GetFiles(other.path, "*.damaged-*"));
        // The same log served the second file too, so opening it twice added nothing.
        Assert.Equal(3, entries.Count);
    }

    [Fact]
    public void An_empty_file_is_a_fresh_store_not_damage()
    {
        using var dir = new TempDir();
        // SQLite takes a file of zero length as an empty database.
        File.WriteAllBytes(dir["prefs.db"], Array.Empty<byte>());
        var log = new Log { WriteToConsole = false };
        var entries = log.Capture();
        using var store = PrefsFile.Open(dir["prefs.db"], log);
        store.SetInt("a", 1);
        Assert.Empty(entries);
        Assert.Empty(Directory.GetFiles(dir.path, "*.damaged-*"));
    }

    [Fact]
    public void Facade_reads_the_current_hosts_store()
    {
        var ctx = new HostContext();
        using var _ = ctx.Enter();
        PlayerPrefs.SetInt("DIAMONDS_MAP_1", 3);
        PlayerPrefs.SetFloat("ZOOM", 1.25f);
        PlayerPrefs.SetString("MAPS", "1,2");
        // Written through the static call and read from the context's own store, which shows that
        // both are the same store.
        Assert.Equal(3, ctx.Prefs.GetInt("DIAMONDS_MAP_1"));
        Assert.Equal(1.25f, PlayerPrefs.GetFloat("ZOOM"));
        Assert.Equal("1,2", PlayerPrefs.GetString("MAPS", "none"));
        Assert.Equal(4, PlayerPrefs.GetInt("DIAMONDS_MAP_2", 4));
        PlayerPrefs.DeleteKey("MAPS");
        Assert.False(PlayerPrefs.HasKey("MAPS"));
    }
}
