/*
 * Runs each level check on tiny maps written in the tests and compares the exact faults it
 * reports. A map text starts with two digits for the width and two for the height, then gives the
 * rows from the bottom up, one character a cell. set files such maps under chosen level numbers in
 * memory, and shape prepares a single map for the near-copy measure. Most expectations are whole
 * messages, so rewording a fault in LevelChecks means changing them here as well.
 */
using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Levels;

/// <summary>The level checks on small made-up level sets: each names the levels at fault, and only those.</summary>
public class LevelChecksTests
{
    /// <summary>
    /// Level numbers may have gaps, and they matter: some checks judge the same map differently by
    /// its number.
    /// </summary>
    static LevelSet set(params (int level, string map)[] maps)
    {
        var assets = new MemoryAssets();
        foreach (var (level, map) in maps) assets.Add("Maps/map" + LevelSet.number(level), map);
        return new LevelSet(assets);
    }

    static NearCopies.Shape shape(string map) => new(LevelCells.read(map));

    // A 6 x 3 room: rock floor, a ladder, grass, a mummy, the door.
    const string ROOM = "0603SSSSSS" + "PL0GED" + "SLGGGS";

    /// <summary>
    /// The expected shift is the one that lays b over a, so a room moved two columns right gives
    /// -2.
    /// </summary>
    [Theory]
    // the same level with its diamonds moved, added or hidden in grass
    [InlineData(ROOM, "0603SSSSSS" + "PLCGED" + "SL55GS", 1.0, 0, 0, false)]
    // mirrored left to right
    [InlineData(ROOM, "0603SSSSSS" + "DEG0LP" + "SGGGLS", 1.0, 0, 0, true)]
    // moved two columns right in a wider level
    [InlineData(ROOM, "0803" + "00SSSSSS" + "00PL0GED" + "00SLGGGS", 1.0, -2, 0, false)]
    // a floor of mud instead of rock: 6 of the 17 cells differ
    [InlineData(ROOM, "0603MMMMMM" + "PL0GED" + "SLGGGS", 11.0 / 17, 0, 0, false)]
    public void Two_levels_are_measured_in_the_overlay_that_makes_them_most_alike(string a, string b, double score, int dx, int dy, bool mirrored)
    {
        var like = NearCopies.best(shape(a), shape(b));
        // The score is the share of cells that agree: 17 - 6 = 11 alike gives 11/17, about 0.647,
        // compared to six decimals.
        Assert.Equal(score, like.score, 6);
        Assert.Equal((dx, dy, mirrored), (like.dx, like.dy, like.mirrored));
    }

    [Fact]
    public void A_shift_beyond_the_overlays_measured_does_not_make_a_copy()
    {
        // The room itself, seven columns to the right: a shift of -7 would match it fully, so a
        // low score shows that this shift is not tried.
        var far = "1503" + "0000000SSSSSS00" + "0000000PL0GED00" + "0000000SLGGGS00";
        Assert.True(NearCopies.best(shape(ROOM), shape(far)).score < NearCopies.LIMIT);
        var faults = LevelChecks.copies(set((1, ROOM), (2, "0603SSSSSS" + "PLCGED" + "SL55GS"), (3, far)), 1, 3);
        Assert.Equal(new[] { "levels 1 and 2 are 100% alike (level 2 shifted 0,0)" }, faults.Select(f => f.text));
    }

    [Fact]
    public void Shortcuts_name_walked_levels_but_let_the_first_ones_be_walked_past_diamonds()
    {
        const string corridor = "0801PC0000CD";        // held right: every diamond, then the door
        const string ledge = "0802P00000CD" + "0000000C";  // held right: the high diamond is left behind
        const string walled = "0702P0000SS" + "SSSSSSD";    // the door stands out of reach
        // Levels 2 and 4 share one map, yet only 4 is at fault, since an early level may be walked
        // through if a diamond stays behind. Level 1 is early too but loses all its diamonds to
        // the walk, and level 5 cannot be finished by walking.
        var faults = LevelChecks.shortcuts(set((1, corridor), (2, ledge), (4, ledge), (5, walled)), 1, 5, seeds: 2);
        Assert.Equal(new[] { 1, 4 }, faults.Select(f => f.levels.Single()));
        Assert.StartsWith("level 1 is finished by holding right (2 of 2 diamonds); and ", faults[0].text);
        Assert.StartsWith("level 4 is finished by holding right (1 of 2 diamonds)", faults[1].text);
    }

