/*
 * Tests the stored levels and solutions as they ship: maps must load without notes, replays must
 * finish with the expected diamonds, and the order sources must still produce a solution. Shipped
 * lists the levels for the theories, and solution replays a level's stored text without a window
 * of its own and hands the outcome to the tests that need it. Outcomes are kept in played, which
 * the tests share, so they must only read them. The last test adds up the diamonds world by world.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Levels;

/// <summary>
/// The levels the game ships with: each loads cleanly, its stored solution walks it to the door with
/// every diamond it holds, its orders still record a solution, and each complete world opens the next.
/// </summary>
public class ShippedLevelsTests
{
    /// <summary>Every level of every world ships.</summary>
    public const int SHIPPED = Dat.NUM_LEVELS;
    /// <summary>Levels whose solution leaves some diamonds behind on purpose, with how many it takes.</summary>
    static readonly Dictionary<int, int> optionalDiamonds = new();

    static readonly IAssetProvider assets = new FolderAssets(HostContext.DefaultAssetsFolder);
    static readonly string sources = Path.Combine(HostContext.DefaultAssetsFolder, "SolutionSources");
    /// <summary>
    /// Static because xUnit makes a new test object for each case; three tests ask for the same
    /// outcomes. GetOrAdd may run a replay twice if two threads ask at once, but it keeps one
    /// result.
    /// </summary>
    static readonly ConcurrentDictionary<int, PlayOutcome> played = new();

    /// <summary>
    /// A level without a map is left out here, so a missing one is caught by the count of passed
    /// levels in the verify test instead.
    /// </summary>
    public static TheoryData<int> Shipped()
    {
        var levels = new TheoryData<int>();
        for (int level = 1; level <= Dat.NUM_LEVELS; level++)
            if (map(level) != null) levels.Add(level);
        return levels;
    }

    static string number(int n) => n.ToString(CultureInfo.InvariantCulture);

    static string map(int level) => assets.ReadText(HeadlessGame.levelName(level, false));

    static PlayOutcome solution(int level) => played.GetOrAdd(level, n =>
    {
        // The level has to be loaded before its replay starts, and run then plays it within the
        // default time limit and frame length.
        var game = HeadlessGame.loadLevel(assets, n, false);
        game.startReplay(assets.ReadText(HeadlessGame.solutionName(n, false)));
        return game.run(PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS);
    });

    /// <summary>Diamonds lying free ('C') and hidden in grass ('5'), counted in the grid only: a connection digit may be a '5'.</summary>
    static int diamondsIn(string mapText)
    {
        // In "0401P5CD5" the grid is 4 x 1, so the four cells after the header give 2 and the last
        // '5' is not counted.
        int cells = int.Parse(mapText[..2], CultureInfo.InvariantCulture) * int.Parse(mapText[2..4], CultureInfo.InvariantCulture);
        return mapText.Skip(4).Take(cells).Count(c => c is 'C' or '5');
    }

    [Fact]
    public void Verify_solutions_passes_every_shipped_level_and_finds_no_solution_without_a_level()
    {
        var lines = new List<string>();
        var report = VerifySolutions.verify(assets, 1, Dat.NUM_LEVELS, false, PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS, lines.Add);
        Assert.True(report.failed == 0, string.Join("\n", lines));
        // No failures would not be enough: the number passed must also equal the number of levels,
        // so none can be skipped unseen.
        Assert.True(report.passed == SHIPPED, string.Join("\n", lines));
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_shipped_level_loads_without_a_single_note(int level)
    {
        var text = map(level);
        Assert.NotNull(text);
        var (json, error) = CheckMapCommand.check(text, false, false);
        // The error is checked first, since the log can be read only from a map that could be
        // checked.
        Assert.Null(error);
        var log = JsonDocument.Parse(json).RootElement.GetProperty("log");
        Assert.Equal(0, log.GetArrayLength());
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_stored_solution_reaches_the_door_with_every_diamond_and_no_warning(int level)
    {
        var outcome = solution(level);
        Assert.Equal(PlayOutcome.FINISHED, outcome.result);
        // A level without an entry in optionalDiamonds has to take every diamond in its grid.
        int expected = optionalDiamonds.TryGetValue(level, out int taken) ? taken : diamondsIn(map(level));
        Assert.Equal(expected, outcome.diamonds);
        Assert.Empty(outcome.log);
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void The_orders_of_a_solution_still_record_it(int level)
    {
        var orders = OrdersText.parse(File.ReadAllText(Path.Combine(sources, "Map" + number(level) + ".orders")));
        // The orders are played afresh, and the result is compared with the stored replay by
        // diamonds, not by text.
        var result = OrderRecorder.record(assets, level, orders);
        // The recorder's own failure text is shown if there is one, otherwise a description of how
        // the play ended.
        Assert.True(result.solved, result.failure ?? RecordCommand.describe(result.played));
        Assert.Equal(solution(level).diamonds, result.played.diamonds);
    }

    [Fact]
    public void The_solutions_of_every_complete_world_gather_the_diamonds_that_open_the_next()
    {
        Assert.NotNull(map(SHIPPED));
        for (int world = 0; world < Dat.NUM_LEVELS / Dat.LEVELS_PER_WORLD; world++)
        {
            // Levels count from 1 and worlds here from 0, so world 0 starts at level 1 and each
            // later one right after the world before.
            var levels = Enumerable.Range(world * Dat.LEVELS_PER_WORLD + 1, Dat.LEVELS_PER_WORLD);
            // A world with a missing map is passed over, as its sum would fall short for want of a
            // level; the check above makes sure that the last level is there.
            if (levels.Any(level => map(level) == null)) continue;
            int sum = levels.Sum(level => solution(level).diamonds);
            Assert.True(sum >= 300, "world " + number(world) + " gives " + number(sum) + " diamonds; the next opens at 300");
        }
    }
}
