/*
 * Gives the map editor's saved maps a command line, working on the same SavedMapsStore entries.
 * Run splits the arguments between the host and the action, enters the host context, upgrades the
 * saved data and only then calls the action. Each action checks its own arguments and returns an
 * exit code: 2 for an unknown id or an unusable map, 1 when a good change was not stored. Results
 * go to stdout and messages to stderr.
 */
using System.Globalization;
using Host;
using MapEditor;

namespace Scarab.Cli;

/// <summary>
/// The map editor's saved maps, in the data folder's preferences: listed, exported as map files
/// (with the map's solution beside them), imported and deleted, by the same rules as the editor.
/// The editor keeps its list in memory while it is open, so change the maps with it closed.
/// </summary>
public sealed class MapsCommand : ICommand
{
    public string Name => "maps";
    public string Arguments => "list|export ID [--out FILE]|import FILE [--name NAME]|delete ID [--data-dir DIR]";
    public string Summary => "list, export, import or delete the map editor's saved maps";

    static readonly string[] actions = { "list", "export", "import", "delete" };

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // Once this check has passed, args[0] is one of the four actions, which is why the switch
        // below can let its last arm mean delete.
        if (args.Length == 0 || Array.IndexOf(actions, args[0]) < 0)
            throw new UsageException(args.Length == 0 ? "say what to do: list, export, import or delete" : $"unknown action \"{args[0]}\": list, export, import or delete");
        string[] rest;
        HostContext ctx;
        try
        {
            // The host takes its own options from what follows the action and leaves the others in
            // rest. An ArgumentException from it is a mistake in the command line, so it is passed
            // on as a usage error.
            ctx = AppHost.FromCommandLine(args[1..], out rest, "maps");
        }
        catch (ArgumentException e)
        {
            throw new UsageException(e.Message);
        }
        using (ctx)
        {
            ctx.Log.WriteToConsole = false;
            // Info entries are dropped; other levels reach stderr with the command's prefix, so
            // they don't mix with the ids and map text on stdout.
            ctx.Log.AddListener(e => { if (e.Level != LogLevel.Info) stderr.WriteLine("scarab maps: " + e.Text); });
            using var _ = ctx.Enter();
            // Comes before the actions, so that they read and change data already upgraded.
            Dat.upgradeSavedData();
            int code = args[0] switch
            {
                "list" => list(rest, stdout),
                "export" => export(rest, stdout, stderr),
                "import" => import(rest, stdout, stderr),
                _ => delete(rest, stdout, stderr),
            };
            // A change the data folder did not take is no success.
            if (code == ExitCode.Ok && args[0] is "import" or "delete" && ctx.Prefs is SqlitePrefs { hasUnsavedChanges: true })
            {
                stderr.WriteLine("scarab maps: " + (ctx.Saving.notice ?? "the change could not be saved"));
                return ExitCode.Failed;
            }
            return code;
        }
    }

    static int list(string[] rest, TextWriter stdout)
    {
        // list takes no options: the object is built only to have the leftover arguments parsed,
        // and then dropped.
        _ = new PlayOptions(rest, Array.Empty<string>(), Array.Empty<string>());
        foreach (var id in SavedMapsStore.readIds(out _))
        {
            // Each map is one line of three fields with tabs between them, so a tab or line break
            // inside a name would split it; "a", tab, "b" is shown as "a b".
            var name = SavedMapsStore.name(id).Replace('\t', ' ').Replace('\r', ' ').Replace('\n', ' ');
            stdout.WriteLine(id + "\t" + name + "\t" + size(SavedMapsStore.mapText(id)));
        }
        return ExitCode.Ok;
    }

    /// <summary>W×H from the map's header; ?×? for a map never drawn or one that does not load.</summary>
    static string size(string text) => MapText.tryParse(text, out var map, out _)
        ? map.width.ToString(CultureInfo.InvariantCulture) + "×" + map.height.ToString(CultureInfo.InvariantCulture)
        : "?×?";

    /// <summary>The one id an action works on, and its options.</summary>
    static (string id, PlayOptions options) idAndOptions(string[] rest, params string[] valueOptions)
    {
        // A lone "-" passes this test, which import relies on: it uses the first argument as a
        // file name, with "-" for standard input.
        if (rest.Length == 0 || rest[0].StartsWith("--", StringComparison.Ordinal)) throw new UsageException("a map id is required (scarab maps list shows them)");
        var options = new PlayOptions(rest[1..], valueOptions, Array.Empty<string>());
        return (rest[0], options);
    }

    /// <summary>
    /// Writes the message itself when the id is missing, so callers only have to return their exit
    /// code.
    /// </summary>
    static bool listed(string id, TextWriter stderr)
    {
        if (SavedMapsStore.readIds(out _).Contains(id)) return true;
        stderr.WriteLine($"scarab maps: there is no map with id \"{id}\" (scarab maps list shows them)");
        return false;
    }

    static int export(string[] rest, TextWriter stdout, TextWriter stderr)
    {
        var (id, o) = idAndOptions(rest, "--out");
        if (!listed(id, stderr)) return ExitCode.Usage;
        var text = SavedMapsStore.mapText(id);
        if (text.Length == 0)
        {
            stderr.WriteLine($"scarab maps: map {id} was never drawn: there is nothing to export");
            return ExitCode.Usage;
        }
        // A stored map that doesn't load is still written out, so its text can be rescued, but the
        // exit code is then 2 even though the output exists.
        var loads = MapText.tryParse(text, out _, out var error);
        if (!loads) stderr.WriteLine($"scarab maps: map {id} does not load ({error}); it is written as it is stored");
        var file = o.text("--out");
        if (file == null)
        {
            stdout.WriteLine(text);
            return loads ? ExitCode.Ok : ExitCode.Usage;
        }
        writeFile(file, text + "\n");
        var solution = MapProof.solutionPath(file);
        var proof = SavedMapsStore.proof(id);
        // A solution is written only if it proves the very text being exported. Otherwise a
        // solution file already at that path is left alone and named in the message, since it
        // doesn't go with the new map.
        if (proof != null && proof.proves(text))
        {
            writeFile(solution, proof.recording + "\n");
            stdout.WriteLine("solution: " + solution + " (" + proof.shownText + ")");
        }
        else
            stderr.WriteLine($"scarab maps: map {id} " + (proof == null ? "was never won" : "changed since it was won")
                + ": no solution written" + (File.Exists(solution) ? $" ({solution} is from before and does not belong to it)" : ""));
        stdout.WriteLine("map: " + file);
        return loads ? ExitCode.Ok : ExitCode.Usage;
    }

    /// <summary>Written beside, then moved over the old file, so a failure leaves it whole.</summary>
    static void writeFile(string path, string text)
    {
        // In the same folder as the target, so the move stays on one file system: "cave.txt" is
        // first written as "cave.txt.tmp".
        var aside = path + ".tmp";
        File.WriteAllText(aside, text);
        File.Move(aside, path, overwrite: true);
    }

    static int import(string[] rest, TextWriter stdout, TextWriter stderr)
    {
        var (file, o) = idAndOptions(rest, "--name");
        var text = TextInput.Read(file);
        // Without --name, "maps/cave.txt" is called "cave"; standard input has no file name, so
        // Util.getTime supplies one.
        var name = o.text("--name") ?? (file == "-" ? MapEditor.Util.getTime() : Path.GetFileNameWithoutExtension(file));
        var id = SavedMapsStore.add(text, name, first: false, out var error);
        if (id == null)
        {
            stderr.WriteLine($"scarab maps: {(file == "-" ? "standard input" : file)}: {error}");
            // A null id can mean a bad text or a failed store, so the text is parsed again to tell
            // them apart: 1 if it loads, 2 if it doesn't.
            return MapText.tryParse(text, out _, out _) ? ExitCode.Failed : ExitCode.Usage;
        }
        stdout.WriteLine(id);
        return ExitCode.Ok;
    }

    static int delete(string[] rest, TextWriter stdout, TextWriter stderr)
    {
        var (id, _) = idAndOptions(rest);
        // Checked before removing, so an unknown id ends with exit 2 and is not reported as
        // deleted.
        if (!listed(id, stderr)) return ExitCode.Usage;
        SavedMapsStore.remove(id);
        stdout.WriteLine("deleted " + id);
        return ExitCode.Ok;
    }
}
