using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Levels;

/// <summary>
/// The level checks over the shipped levels. Near-copies and unused characters are looked for in the
/// whole set; the other checks are enforced on the levels rebuilt to them, and the levels still as
/// first written are measured by <c>scarab check-levels</c> only.
/// </summary>
public class ShippedLevelSetTests
{
    /// <summary>Ranges of levels that meet every check; a world is rebuilt from its first level on.</summary>
    static readonly (int from, int to)[] rebuilt = { (1, 90), (91, 108), (109, 126), (127, 162) };
    /// <summary>Random runs per level, and seconds between the turns tried, here; the command plays more, to keep CI short.</summary>
    const int SEEDS = 3, TURN_STEP_S = 5;

    static readonly LevelSet set = new(new FolderAssets(HostContext.DefaultAssetsFolder));
    static readonly string sources = Path.Combine(HostContext.DefaultAssetsFolder, "SolutionSources");

    static void noFaults(Func<int, int, List<LevelFault>> check)
    {
        var faults = rebuilt.SelectMany(r => check(r.from, r.to)).Select(f => f.text).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_two_shipped_levels_are_near_copies_and_every_map_character_is_used()
    {
        var faults = LevelChecks.copies(set, 1, Dat.NUM_LEVELS).Concat(LevelChecks.characters(set, 1, Dat.NUM_LEVELS)).Select(f => f.text).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Rebuilt_levels_hold_gold_and_bring_in_their_mechanisms_one_at_a_time() =>
        noFaults((from, to) => LevelChecks.diamonds(set, from, to).Concat(LevelChecks.debuts(set, from, to)).ToList());

    [Fact]
    public void No_rebuilt_level_is_won_by_a_shortcut() => noFaults((from, to) => LevelChecks.shortcuts(set, from, to, SEEDS, TURN_STEP_S));

    [Fact]
    public void Every_rebuilt_solution_leaves_slack_at_every_order() => noFaults((from, to) => LevelChecks.slack(set, from, to, sources));
}
