/*
 * Builds folders of maps and stored solutions, runs verify-solutions over them and compares its
 * report line by line. A level with a map or a solution gets one line; a level with neither gets
 * none and is not counted. The last line sums up passes and failures, and one failure is enough
 * for exit code 1. The shipped assets go through the same command in the first test.
 */
using Scarab.Cli;
using Scarab.Tests.Host;
using Xunit;

namespace Scarab.Tests.Cli;

/// <summary><c>scarab verify-solutions</c> over a folder of levels and solutions, and over the shipped assets.</summary>
public class VerifySolutionsTests
{
    static (int code, string[] lines) verify(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = CommandLine.Run(new[] { "verify-solutions" }.Concat(args).ToArray(), o, e);
        // Expects an empty stderr in every run, which is why the test of refused ranges calls
        // CommandLine.Run directly.
        Assert.Equal("", e.ToString());
        return (code, o.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray());
    }

    static void write(TempDir dir, string name, string text)
    {
        var file = dir[name + ".txt"];
        // Names carry a folder, as in "Maps/map1", and writing the file would fail if that folder
        // did not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void The_shipped_solutions_all_reach_their_door()
    {
        var (code, lines) = verify();
        Assert.Equal(0, code);
        Assert.Matches("^[0-9]+ passed, 0 failed$", lines[^1]);
        // With no shipped levels the run still passes, but it must say that nothing was verified.
        if (lines[^1] == "0 passed, 0 failed")
            Assert.Equal("no shipped level and no stored solution among levels 1-162: nothing to verify", lines[^2]);
    }

    [Fact]
    public void Each_level_says_how_its_solution_ended_and_any_failure_fails_the_run()
    {
        using var dir = new TempDir();
        write(dir, "Maps/map1", "0501P C D");
        // This solution is stored as "map1" and the others as "Map2" and so on: both spellings
        // have to be found.
        write(dir, "Solutions/map1", "0Ra340Ra340Ra340Ra\n");
        write(dir, "Maps/map2", "0801  P    E");
        write(dir, "Solutions/Map2", "0Ra");
        write(dir, "Maps/map3", "0301P D");
        write(dir, "Solutions/Map4", "0Ra");
        write(dir, "Maps/map5", "0601P    D");
        // A single step towards a door five cells away, so the run lasts until the 3000 ms limit.
        write(dir, "Solutions/Map5", "0Ra");
        write(dir, "Maps/map6", "0301P D");
        write(dir, "Solutions/Map6", "0Ra34");

        var (code, lines) = verify("--assets", dir.path, "--levels", "1-7", "--max-time", "3000");

        Assert.Equal(1, code);
        Assert.Equal("level 1: finished, 1 diamonds, 1.4 s game time", lines[0]);
        Assert.StartsWith("level 2: dead at ", lines[1]);
        Assert.Equal("level 3: no stored solution (Solutions/Map3)", lines[2]);
        Assert.Equal("level 4: a stored solution but no level (Maps/map4)", lines[3]);
        Assert.Equal("level 5: not finished within 3.0 s game time", lines[4]);
        Assert.StartsWith("level 6: the solution is refused: replay text: the time \"34\" at character 4", lines[5]);
        Assert.Equal("1 passed, 5 failed", lines[6]);
        // Six levels and the summary make seven lines: level 7 is in the range but has neither map
        // nor solution, so it adds nothing.
        Assert.Equal(7, lines.Length);
    }

    [Fact]
    public void A_range_of_solved_levels_passes()
    {
        using var dir = new TempDir();
        write(dir, "Maps/map1", "0501P C D");
        write(dir, "Solutions/Map1", "0Ra340Ra340Ra340Ra");
        // Level 3 has no solution and would fail, but it lies outside the range 1-2.
        write(dir, "Maps/map3", "0301P D");
        var (code, lines) = verify("--assets", dir.path, "--levels", "1-2");
        Assert.Equal(0, code);
        Assert.Equal(new[] { "level 1: finished, 1 diamonds, 1.4 s game time", "1 passed, 0 failed" }, lines);
    }

    [Fact]
    public void Two_player_solutions_come_from_their_own_folder_and_may_play_on_the_one_player_map()
    {
        using var dir = new TempDir();
        write(dir, "Maps/map1", "0501PNC D");
        // Stored for one player, this step would not solve the level, so a pass shows that
        // Solutions2P was read.
        write(dir, "Solutions/Map1", "0La");
        write(dir, "Solutions2P/Map1", "0Rb340Rb340Rb");
        write(dir, "Maps2P/map2", "0301P D");
        var (code, lines) = verify("--assets", dir.path, "--levels", "1-2", "--two-player");
        Assert.Equal(1, code);
        // The second player starts in column 2 and takes three steps to the door in column 5: 3 *
        // 340 = 1020 ms, shown as 1.0 s. The map comes from Maps, as Maps2P has none for level 1.
        Assert.Equal("level 1: finished, 1 diamonds, 1.0 s game time", lines[0]);
        Assert.Equal("level 2: no stored solution (Solutions2P/Map2)", lines[1]);
    }

    [Theory]
    [InlineData("0-5")]
    [InlineData("5-3")]
    [InlineData("a-b")]
    public void A_bad_range_is_refused(string range)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        Assert.Equal(2, CommandLine.Run(new[] { "verify-solutions", "--levels", range }, o, e));
        Assert.Contains("--levels wants a range", e.ToString());
    }
}
