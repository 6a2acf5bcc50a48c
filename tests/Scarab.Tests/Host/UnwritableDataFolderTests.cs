/*
 * Takes the ability to write away from a data folder, checks that work goes on in memory with a
 * notice, then gives it back and checks that what was held back reaches the disk. The trouble
 * comes from a SmallDisk that is remounted read-only or filled. Without the right to mount one,
 * the game test puts a fault into its preferences store instead, and the other tests return early.
 * The order matters throughout: whatever must already be on the disk is written before the trouble
 * starts, and results are read back through a fresh open or straight from the file.
 */
using global::Host;
using Microsoft.Data.Sqlite;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Host;

/// <summary>
/// A data folder that cannot be written (read-only, or a full disk) does not stop the game: it starts,
/// plays and says so, and what it could not save lands as soon as the folder takes it again.
/// </summary>
public class UnwritableDataFolderTests
{
    /// <summary>
    /// The leading 03 matches the three cells that follow: player, diamond, door.
    /// </summary>
    const string PLAYER_DIAMOND_DOOR = "0301" + "PCD";

    /// <summary>
    /// Without a writer of its own the fallback is a throwaway StringWriter, so a log that fails on
    /// purpose does not clutter the test output.
    /// </summary>
    static Log Quiet(TextWriter fallback = null) => new() { WriteToConsole = false, Fallback = fallback ?? new StringWriter() };

    [Theory]
    [InlineData("read-only")]
    [InlineData("full")]
    public void The_game_plays_a_level_on_a_folder_it_cannot_write_and_saves_it_once_it_can(string trouble)
    {
        // Either disk or plainFolder is set and the other is null, which a using declaration
        // accepts. Being declared first, they are disposed last, after the stores opened on them.
        using var disk = SmallDisk.TryMount();
        using var plainFolder = disk == null ? new TempDir() : null;
        var dataDir = disk?.path ?? plainFolder.path;
        var prefsPath = Path.Combine(dataDir, PrefsFile.FileName);
        // This host is closed before the trouble begins, so the 7 is on the disk for the later
        // opens to find.
        using (var earlier = AppHost.Create(dataDir, log: Quiet()))
            earlier.Prefs.SetInt("DIAMONDS_MAP_2", 7);

        // Where no disk of its own can be mounted, a stand-in fails each use of the file the same way.
        bool broken = true;
        // The lambda given to store.fault below captures the variable broken, not its value, so
        // setting it to false later ends the failure without touching the store again.
        Exception standIn = trouble == "full" ? new SqliteException("database or disk is full", PrefsFile.SQLITE_FULL) : new SqliteException("attempt to write a readonly database", PrefsFile.SQLITE_READONLY);
        if (disk != null && trouble == "read-only") disk.ReadOnly(true);
        if (disk != null && trouble == "full") disk.Fill();

        using (var start = AppHost.Create(dataDir, log: Quiet()))
        {
            Assert.Equal(7, start.Prefs.GetInt("DIAMONDS_MAP_2"));
            if (disk != null && trouble == "read-only") Assert.StartsWith(SavingStatus.NOTICE_START, start.Saving.notice);
        }

        SqlitePrefs store = null;
        SavingNotice notice = null;
        var game = GameHarness.Play(PLAYER_DIAMOND_DOOR, arrange: g =>
        {
            // The fault goes in before the store becomes the host's Prefs and before Dat.init
            // runs, so anything stored from then on already meets the failure.
            store = PrefsFile.Open(prefsPath, g.host.Log, g.host.Saving);
            notice = SavingNotice.create();
            if (disk == null) store.fault = () => broken ? standIn : null;
            g.host.Prefs = store;
            Dat.init();
        });
        var status = game.host.Saving;
        try
        {
            game.Replay("0Ra340Ra");
            game.RunUntil(5000);
            // The 1 was won in this play and lives only in memory so far; the 7 comes from the
            // earlier session.
            Assert.Equal(1, game.read(() => Dat.getMapDiamonds(1)));
            Assert.Equal(7, game.read(() => Dat.getMapDiamonds(2)));
            Assert.StartsWith(SavingStatus.NOTICE_START, status.notice);
            // The level has ended on its results; Esc goes to the menu, and the notice comes along.
            game.host.Input.SetKey(KeyCode.Escape, true);
            game.Frames(1);
            game.host.Input.SetKey(KeyCode.Escape, false);
            game.Frames(1);
            Assert.Equal("menu", game.host.Scenes.activeScene);
            Assert.False(notice.destroyed);
            Assert.True(notice.label.gameObject.activeInHierarchy);
            Assert.Equal(status.notice, notice.label.text);
            Assert.True(store.hasUnsavedChanges);
            // However many saves were tried during the level, the failure is logged once.
            Assert.Single(game.log, e => e.Text.StartsWith("Preferences: could not save"));

            broken = false;
            if (disk != null && trouble == "read-only") disk.ReadOnly(false);
            if (disk != null && trouble == "full") disk.Free();
            // One new value is enough to set off a save, and the values held back since the level
            // go with it, as the reopened store shows at the end.
            game.read(() =>
            {
                PlayerPrefs.SetInt("SHOW_TIME", 1);
                return 0;
            });
            // The save lands at once, or within a second where the retry in the background held the file.
            BackgroundSave.WaitFor(() => !store.hasUnsavedChanges);
            Assert.False(store.hasUnsavedChanges);
            Assert.Null(status.notice);
            // The label follows the status when a frame runs, so one is needed before it can be
            // seen to hide.
            game.Frames(1);
            Assert.False(notice.label.gameObject.activeInHierarchy);
        }
        finally
        {
            // The game has to be gone before the file is opened again below and before the disk is
            // unmounted.
            game.Dispose();
        }

        using var reopened = PrefsFile.Open(prefsPath, Quiet());
        // The world total of 8 is the 1 from map 1 plus the 7 from map 2.
        Assert.Equal((1, 8, 7, 1), (reopened.GetInt("DIAMONDS_MAP_1"), reopened.GetInt("DIAMONDS_WORLD_0"), reopened.GetInt("DIAMONDS_MAP_2"), reopened.GetInt("SHOW_TIME")));
    }

