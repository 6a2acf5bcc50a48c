using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Solver;

public class SolverTests
{
    // Maps are written bottom row first.
    const string CORRIDOR = "0601" + "P0C0CD";
    // A wall between the player and the door: up one ladder, over the wall, down the other.
    const string LADDER_DETOUR = "0703" + "P0LSL0D" + "00LSL00" + "0000000";
    // Grass over rock, a mummy between the player and the door: only a hole that holds it lets the player by.
    const string TRAP_THE_MUMMY = "1003" + "SSSSSSSSSS" + "GGGGGGGGGG" + "P00000E0WD";
    // The door stands behind a block that only the switch opens.
    const string SWITCH = "0502" + "SSSSS" + "PH0OD" + "00";
    const string WALLED_IN = "0501" + "P0CSD";
    // The key lies behind the player, away from the diamond and the key door.
    const string KEY_DOOR = "0701" + "K0P0C03";
    // Two diamonds on the upper floor, one on each side, and no way back up once the player drops.
    const string UPPER_FLOOR_FIRST = "0703" + "C00000D" + "GGGGGGS" + "C00P00C";

    // Only the budget ends a search here: a time cap would end it sooner on a busy machine, with another answer.
    static SolveResult solve(string map, long budget, int threads = 2, int seed = 0, bool all = false, bool ignoreItems = false) =>
        global::Solver.solve(() => HeadlessGame.loadMap(map, false),
            new SolveOptions(budget, seconds: double.MaxValue, allDiamonds: all, threads: threads, seed: seed, ignoreItems: ignoreItems));

    static PlayOutcome playBack(string map, string replay)
    {
        var game = HeadlessGame.loadMap(map, false);
        game.startReplay(replay);
        return game.run(PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS);
    }

    [Theory]
    [InlineData(CORRIDOR, 2, "right 5\n", 1700)]
    [InlineData(LADDER_DETOUR, 0, null, 0)]
    [InlineData(TRAP_THE_MUMMY, 0, null, 0)]
    [InlineData(SWITCH, 0, null, 0)]
    [InlineData(KEY_DOOR, 1, null, 0)]
    public void The_way_found_plays_back_to_the_same_result_from_its_replay_and_from_its_orders(string map, int diamonds, string bestOrders, int bestTime)
    {
        var found = solve(map, 20_000);
        Assert.True(found.solved, found.orders);
        Assert.Equal(diamonds, found.diamonds);
        Assert.InRange(found.tried, 1, 20_000);
        if (bestOrders != null)
        {
            Assert.Equal(bestOrders, found.orders);
            Assert.Equal(bestTime, found.gameTime);
        }
        var replayed = playBack(map, found.replay);
        Assert.Equal((PlayOutcome.FINISHED, found.diamonds, found.gameTime), (replayed.result, replayed.diamonds, replayed.gameTime));
        var recorded = OrderRecorder.record(() => HeadlessGame.loadMap(map, false), OrdersText.parse(found.orders));
        Assert.True(recorded.solved, recorded.failure);
        Assert.Equal(found.replay, recorded.played.recording);
    }

    [Fact]
    public void The_ways_the_search_must_find_use_what_the_map_asks_for()
    {
        Assert.Contains("shoot", solve(TRAP_THE_MUMMY, 20_000).orders);
        Assert.Contains("take", solve(SWITCH, 20_000).orders);
        Assert.Contains("up", solve(LADDER_DETOUR, 20_000).orders);
        var key = solve(KEY_DOOR, 20_000).orders;
        Assert.Contains("take", key);
        Assert.EndsWith("use\n", key);
    }

    [Fact]
    public void Asked_for_every_diamond_the_search_takes_those_of_a_floor_it_cannot_come_back_to_before_dropping()
    {
        var found = solve(UPPER_FLOOR_FIRST, 20_000, all: true);
        Assert.True(found.solved, found.orders);
        Assert.Equal((3, 3), (found.diamonds, found.totalDiamonds));
        Assert.Equal(PlayOutcome.FINISHED, playBack(UPPER_FLOOR_FIRST, found.replay).result);
    }

    [Theory]
    // Diamonds on a ledge with no ladder up to it, then with one.
    [InlineData("0503" + "P0000" + "00SSS" + "00CCC", 0)]
    [InlineData("0503" + "P0L00" + "00LSS" + "00CCC", 3)]
    // Below grass that can be shot open, below rock that cannot, hidden in the grass itself.
    [InlineData("0503" + "C0000" + "GGGGG" + "P0000", 1)]
    [InlineData("0503" + "C0000" + "SSSSS" + "P0000", 0)]
    [InlineData("0503" + "00000" + "G5GGG" + "P0000", 1)]
    // Under two layers of grass, dug as stairs.
    [InlineData("0504" + "C0000" + "GGGGG" + "GGGGG" + "P0000", 1)]
    // Hanging from a rope, the player lets go onto the floor below.
    [InlineData("0503" + "000C0" + "00000" + "PRRRR", 1)]
    // A key counts as a diamond does: one below grass, one on a ledge out of reach.
    [InlineData("0503" + "K0000" + "GGGGG" + "P0000", 1)]
    [InlineData("0503" + "P0000" + "00SSS" + "00K0C", 0)]
    public void The_rough_map_of_reach_counts_the_diamonds_and_keys_the_player_could_still_get_to(string map, int inReach)
    {
        Assert.Equal(inReach, HeadlessGame.loadMap(map, false).read(Reach.wanted));
    }

