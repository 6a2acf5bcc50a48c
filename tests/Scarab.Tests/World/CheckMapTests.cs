/*
 * Runs the check-map command in process on small map texts and checks its exit code, its JSON
 * summary and its error text. The texts go through run, which writes them to a temporary file and
 * captures both output streams. For texts that must load, json builds on run and returns the
 * parsed summary, and types reduces one of its lists to type names. The missing-file case calls
 * CommandLine.Run directly, because run creates the file it names.
 */
using System.Text.Json;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.World;

public class CheckMapTests
{
    static (int code, string stdout, string stderr) run(string text, params string[] options)
    {
        // The GUID gives each call its own file, so tests running side by side cannot overwrite
        // each other's map.
        var file = Path.Combine(Path.GetTempPath(), "scarab-check-map-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, text);
        // The streams are read before the finally block deletes the file, which also happens when
        // the command throws.
        try
        {
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            int code = CommandLine.Run(new[] { "check-map", file }.Concat(options).ToArray(), stdout, stderr);
            return (code, stdout.ToString(), stderr.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    static JsonElement json(string text, params string[] options)
    {
        var (code, stdout, stderr) = run(text, options);
        // Passing stderr as the message makes a refused map show the command's own reason in the
        // test failure.
        Assert.True(code == 0, stderr);
        return JsonDocument.Parse(stdout).RootElement;
    }

    static string[] types(JsonElement summary, string list) =>
        summary.GetProperty(list).EnumerateArray().Select(e => e.GetProperty("type").GetString()).ToArray();

    [Fact]
    public void A_small_map_is_summed_up_as_one_json_object()
    {
        // Bottom row: switch 1, player, block 1; top row: entrance 2, rock, exit 2.
        var summary = json("0302HPOaSn1122\n");
        // The size counts the border: 3 + 2 columns and 2 + 2 rows. The tile list holds just the 3
        // × 2 interior, starting at 1,1.
        Assert.Equal(5, summary.GetProperty("width").GetInt32());
        Assert.Equal(4, summary.GetProperty("height").GetInt32());
        Assert.Equal(new[] { "nothing", "nothing", "block", "nothing", "solid", "nothing" }, types(summary, "tiles"));
        var first = summary.GetProperty("tiles")[0];
        Assert.Equal((1, 1), (first.GetProperty("x").GetInt32(), first.GetProperty("y").GetInt32()));
        Assert.Equal(new[] { "switchh", "player", "teleportEntrance", "teleportExit" }, types(summary, "elements"));
        // The player carries no number and has a JSON null there, which is mapped to -1 to keep
        // the comparison in plain integers.
        var connections = summary.GetProperty("elements").EnumerateArray().Select(e => e.GetProperty("connection").ValueKind == JsonValueKind.Null ? -1 : e.GetProperty("connection").GetInt32());
        Assert.Equal(new[] { 1, -1, 2, 2 }, connections);
        Assert.Equal(0, summary.GetProperty("enemyStart").GetArrayLength());
        Assert.Equal(1, summary.GetProperty("invisibleValue").GetInt32());
        Assert.Equal("[{\"entrance\":[1,2],\"exit\":[3,2]}]", summary.GetProperty("teleports").GetRawText());
        Assert.Equal("[{\"at\":[1,1],\"targets\":[[3,1]]}]", summary.GetProperty("switches").GetRawText());
        Assert.Equal(0, summary.GetProperty("log").GetArrayLength());
    }

    [Fact]
    public void Mummy_starts_unpaired_teleports_and_missing_digits_are_reported()
    {
        // Two cells need a digit, H and a, but the text has one. H takes the 5 and the entrance
        // falls back to 0, which no exit has.
        var summary = json("0401WHEa5");
        Assert.Equal("[[1,1]]", summary.GetProperty("enemyStart").GetRawText());
        Assert.Equal("[{\"entrance\":[4,1],\"exit\":null}]", summary.GetProperty("teleports").GetRawText());
        Assert.Equal(new[] { "Faltan datos de conexiones en el mapa", "teleport entrance at 4,1 has no exit with number 0" },
            summary.GetProperty("log").EnumerateArray().Select(e => e.GetString()));
    }

    [Theory]
    [InlineData(new string[0], new[] { "player" })]
    [InlineData(new[] { "--two-player" }, new[] { "player", "player1" })]
    [InlineData(new[] { "--editor" }, new[] { "player" })]
    public void The_level_loads_as_the_game_would_play_it(string[] options, string[] players)
    {
        var summary = json("0301P N", options);
        Assert.Equal(players, types(summary, "elements"));
    }

    /// <summary>
    /// The first text has 4 header characters and 13 cells, 17 in all, where 4 + 5 × 3 = 19 are
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("0503GGGGGGGGGGGGG", "map text too short: 17 characters, the 05 × 03 grid needs 19")]
    [InlineData("0201P\u0007", "unknown grid character U+0007 at column 2, row 1")]
    public void A_text_that_is_not_a_map_is_refused_with_exit_code_2(string text, string error)
    {
        var (code, stdout, stderr) = run(text);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Contains(error, stderr);
    }

    [Fact]
    public void Unknown_options_and_missing_files_are_usage_errors()
    {
        // The map itself is valid, so the exit code can come from the option alone.
        Assert.Equal(2, run("0201PS", "--fast").code);
        var stderr = new StringWriter();
        Assert.Equal(ExitCode.Failed, CommandLine.Run(new[] { "check-map", "/nonexistent/map.txt" }, new StringWriter(), stderr));
        Assert.Contains("cannot read", stderr.ToString());
    }
}
