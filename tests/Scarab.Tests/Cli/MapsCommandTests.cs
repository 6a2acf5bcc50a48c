/*
 * Drives the maps command on a temporary data folder of its own for each test, then hands exported
 * files to check-map, play and verify-solutions. The maps helper adds the data folder to each
 * call, while store opens the same prefs.db directly to seed or inspect it. In that store MAPS
 * lists the ids separated by spaces, and the keys MAP_, MAPNAME_ and MAPPROOF_ plus an id hold the
 * text, the name and the win. Commands and direct access take turns, since store closes the file
 * before it returns.
 */
using System.Globalization;
using Host;
using MapEditor;
using Scarab.Cli;
using Scarab.Tests.Host;
using Xunit;

namespace Scarab.Tests.Cli;

/// <summary><c>scarab maps</c> on the editor's saved maps in a data folder, and the exported files played and verified.</summary>
public sealed class MapsCommandTests : IDisposable
{
    /// <summary>Walk right over a diamond into the door: 0Ra340Ra340Ra340Ra wins it.</summary>
    const string CORRIDOR = "0501P C D";
    /// <summary>
    /// Each number is the wait since the previous event, so the four steps start at 0, 340, 680 and
    /// 1020 ms and the last ends at 1360.
    /// </summary>
    const string WIN = "0Ra340Ra340Ra340Ra";
    /// <summary>
    /// Six by two cells, then two digits that still belong to the map and have to survive an
    /// export.
    /// </summary>
    const string SWITCHED = "0602" + "HP00DH" + "SSSSSS" + "35";

    readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    (int code, string output, string errors) run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = CommandLine.Run(args, o, e);
        return (code, o.ToString().Replace("\r\n", "\n"), e.ToString());
    }

    (int code, string output, string errors) maps(params string[] args) => run(new[] { "maps" }.Concat(args).Concat(new[] { "--data-dir", dir.path }).ToArray());

    /// <summary>Reads or writes the data folder's store directly, as the editor would have left it.</summary>
    T store<T>(Func<PrefsStore, T> use)
    {
        // The store is disposed on return, so the callback has to finish its reading inside;
        // callbacks that just write return a dummy 0.
        using var prefs = PrefsFile.Open(dir["prefs.db"], new Log { WriteToConsole = false });
        return use(prefs);
    }

    /// <summary>
    /// Hands back the full path, so a call can stand directly among a command's arguments.
    /// </summary>
    string file(string name, string text)
    {
        File.WriteAllText(dir[name], text);
        return dir[name];
    }

    [Fact]
    public void Imported_maps_are_listed_with_their_name_and_size_and_export_back_as_the_same_text()
    {
        var first = maps("import", file("corridor.txt", CORRIDOR + "\n"));
        Assert.Equal(0, first.code);
        // A successful import prints the new id, which later commands need.
        string id1 = first.output.Trim();
        // text after the map's digits is no part of it
        string id2 = maps("import", file("s.txt", SWITCHED + "  notes"), "--name", "two\tswitches").output.Trim();
        // Id 77 is listed and named but has no map text, which the list shows as an unknown size.
        store(p => { p.SetString("MAPS", p.GetString("MAPS") + " 77"); p.SetString("MAPNAME_77", "blank"); return 0; });

        // The list separates its columns with tabs, so the tab inside the given name must come out
        // as a space. Without --name the file name minus its extension is used.
        Assert.Equal($"{id1}\tcorridor\t5×1\n{id2}\ttwo switches\t6×2\n77\tblank\t?×?\n", maps("list").output);
        Assert.Equal(SWITCHED + "\n", maps("export", id2).output);
        var exported = dir["out/switched.txt"];
        Directory.CreateDirectory(dir["out"]);
        Assert.Equal(0, maps("export", id2, "--out", exported).code);
        Assert.Equal(SWITCHED + "\n", File.ReadAllText(exported));

        Assert.Equal(0, run("check-map", exported).code);
        // Without a replay nobody moves, so the run ends at the time limit, which still counts as
        // exit 0.
        var played = run("play", "--map", exported, "--max-time", "2000");
        Assert.Equal(0, played.code);
        Assert.Contains("\"result\":\"timeout\"", played.output);
    }

    [Theory]
    [InlineData("0505PD")]
    [InlineData("xx05")]
    public void A_malformed_import_is_refused_with_the_loaders_reason_and_changes_nothing(string text)
    {
        // A good map goes in first, so the comparison at the end has a list that could have been
        // damaged.
        maps("import", file("good.txt", CORRIDOR));
        var before = store(p => p.GetString("MAPS"));
        var (code, output, errors) = maps("import", file("bad.txt", text));
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The expected wording comes from the map parser itself, so the command has to pass its
        // reason on.
        Assert.Contains(MapText.tryParse(text, out _, out var reason) ? "?" : reason, errors);
        Assert.Equal(before, store(p => p.GetString("MAPS")));
    }

    [Fact]
    public void Import_stops_at_999_maps_and_delete_makes_room_again()
    {
        // The limit counts the ids in MAPS, so the other 998 need no map text.
        var all = string.Join(" ", Enumerable.Range(1, 999).Select(i => i.ToString(CultureInfo.InvariantCulture)));
        store(p => { p.SetString("MAPS", all); p.SetString("MAP_500", CORRIDOR); return 0; });
        var full = maps("import", file("one.txt", CORRIDOR));
        Assert.Equal(1, full.code);
        Assert.Contains("999 maps already", full.errors);
        Assert.Equal(all, store(p => p.GetString("MAPS")));

        Assert.Equal("deleted 500\n", maps("delete", "500").output);
        Assert.False(store(p => p.HasKey("MAP_500")));
        // With 1 to 999 taken, the deleted 500 is the one free number in that range; it is given
        // out again and goes to the end of the list.
        Assert.Equal("500\n", maps("import", dir["one.txt"]).output);
        Assert.EndsWith(" 999 500", store(p => p.GetString("MAPS")));
    }

    [Theory]
    [InlineData("export", "12")]
    [InlineData("delete", "12")]
    [InlineData("export", "abc")]
    public void An_id_that_is_not_listed_is_refused(string action, string id)
    {
        maps("import", file("corridor.txt", CORRIDOR));
        var before = store(p => p.GetString("MAPS"));
        // An id that isn't a number gets the same answer as an unknown one.
        var (code, _, errors) = maps(action, id);
        Assert.Equal(2, code);
        Assert.Contains("no map with id", errors);
        Assert.Equal(before, store(p => p.GetString("MAPS")));
    }

    [Fact]
    public void A_won_map_exports_with_its_solution_and_the_folder_verifies()
    {
        string won = maps("import", file("corridor.txt", CORRIDOR)).output.Trim();
        string changed = maps("import", file("other.txt", CORRIDOR)).output.Trim();
        string never = maps("import", file("never.txt", SWITCHED)).output.Trim();
        // Both imports hold the same map, but the second proof was made for a map with the diamond
        // one cell further right. Its text no longer matches, which is how a map edited after its
        // win looks.
        store(p =>
        {
            p.SetString("MAPPROOF_" + won, MapProof.won(CORRIDOR, WIN, 1360, 1).storedText());
            p.SetString("MAPPROOF_" + changed, MapProof.won("0501P  CD", WIN, 1360, 1).storedText());
            return 0;
        });
        Directory.CreateDirectory(dir["out"]);
        var exported = maps("export", won, "--out", dir["out/won.txt"]);
        Assert.Equal(0, exported.code);
        Assert.Contains("won in 1.4 s, 1 of 1 diamonds", exported.output);
        // The solution lands beside the map under the same name, with .solution.txt as its ending.
        Assert.Equal(WIN + "\n", File.ReadAllText(dir["out/won.solution.txt"]));

        var stale = maps("export", changed, "--out", dir["out/stale.txt"]);
        Assert.Contains("changed since it was won: no solution written", stale.errors);
        Assert.False(File.Exists(dir["out/stale.solution.txt"]));
        Assert.Contains("was never won", maps("export", never, "--out", dir["out/zz.txt"]).errors);

        // Maps exported without a solution count as failures, so one passing map among three still
        // gives exit 1.
        var onlyWon = run("verify-solutions", "--maps", dir["out"]);
        Assert.Equal(1, onlyWon.code);
        Assert.Equal(new[] { "map stale.txt: no solution beside it (stale.solution.txt)", "map won.txt: finished, 1 diamonds, 1.4 s game time",
            "map zz.txt: no solution beside it (zz.solution.txt)", "1 passed, 2 failed" }, lines(onlyWon.output));

        // With the two unsolved maps gone, a solution without a map is the single failure left;
        // deleting it too brings exit 0.
        File.Delete(dir["out/stale.txt"]);
        File.Delete(dir["out/zz.txt"]);
        File.WriteAllText(dir["out/lost.solution.txt"], WIN);
        Assert.Equal(new[] { "map lost.solution.txt: a solution with no map beside it", "map won.txt: finished, 1 diamonds, 1.4 s game time", "1 passed, 1 failed" },
            lines(run("verify-solutions", "--maps", dir["out"]).output));
        File.Delete(dir["out/lost.solution.txt"]);
        Assert.Equal(0, run("verify-solutions", "--maps", dir["out"]).code);
    }

    static string[] lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void The_editor_opens_on_the_maps_the_command_line_imported()
    {
        string id = maps("import", file("corridor.txt", CORRIDOR), "--name", "from outside").output.Trim();
        var ids = store(p => p.GetString("MAPS"));
        // The callback copies the three keys of the import into PlayerPrefs, where the rig's
        // editor finds them.
        using var rig = new EditorRig(() =>
        {
            using var prefs = PrefsFile.Open(dir["prefs.db"], new Log { WriteToConsole = false });
            foreach (var key in new[] { "MAPS", "MAP_" + id, "MAPNAME_" + id }) PlayerPrefs.SetString(key, prefs.GetString(key));
        });
        // A first import leaves the bare id in MAPS, with no separator around it.
        Assert.Equal(id, ids);
        Assert.Equal(CORRIDOR, rig.mapString);
        Assert.Equal("from outside", rig.read(() => rig.panel.currentMapInputField.text));
    }
}