    [Theory]
    [InlineData(WALLED_IN, 1)]
    // Rock on both sides and nothing to shoot: no order can be given at all.
    [InlineData("0301" + "SPS", 0)]
    public void A_map_that_cannot_be_won_is_not_solved_within_the_budget(string map, int diamonds)
    {
        var found = solve(map, 2_000);
        Assert.False(found.solved);
        Assert.Equal(("", "", 2_000L, diamonds), (found.orders, found.replay, found.tried, found.totalDiamonds));
    }

    [Fact]
    public void A_budget_gives_the_same_answer_for_a_seed_on_any_number_of_threads()
    {
        var one = solve(TRAP_THE_MUMMY, 3_000, threads: 1, seed: 7);
        var four = solve(TRAP_THE_MUMMY, 3_000, threads: 4, seed: 7);
        Assert.Equal((one.orders, one.replay, one.tried), (four.orders, four.replay, four.tried));
    }

    [Fact]
    public void Every_diamond_asked_for_and_not_found_leaves_the_map_unsolved()
    {
        // The second diamond lies behind the door, where the level ends.
        const string map = "0501" + "PC0DC";
        var any = solve(map, 2_000);
        var all = solve(map, 2_000, all: true);
        Assert.True(any.solved);
        Assert.Equal((false, 1, 2), (all.solved, all.diamonds, all.totalDiamonds));
    }

    [Theory]
    [InlineData(SWITCH, false)]
    // A ladder around the block: the switch is not needed.
    [InlineData("0503" + "SSSSS" + "PHLOD" + "00L00" + "00", true)]
    public void Kept_away_from_the_level_s_items_the_search_wins_only_a_level_with_a_shortcut(string map, bool shortcut)
    {
        var found = solve(map, 3_000, ignoreItems: true);
        Assert.Equal(shortcut, found.solved);
        if (shortcut) Assert.DoesNotContain("take", found.orders);
    }

    [Fact]
    public void The_command_prints_the_way_as_json_and_its_progress_on_the_error_output()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-solve-");
        try
        {
            var map = Path.Combine(dir.FullName, "map.txt");
            File.WriteAllText(map, CORRIDOR);
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            int code = CommandLine.Run(new[] { "solve", "--map", map, "--budget", "500", "--threads", "2" }, stdout, stderr);
            Assert.Equal(ExitCode.Ok, code);
            using var json = System.Text.Json.JsonDocument.Parse(stdout.ToString());
            var root = json.RootElement;
            Assert.True(root.GetProperty("solved").GetBoolean());
            Assert.Equal(2, root.GetProperty("diamonds").GetInt32());
            Assert.Equal(1700, root.GetProperty("gameTime").GetInt32());
            Assert.Equal("right 5\n", root.GetProperty("orders").GetString());
            Assert.Equal(1700, playBack(CORRIDOR, root.GetProperty("replay").GetString()).gameTime);
            Assert.StartsWith("solve: ", stderr.ToString());
            Assert.Contains("best: 2 diamonds in 1.7 s", stderr.ToString());
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData(new[] { "solve" }, "a level is required")]
    [InlineData(new[] { "solve", "--level", "1", "--diamonds", "some" }, "--diamonds is \"all\" or \"any\"")]
    [InlineData(new[] { "solve", "--level", "1", "--budget", "0" }, "--budget wants a whole number of at least 1")]
    public void Bad_arguments_are_refused_with_exit_2(string[] args, string message)
    {
        var stderr = new StringWriter();
        Assert.Equal(ExitCode.Usage, CommandLine.Run(args, new StringWriter(), stderr));
        Assert.Contains(message, stderr.ToString());
    }

    [Fact]
    public void A_malformed_map_is_refused_with_exit_2()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-solve-");
        try
        {
            var map = Path.Combine(dir.FullName, "map.txt");
            File.WriteAllText(map, "99");
            var stderr = new StringWriter();
            Assert.Equal(ExitCode.Usage, CommandLine.Run(new[] { "solve", "--map", map }, new StringWriter(), stderr));
            Assert.StartsWith("scarab solve: ", stderr.ToString());
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
