using System.Diagnostics;
using global::Host;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Scarab.Tests.Host;

/// <summary>A store another program holds locked does not hold up the start; what the game saves meanwhile lands once the lock is gone.</summary>
public class LockedStoreTests
{
    /// <summary>Holds the file the way another program can: every other connection is shut out until it closes.</summary>
    static SqliteConnection HoldLocked(string path)
    {
        var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT INTO prefs VALUES ('HELD', 1); COMMIT;";
        cmd.ExecuteNonQuery();
        return c;
    }

    /// <summary>Real milliseconds within which the start is done, where waiting on the lock would take a second or more.</summary>
    const long START_LIMIT_MS = 1000;

    /// <summary>
    /// The start as measured, or, when it took too long, the quickest of it and two more starts on
    /// stores of their own: waiting on the lock makes every start slow, a busy machine only now and then.
    /// </summary>
    static long quickestStart(string path, long measured, Action<SqlitePrefs> start)
    {
        for (int i = 0; i < 2 && measured > START_LIMIT_MS; i++)
        {
            var clock = Stopwatch.StartNew();
            using var probe = PrefsFile.Open(path, new Log { WriteToConsole = false }, new SavingStatus());
            start(probe);
            measured = Math.Min(measured, clock.ElapsedMilliseconds);
        }
        return measured;
    }

    [Fact]
    public void A_file_held_for_writing_only_is_read_at_the_start_and_saved_once_free()
    {
        using var dir = new TempDir();
        var path = dir["prefs.db"];
        var log = new Log { WriteToConsole = false };
        using (var earlier = PrefsFile.Open(path, log)) earlier.SetInt("DIAMONDS_MAP_3", 9);

        var locker = new SqliteConnection($"Data Source={path};Pooling=False");
        locker.Open();
        var transaction = locker.BeginTransaction();
        using (var cmd = locker.CreateCommand())
        {
            cmd.CommandText = "INSERT INTO prefs VALUES ('HELD', 1)";
            cmd.ExecuteNonQuery();
        }
        var status = new SavingStatus();
        static void start(SqlitePrefs s)
        {
            Assert.Equal(9, s.GetInt("DIAMONDS_MAP_3"));
            s.SetInt("DIAMONDS_MAP_1", 4);
            s.SetInt("DIAMONDS_MAP_3", 10);
        }
        var clock = Stopwatch.StartNew();
        using var store = PrefsFile.Open(path, log, status);
        start(store);
        Assert.InRange(quickestStart(path, clock.ElapsedMilliseconds, start), 0, START_LIMIT_MS);
        Assert.Equal(SavingStatus.NOTICE_START + path + " is locked by another program", status.notice);

        transaction.Commit();
        locker.Dispose();
        BackgroundSave.WaitFor(() => !store.hasUnsavedChanges);
        Assert.Null(status.notice);
        store.Dispose();
        using var reopened = PrefsFile.Open(path, log);
        Assert.Equal((10, 4, 1), (reopened.GetInt("DIAMONDS_MAP_3"), reopened.GetInt("DIAMONDS_MAP_1"), reopened.GetInt("HELD")));
    }

    [Fact]
    public void The_start_does_not_wait_and_the_saved_data_comes_in_under_this_runs_new_results_once_the_lock_is_gone()
    {
        using var dir = new TempDir();
        var path = dir["prefs.db"];
        var log = new Log { WriteToConsole = false };
        var entries = log.Capture();
        using (var earlier = PrefsFile.Open(path, log))
        {
            earlier.SetInt("DIAMONDS_MAP_3", 9);
            earlier.SetFloat("MASTER_VOLUME", 0.3f);
        }

        var locker = HoldLocked(path);
        var status = new SavingStatus();
        // What the game does at its start while the file is held: a default written, a level won.
        static void start(SqlitePrefs s)
        {
            s.SetFloat("MASTER_VOLUME", 1f);
            s.SetInt("DIAMONDS_MAP_1", 4);
        }
        var clock = Stopwatch.StartNew();
        using var store = PrefsFile.Open(path, log, status);
        start(store);
        Assert.InRange(quickestStart(path, clock.ElapsedMilliseconds, start), 0, START_LIMIT_MS);
        Assert.Equal(SavingStatus.NOTICE_START + path + " is locked by another program", status.notice);
        Assert.Equal(4, store.GetInt("DIAMONDS_MAP_1"));
        Assert.True(store.hasUnsavedChanges);

        locker.Dispose();
        BackgroundSave.WaitFor(() => !store.hasUnsavedChanges && status.notice == null);
        Assert.Null(status.notice);
        Assert.False(store.hasUnsavedChanges);
        // The file's own values win over the defaults this run wrote without knowing them.
        Assert.Equal((9, 0.3f, 4, 1), (store.GetInt("DIAMONDS_MAP_3"), store.GetFloat("MASTER_VOLUME"), store.GetInt("DIAMONDS_MAP_1"), store.GetInt("HELD")));
        store.SetInt("DIAMONDS_MAP_2", 5);
        store.Dispose();

        using var reopened = PrefsFile.Open(path, log);
        Assert.Equal((9, 0.3f, 4, 5), (reopened.GetInt("DIAMONDS_MAP_3"), reopened.GetFloat("MASTER_VOLUME"), reopened.GetInt("DIAMONDS_MAP_1"), reopened.GetInt("DIAMONDS_MAP_2")));
        Assert.Empty(Directory.GetFiles(dir.path, "*.damaged-*"));
        Assert.Single(entries, e => e.Text.StartsWith("Preferences: could not save") && e.Text.Contains("locked"));
    }

    [Fact]
    public void The_game_reads_its_settings_again_when_the_saved_data_comes_in_late()
    {
        using var dir = new TempDir();
        var path = dir["prefs.db"];
        using (var earlier = PrefsFile.Open(path, new Log { WriteToConsole = false })) earlier.SetFloat("MASTER_VOLUME", 0.3f);
        var locker = HoldLocked(path);
        using var game = new GameHarness();
        game.host.Prefs = PrefsFile.Open(path, game.host.Log, game.host.Saving);
        Dat.init();
        SavingNotice.create();
        Assert.Equal(1f, Dat.masterVolume);

        locker.Dispose();
        var waited = Stopwatch.StartNew();
        while ((game.host.Saving.savedDataArrivals == 0 || game.host.Saving.notice != null) && waited.Elapsed < BackgroundSave.Limit)
        {
            Thread.Sleep(50);
            game.Frames(1);
        }
        game.Frames(1);
        Assert.Equal(0.3f, Dat.masterVolume);
        Assert.Null(game.host.Saving.notice);
    }
}
