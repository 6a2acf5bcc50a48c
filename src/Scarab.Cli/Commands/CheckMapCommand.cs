/*
 * Turns one map text into a JSON description of the level the game builds from it. Run reads the
 * arguments and the text, check has MapCheck load it, and summary walks the loaded level while the
 * loader is at hand. The JSON is built whole in memory before anything is printed, so a refused
 * text leaves stdout empty. Exit codes keep the cases apart: 1 for a file that can't be read, 2
 * for wrong arguments or a refused text.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Common;
using Host;

namespace Scarab.Cli;

/// <summary>
/// Loads a map text headless through the game's own loader, as a numbered one-player level, a
/// two-player level or an editor map, and prints what the level is made of as one JSON object.
/// A text that is not a map text is refused with the loader's error and exit code 2.
/// </summary>
public sealed class CheckMapCommand : ICommand
{
    public string Name => "check-map";
    public string Arguments => "FILE|- [--two-player|--editor]";
    public string Summary => "check a map text and print its level as JSON";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string file = null;
        bool twoPlayer = false, editor = false;
        foreach (var a in args)
        {
            // Options and the file may come in any order. A lone "-" doesn't start with "--", so
            // it falls through to the last branch and is kept as the file name.
            if (a == "--two-player") twoPlayer = true;
            else if (a == "--editor") editor = true;
            else if (a.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unknown option \"{a}\"");
            else if (file != null) throw new UsageException("one map file at a time");
            else file = a;
        }
        if (file == null) throw new UsageException("a map file is required (- reads standard input)");
        if (twoPlayer && editor) throw new UsageException("--two-player and --editor exclude each other");

        string text;
        try
        {
            // Only a failed read or denied access becomes exit 1 here; other exceptions pass
            // through to the caller.
            text = TextInput.Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"scarab check-map: cannot read {file}: {e.Message}");
            return ExitCode.Failed;
        }

        var result = check(text, twoPlayer, editor);
        if (result.error != null)
        {
            stderr.WriteLine($"scarab check-map: {(file == "-" ? "standard input" : file)}: {result.error}");
            return ExitCode.Usage;
        }
        stdout.WriteLine(result.json);
        return ExitCode.Ok;
    }

    /// <summary>The level's summary as JSON, or the reason the text was refused.</summary>
    public static (string json, string error) check(string text, bool twoPlayer, bool editor)
    {
        // Filled from inside the callback, since summary needs the loader that MapCheck passes in.
        // It stays null when the callback is not called, so callers must look at error first, as
        // Run does.
        string json = null;
        var error = MapCheck.run(text, twoPlayer, editor, out _, (loader, notes) => json = summary(loader, notes.ConvertAll(n => n.text)));
        return (json, error);
    }

    /// <summary>
    /// Needs a loaded level: sizes, links and totals come from the loader, but the cells come from
    /// the static Map.map, so both must belong to the same level when this is called.
    /// </summary>
    static string summary(MapLoader loader, List<string> notes)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is read. Disposing flushes what
        // the writer still buffers; without that, ToArray could return JSON that is cut short.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("width", loader.width);
            w.WriteNumber("height", loader.height);
            w.WriteStartArray("tiles");
            forEachInterior(loader, tile =>
            {
                w.WriteStartObject();
                w.WriteNumber("x", tile.pos.x);
                w.WriteNumber("y", tile.pos.y);
                w.WriteString("type", tile.type.ToString());
                w.WriteEndObject();
            });
            w.WriteEndArray();
            w.WriteStartArray("elements");
            forEachInterior(loader, tile =>
            {
                // A cell with several elements gives one object for each, all with the same x and
                // y; a cell without elements adds nothing to the list.
                foreach (var e in tile.elements)
                {
                    w.WriteStartObject();
                    w.WriteNumber("x", tile.pos.x);
                    w.WriteNumber("y", tile.pos.y);
                    w.WriteString("type", e.type.ToString());
                    // The key is written in both cases, as null for an element that carries no
                    // number, so a reader finds the same four keys on each element.
                    if (e is IHasNum numbered) w.WriteNumber("connection", numbered.connection);
                    else w.WriteNull("connection");
                    w.WriteEndObject();
                }
            });
            w.WriteEndArray();
            w.WriteStartArray("enemyStart");
            foreach (var p in loader.enemyStart) point(w, p);
            w.WriteEndArray();
            w.WriteNumber("invisibleValue", loader.invisibleValue);
            w.WriteNumber("diamonds", loader.totalDiamonds);
            w.WriteStartArray("teleports");
            foreach (var entrance in loader.teleportEntrance)
            {
                w.WriteStartObject();
                w.WritePropertyName("entrance");
                point(w, entrance.tile.pos);
                w.WritePropertyName("exit");
                // An entrance without an exit is still listed, with null in place of the point.
                if (entrance.teleportExit != null) point(w, entrance.teleportExit.tile.pos);
                else w.WriteNullValue();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("switches");
            foreach (var s in loader.switches)
            {
                w.WriteStartObject();
                w.WritePropertyName("at");
                point(w, s.tile.pos);
                w.WriteStartArray("targets");
                foreach (var target in s.targets) point(w, positionOf(target));
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("log");
            foreach (var note in notes) w.WriteStringValue(note);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    static void forEachInterior(MapLoader loader, Action<Tile> visit)
    {
        // Skips the outermost ring of cells, while "width" and "height" still count it: with a
        // loader width of 13, x runs from 1 to 11. Cells are visited row by row from y = 1, which
        // fixes the order of "tiles" and "elements" in the output.
        for (int y = 1; y < loader.height - 1; y++)
            for (int x = 1; x < loader.width - 1; x++)
                visit(Map.map[x, y]);
    }

    /// <summary>A block is its own cell; spikes are where they stand now.</summary>
    static Point positionOf(IHasNum target) => target switch
    {
        Tile tile => tile.pos,
        ElementInterface element => element.tile.pos,
        _ => throw new InvalidOperationException("a switch target that is neither a tile nor an element"),
    };

    /// <summary>
    /// Writes a position as a two-number array, such as [3,1] for x 3, y 1. After a property name
    /// it is that property's value; inside an open array it is one more entry.
    /// </summary>
    static void point(Utf8JsonWriter w, Point p)
    {
        w.WriteStartArray();
        w.WriteNumberValue(p.x);
        w.WriteNumberValue(p.y);
        w.WriteEndArray();
    }
}