    [Fact]
    public void A_walk_there_and_back_counts_as_a_shortcut_and_random_play_is_seeded()
    {
        // Going right drops the player into the corridor below, whose door lies back to the left.
        var faults = LevelChecks.shortcuts(set((4, "0603" + "D00000" + "SSSSS0" + "P00000")), 4, 4, seeds: 0);
        // One run is named and 15 more are counted, so 16 of the 68 reach the door.
        Assert.Equal("level 4 is finished by going right 5 s, then left (0 of 0 diamonds); and 15 more of the 68 runs", faults.Single().text);

        var random = ShortcutRuns.random(7);
        Assert.Equal(random.presses, ShortcutRuns.random(7).presses);
        Assert.NotEqual(random.presses, ShortcutRuns.random(8).presses);
        var moves = random.presses.Where(p => p.order == EOrders.move).ToList();
        Assert.All(moves, p => Assert.InRange(p.ms, ShortcutRuns.SHORTEST_MOVE_MS, ShortcutRuns.LONGEST_MOVE_MS));
        // The total may pass the run's length by one move at most, because the last move is not
        // cut short.
        Assert.InRange(moves.Sum(p => p.ms), ShortcutRuns.RANDOM_RUN_MS, ShortcutRuns.RANDOM_RUN_MS + ShortcutRuns.LONGEST_MOVE_MS);
        Assert.Equal(4, moves.Select(p => p.direction).Distinct().Count());
        Assert.Equal(4, random.presses.Where(p => p.order != EOrders.move).Select(p => p.order).Distinct().Count());
    }

    [Fact]
    public void Diamonds_are_counted_in_the_grid_and_against_the_solution()
    {
        // In map 1 the walk along the bottom row meets two diamonds; the third lies in the row
        // above the door. Map 2 has 3 x 1 cells, so its count stops after "PCD" and gives 1.
        var assets = new MemoryAssets()
            .Add("Maps/map1", "0502PCC0D" + "0000C").Add("Solutions/Map1", "0Ra340Ra340Ra340Ra")
            .Add("Maps/map2", "0301PCD" + "5");   // the last '5' lies past the grid
        var faults = LevelChecks.diamonds(new LevelSet(assets), 1, 2);
        Assert.Equal(new[]
        {
            "level 1 holds 3 diamonds, fewer than the 30 that make it gold",
            "level 1: its stored solution takes 2 of its 3 diamonds",
            "level 2 holds 1 diamonds, fewer than the 30 that make it gold",
            "level 2 has no stored solution",
        }, faults.Select(f => f.text));
    }

    [Fact]
    public void Mechanisms_must_come_in_one_at_a_time_and_in_their_own_world()
    {
        // Level 40 has two new characters, H and O, but they form one mechanism, so only its world
        // is at fault.
        var faults = LevelChecks.debuts(set((1, "0401PLGD"), (2, "0401PBED"), (20, "0401PB1D"), (40, "0401PHOD" + "00")), 1, 162);
        Assert.Equal(new[]
        {
            "level 1 brings in 2 mechanisms at once: ladders, grass",
            "level 2 brings in 2 mechanisms at once: mummies, bombs",
            "level 2 (world 1) brings in bombs, which belongs to world 2",
            "level 20 (world 2) brings in the gas pistol, which belongs to world 5",
            "level 40 (world 3) brings in switches and blocks, which belongs to world 6",
        }, faults.Select(f => f.text));
        // Asked about level 2 alone, the check keeps level 1's fault out of the result.
        Assert.Single(LevelChecks.debuts(set((1, "0401PLGD"), (2, "0401PBED")), 2, 2), f => f.text.Contains("at once"));
    }

    [Fact]
    public void Every_character_must_be_used_by_a_one_or_two_player_map()
    {
        // The 3 x 2 map holds P, C, D and the first three characters, the 10 x 1 two-player map
        // the next ten, so together they use up the first 13.
        var assets = new MemoryAssets().Add("Maps/map1", "0302" + "PCD" + MapCharacters.all[..3]).Add("Maps2P/map1", "1001" + MapCharacters.all[3..13]);
        var faults = LevelChecks.characters(new LevelSet(assets), 1, 1);
        // P, C and D are filtered out because the first map uses them wherever they stand in the
        // list.
        Assert.Equal("characters no level 1-1 uses: " + string.Join(" ", MapCharacters.all[13..].Where(c => c is not ('P' or 'C' or 'D')).ToArray()), faults.Single().text);
    }
}