    [Theory]
    [InlineData("read-only")]
    [InlineData("full")]
    public void A_log_that_cannot_be_written_goes_to_the_error_output_and_back_to_its_file_once_it_can(string trouble)
    {
        // A stand-in cannot make a real file fail to open or write: without a disk of its own there is nothing to try.
        using var disk = SmallDisk.TryMount();
        if (disk == null) return;
        var file = Path.Combine(disk.path, AppHost.LogFileName);
        var fallback = new StringWriter();
        var status = new SavingStatus();
        var log = Quiet(fallback);
        // With no wait between retries, the first line logged after the disk recovers tries the
        // file again at once.
        log.retryIntervalMs = 0;

        if (trouble == "read-only") disk.ReadOnly(true);
        // A read-only disk refuses the new file, so OpenFile gives false. In the "full" case the
        // file is opened while there is still room, and only the later write fails.
        Assert.Equal(trouble != "read-only", log.OpenFile(file, status));
        if (trouble == "full") disk.Fill();
        // Over 8 KB of text cannot fit into the spare end of a 4 KB block, so the line needs space
        // the full disk does not have.
        log.Info("uno " + new string('x', 8192));
        Assert.Contains("[info] uno x", fallback.ToString());
        Assert.Equal(SavingStatus.NOTICE_START + $"the log {file} cannot be written", status.notice);

        if (trouble == "read-only") disk.ReadOnly(false); else disk.Free();
        log.Info("dos");
        Assert.Null(status.notice);
        // The file is closed before it is read back.
        log.CloseFile();
        Assert.DoesNotContain("dos", fallback.ToString());
        Assert.Contains("[info] dos", File.ReadAllText(file));
    }

    [Fact]
    public void The_maps_tool_lists_a_read_only_folder_but_fails_an_import_it_could_not_save()
    {
        using var disk = SmallDisk.TryMount();
        if (disk == null) return;
        using var files = new TempDir();
        File.WriteAllText(files["corridor.txt"], "0501P C D");
        (int code, string output, string errors) maps(params string[] args)
        {
            var (o, e) = (new StringWriter(), new StringWriter());
            int code = CommandLine.Run(new[] { "maps" }.Concat(args).Concat(new[] { "--data-dir", disk.path }).ToArray(), o, e);
            return (code, o.ToString(), e.ToString());
        }
        // The import prints the id of the new map, and the list is expected to start its line with
        // that id and a tab.
        var id = maps("import", files["corridor.txt"]).output.Trim();

        disk.ReadOnly(true);
        var listed = maps("list");
        Assert.Equal(ExitCode.Ok, listed.code);
        Assert.StartsWith(id + "\t", listed.output);
        var imported = maps("import", files["corridor.txt"]);
        Assert.Equal(ExitCode.Failed, imported.code);
        Assert.Contains("scarab maps: " + SavingStatus.NOTICE_START + "the data folder " + disk.path + " cannot be written", imported.errors);
        disk.ReadOnly(false);
        // One line means that the failed import left no second entry behind.
        Assert.Single(maps("list").output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_damaged_store_in_a_read_only_folder_is_set_aside_once_the_folder_can_be_written()
    {
        using var disk = SmallDisk.TryMount();
        if (disk == null) return;
        var path = Path.Combine(disk.path, PrefsFile.FileName);
        File.WriteAllText(path, "this is not a preferences store\n");
        disk.ReadOnly(true);
        var status = new SavingStatus();
        var log = Quiet();
        var entries = log.Capture();
        using var store = PrefsFile.Open(path, log, status);
        // The store accepts the value although it can neither save it nor move the damaged file,
        // whose text must stay as it was.
        store.SetInt("VERSION", 8);
        Assert.StartsWith(SavingStatus.NOTICE_START + path + " is damaged", status.notice);
        Assert.Equal("this is not a preferences store\n", File.ReadAllText(path));

        disk.ReadOnly(false);
        // This write comes after the folder has recovered and leads to both steps: the damaged
        // file is moved aside under a new name, and a new store takes its place.
        store.SetInt("DIAMONDS_MAP_1", 3);
        BackgroundSave.WaitFor(() => !store.hasUnsavedChanges);
        Assert.Null(status.notice);
        var aside = Assert.Single(Directory.GetFiles(disk.path, "prefs.db.damaged-*"));
        Assert.Equal("this is not a preferences store\n", File.ReadAllText(aside));
        Assert.Single(entries, e => e.Level == LogLevel.Warning && e.Text.Contains(aside));
        using var reopened = PrefsFile.Open(path, log);
        // The 8 was set while the folder was read-only and the 3 afterwards, so both the held-back
        // and the new value must have landed.
        Assert.Equal((8, 3), (reopened.GetInt("VERSION"), reopened.GetInt("DIAMONDS_MAP_1")));
    }
}
