/*
 * Runs the play command in the test process on small one-row maps and checks its exit code, its
 * JSON outcome and its error text. The play helper writes the map and replay into the test's
 * temporary folder and builds the arguments; tests of bad arguments call CommandLine.Run
 * themselves, as they need no map. Several tests repeat one run with very different frame lengths,
 * because the outcome must not depend on them. A timeout still exits with 0, while refused input
 * exits with 2.
 */
using System.Text.Json;
using Scarab.Cli;
using Scarab.Tests.Host;
using Xunit;

namespace Scarab.Tests.Cli;

/// <summary><c>scarab play</c>: the outcome JSON, frame lengths that change nothing, and refused input.</summary>
public class PlayCommandTests
{
    // The player, a diamond, the door; a mummy far behind the player in the second case.
    const string CORRIDOR = "0501P C D";
    /// <summary>
    /// The row has no door, so a run on it can't end as finished.
    /// </summary>
    const string CHASED = "0801  P    E";

    static (int code, string stdout, string stderr) play(TempDir dir, string map, string replay, params string[] more)
    {
        File.WriteAllText(dir["map.txt"], map);
        var args = new List<string> { "play", "--map", dir["map.txt"] };
        // A null replay leaves the option out altogether, which is a run without input.
        if (replay != null)
        {
            File.WriteAllText(dir["replay.txt"], replay);
            args.AddRange(new[] { "--replay", dir["replay.txt"] });
        }
        args.AddRange(more);
        var o = new StringWriter();
        var e = new StringWriter();
        int code = CommandLine.Run(args.ToArray(), o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Theory]
    [InlineData("1")]
    [InlineData("16")]
    [InlineData("1000")]
    [InlineData("600000")]
    public void A_finished_level_reports_the_time_its_last_step_ended_whatever_the_frame_length(string frameMs)
    {
        using var dir = new TempDir();
        // Four steps of 340 ms end at 1360. A frame of 600000 ms runs far past that moment, yet
        // the reported time must still be the end of the step and not of the frame.
        var (code, stdout, _) = play(dir, CORRIDOR, "0Ra340Ra340Ra340Ra", "--frame", frameMs);
        Assert.Equal(0, code);
        Assert.Equal("{\"result\":\"finished\",\"gameTime\":1360,\"diamonds\":1,\"recording\":\"0Ra340Ra340Ra340Ra\",\"log\":[]}", stdout.TrimEnd());
    }

    [Theory]
    [InlineData("16", "0")]
    [InlineData("1000", "0")]
    [InlineData("16", "5000")]
    [InlineData("1000", "5000")]
    public void Stepping_on_past_the_door_adds_the_count_the_level_stored(string frameMs, string afterMs)
    {
        using var dir = new TempDir();
        // Giving --after adds storedDiamonds to the outcome even when its value is 0. The 5000 ms
        // played on afterwards must not move gameTime from 1360.
        var (code, stdout, _) = play(dir, CORRIDOR, "0Ra340Ra340Ra340Ra", "--frame", frameMs, "--after", afterMs);
        Assert.Equal(0, code);
        Assert.Equal("{\"result\":\"finished\",\"gameTime\":1360,\"diamonds\":1,\"storedDiamonds\":1,\"recording\":\"0Ra340Ra340Ra340Ra\",\"log\":[]}", stdout.TrimEnd());
    }

    [Theory]
    [InlineData(null, "dead")]
    [InlineData("0La", "dead")]
    public void A_death_is_dated_alike_whatever_the_frame_length(string replay, string result)
    {
        using var dir = new TempDir();
        // Whole outputs are compared, so the time of death and the recording have to agree too.
        // The exact time is left open within a minute.
        var runs = new[] { "7", "250", "100000" }.Select(f => play(dir, CHASED, replay, "--frame", f).stdout).ToList();
        using var json = JsonDocument.Parse(runs[0]);
        Assert.Equal(result, json.RootElement.GetProperty("result").GetString());
        Assert.InRange(json.RootElement.GetProperty("gameTime").GetInt32(), 1, 60000);
        Assert.All(runs, r => Assert.Equal(runs[0], r));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("0Ra", "0Ra")]
    public void Nobody_reaching_the_door_ends_at_the_time_limit(string replay, string recording)
    {
        using var dir = new TempDir();
        // There is no door in this map, so the limit decides, and gameTime is exactly that limit.
        // The recording holds the replayed move, or nothing without a replay.
        var (code, stdout, _) = play(dir, "0601P     ", replay, "--max-time", "5000");
        Assert.Equal(0, code);
        Assert.Equal("{\"result\":\"timeout\",\"gameTime\":5000,\"diamonds\":0,\"recording\":\"" + recording + "\",\"log\":[]}", stdout.TrimEnd());
    }

    [Fact]
    public void Warnings_of_the_playback_are_listed()
    {
        using var dir = new TempDir();
        // The waits add up, so the second move comes at 200 ms, while the first step, begun at
        // 100, lasts until 440. It is refused, and the log names the summed time.
        var (_, stdout, _) = play(dir, CORRIDOR, "100Ra100Ra", "--max-time", "1000");
        using var json = JsonDocument.Parse(stdout);
        Assert.Equal(new[] { "ERROR al ejecutar evento Mover: right 200" }, json.RootElement.GetProperty("log").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void A_map_file_given_a_level_number_plays_as_that_level()
    {
        using var dir = new TempDir();
        // Both options together are accepted here, unlike in serve; the file supplies the map.
        var (code, stdout, _) = play(dir, CORRIDOR, "0Ra340Ra340Ra340Ra", "--level", "7");
        Assert.Equal(0, code);
        Assert.Contains("\"result\":\"finished\"", stdout);
    }

    [Theory]
    [InlineData("0501P C", "0Ra", "map text too short")]
    [InlineData(CORRIDOR, "0Ra340", "replay text: the time \"340\" at character 4 is followed by no event letter")]
    [InlineData(CORRIDOR, "Ra", "'R' at character 1 has no time before it")]
    public void A_malformed_map_or_replay_is_refused_with_exit_2(string map, string replay, string message)
    {
        using var dir = new TempDir();
        // The first map has 3 of its 5 cells. Positions in the replay messages count from 1, so in
        // 0Ra340 the stray time starts at character 4.
        var (code, stdout, stderr) = play(dir, map, replay);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.StartsWith("scarab play: ", stderr);
        Assert.Contains(message, stderr);
    }

    [Theory]
    [InlineData(new string[0], "a level is required")]
    [InlineData(new[] { "--level", "0" }, "--level wants a whole number of at least 1")]
    [InlineData(new[] { "--level", "3", "--max-time", "-5" }, "--max-time wants a whole number")]
    [InlineData(new[] { "--level", "3", "--speed" }, "unknown argument \"--speed\"")]
    public void Bad_arguments_are_refused_with_the_usage(string[] args, string message)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        // The cases about other options pass a valid level, so the message must come from the
        // argument under test.
        Assert.Equal(2, CommandLine.Run(new[] { "play" }.Concat(args).ToArray(), o, e));
        Assert.Contains(message, e.ToString());
        Assert.Contains("usage: scarab play", e.ToString());
    }

    [Fact]
    public void A_level_that_is_not_among_the_assets_is_refused()
    {
        using var dir = new TempDir();
        var o = new StringWriter();
        var e = new StringWriter();
        // Level 9 is a valid number, so the refusal comes from looking it up in a folder without
        // levels.
        Assert.Equal(2, CommandLine.Run(new[] { "play", "--level", "9", "--assets", dir.path }, o, e));
        Assert.Contains("there is no level 9", e.ToString());
    }
}
