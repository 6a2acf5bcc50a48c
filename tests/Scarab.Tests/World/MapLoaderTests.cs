/*
 * Loads map texts through the game scene with Levels.load and checks what the loader leaves
 * behind. The tests cover the grid and its border, refused texts, the pairing of switches and
 * teleports by connection digit, the score for hidden things, and the starting state of mummies,
 * blocks and spikes. A text is a four-digit size, the grid from the bottom row up, then one digit
 * for each numbered cell in the same order. Loading leaves the clock frozen, so tests that need a
 * first update run a frame themselves.
 */
using Common;
using Host;
using Xunit;

namespace Scarab.Tests.World;

public class MapLoaderTests
{
    [Fact]
    public void A_one_row_map_is_framed_by_border()
    {
        using var w = Levels.load("0201PS");
        // The loader's size includes the frame: 2 + 2 columns and 1 + 2 rows. Map cells therefore
        // start at 1,1 and index 0 is border.
        Assert.Equal((4, 3), (w.loader.width, w.loader.height));
        Assert.Equal(new[] { EElement.player }, w.elementsAt(1, 1));
        Assert.Same(Player.player0, w.tile(1, 1).elements[0]);
        Assert.Equal(EMapTile.solid, w.tile(2, 1).type);
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 3; y++)
                if (y != 1 || x == 0 || x == 3) Assert.Equal(EMapTile.border, w.tile(x, y).type);
        // Objects are named by column and row with two digits each, and their local position
        // equals the cell's coordinates.
        Assert.Equal("03 - 01", w.tile(3, 1).gameObject.name);
        Assert.Equal(new Vector3(3, 1, 0), w.tile(3, 1).gameObject.localPosition);
    }

    [Fact]
    public void The_first_grid_characters_are_the_bottom_row()
    {
        using var w = Levels.load("0202PGCS");
        Assert.Equal(new[] { EElement.player }, w.elementsAt(1, 1));
        Assert.Equal(EMapTile.grass, w.tile(2, 1).type);
        Assert.Equal(new[] { EElement.coin }, w.elementsAt(1, 2));
        Assert.Equal(EMapTile.solid, w.tile(2, 2).type);
    }

    [Fact]
    public void Loading_freezes_the_clock_logs_the_text_and_remembers_the_level()
    {
        using var w = Levels.load("0201PS");
        Assert.Equal(0f, w.host.Time.timeScale);
        Assert.Contains(w.log, e => e.Level == LogLevel.Info && e.Text == "InitMap(7): 0201PS");
        Assert.Equal(Levels.LEVEL, PlayerPrefs.GetInt(MapLoader.LAST_LEVEL_PLAYED));
        // The loader keeps the text as given, and loadError is null after a load that succeeded.
        Assert.Equal("0201PS", w.loader.mapString);
        Assert.Null(w.loader.loadError);
    }

    /// <summary>
    /// A refusal must leave nothing half built: no map, no player, no remembered level and no
    /// InitMap log entry.
    /// </summary>
    [Theory]
    [InlineData("0503GGGGGGGGGGGGG", "map text too short: 17 characters, the 05 × 03 grid needs 19")]
    [InlineData("xx01PS", "map header: width \"xx\" is not a two-digit number")]
    [InlineData("0000", "map size 00 × 00 has no cells")]
    public void A_text_that_is_not_a_map_is_refused_whole(string text, string error)
    {
        using var w = Levels.load(text);
        // Cuts loadError to the length of the expected start, so any detail after it is not
        // compared. A shorter message makes the range throw and fails the test too.
        Assert.Equal("level 7 (Maps/map7): " + error, w.loader.loadError[..("level 7 (Maps/map7): " + error).Length]);
        Assert.Contains(w.loader.loadError, w.errors);
        Assert.Null(Map.map);
        Assert.Null(w.loader.gameObject.Find("map"));
        Assert.Null(Player.player0);
        Assert.False(PlayerPrefs.HasKey(MapLoader.LAST_LEVEL_PLAYED));
        Assert.DoesNotContain(w.log, e => e.Text.StartsWith("InitMap", StringComparison.Ordinal));
        // A frame after the refusal must neither start the clock nor fail for want of a map.
        w.Frames(1);
        Assert.Equal(0f, w.host.Time.timeScale);
    }

    [Fact]
    public void A_missing_level_asset_is_refused()
    {
        // A valid level is loaded first so that there is a loader; its asset is then set to null
        // and init is called again.
        using var w = Levels.load("0201PS");
        w.assets.Add("Maps/map7", null);
        w.loader.init(true);
        Assert.StartsWith("level 7 (Maps/map7): map text is missing", w.loader.loadError);
    }

    [Fact]
    public void Missing_connection_digits_are_logged_one_by_one_and_read_as_zero()
    {
        // Three switches share one digit: the first gets 5, the other two get 0, and each missing
        // digit logs its own error.
        using var w = Levels.load("0401PHHH5");
        Assert.Equal(new[] { MapLoader.MISSING_CONNECTIONS, MapLoader.MISSING_CONNECTIONS }, w.errors);
        Assert.Equal(new[] { 5, 0, 0 }, w.loader.switches.Select(s => s.connection));
    }

    [Fact]
    public void Connection_digits_go_to_the_numbered_cells_in_reading_order_whatever_their_kind()
    {
        // Bottom row: switch, block; top row: switch. Digits 10, 12 and 3.
        using var w = Levels.load("0302HPOH  :<3");
        // Digits go on past 9 in character order, so ':' is 10 and '<' is 12. The block takes the
        // second one because it comes before the upper switch in reading order.
        Assert.Equal(new[] { 10, 3 }, w.loader.switches.Select(s => s.connection));
        Assert.Equal(12, ((TBlock)w.tile(3, 1)).connection);
        Assert.Same(w.tile(3, 1), Assert.Single(w.loader.switchesTargets));
        Assert.Empty(w.errors);
    }

    [Fact]
    public void Switches_act_on_every_block_and_spikes_of_their_number()
    {
        // Bottom row: O(1) J(1) O(2) ; top row: H(1) H(2) P.
        using var w = Levels.load("0302OJOHHP11212");
        var first = w.loader.switches[0];
        var second = w.loader.switches[1];
        // A block is targeted as the tile itself, spikes as the element lying in the tile, so the
        // list mixes both kinds.
        Assert.Equal(new object[] { w.tile(1, 1), w.tile(2, 1).elements[0] }, first.targets.Cast<object>());
        Assert.Equal(new object[] { w.tile(3, 1) }, second.targets.Cast<object>());
    }

    [Fact]
    public void Entrances_lead_to_the_first_exit_of_their_number()
    {
        // Bottom row: exit 3, exit 3; top row: entrance 3, entrance 3, entrance 5.
        using var w = Levels.load("0302nnPaaa33335");
        // Both entrances numbered 3 get the exit at 1,1 and none gets the one at 2,1. Entrance 5
        // finds no exit and stays null.
        var exits = w.loader.teleportExit;
        Assert.Equal(new Point(1, 1), exits[0].tile.pos);
        Assert.Same(exits[0], w.loader.teleportEntrance[0].teleportExit);
        Assert.Same(exits[0], w.loader.teleportEntrance[1].teleportExit);
        Assert.Null(w.loader.teleportEntrance[2].teleportExit);
    }

    [Fact]
    public void Lower_case_letters_make_teleports_that_are_never_paired()
    {
        using var w = Levels.load("0301Pbx");
        Assert.Equal(new[] { EElement.teleportEntrance }, w.elementsAt(2, 1));
        Assert.Equal(new[] { EElement.teleportExit }, w.elementsAt(3, 1));
        // The elements exist in their cells but are missing from the loader's lists, which hold
        // the teleports that can be paired.
        Assert.Empty(w.loader.teleportEntrance);
        Assert.Empty(w.loader.teleportExit);
    }

    [Fact]
    public void The_hidden_things_score_counts_extra_exits_and_switches_blocks_and_false_grass()
    {
        // Three switches, two exits, an 'O' and a 'Y' block and one false grass: 20 + 10 + 1 + 1 + 5.
        using var w = Levels.load("0602HHHnnPOYF   0000000");
        // The first switch and the first exit score nothing: two further switches give 20 and one
        // further exit gives 10.
        Assert.Equal(37, w.loader.invisibleValue);
    }

    [Fact]
    public void In_reveal_mode_items_buried_in_grass_are_drawn_faintly_and_scored()
    {
        // The characters 5, 6 and 4 are grid cells here, not connection digits, since the width of
        // 4 takes up the whole text.
        using var w = Levels.load("0401P564", reveal: true);
        Assert.True(Dat.hideElements);
        Assert.Equal(15, w.loader.invisibleValue);
        // The faint picture is a child object named copy, so the tests look for it under the
        // buried element.
        var copy = w.tile(2, 1).elements[0].gameObject.Find("copy");
        Assert.Equal(new Vector3(0, 0, -2), copy.localPosition);
        Assert.Equal(0.2f, copy.GetComponent<SpriteRenderer>().color.a);
    }

    [Fact]
    public void Hidden_doors_are_the_mummies_start_points_in_reading_order()
    {
        using var w = Levels.load("0302WPEWVS");
        // The W cells become start points and stay empty, while the mummies placed by E and V
        // stand in their own cells.
        Assert.Equal(new[] { new Point(1, 1), new Point(1, 2) }, w.loader.enemyStart);
        Assert.Equal(EMapTile.nothing, w.tile(1, 1).type);
        Assert.Equal(2, GameController.instance.mummys.Count);
        Assert.Equal(new[] { EElement.mummy }, w.elementsAt(3, 1));
        Assert.Equal(new[] { EElement.mummy }, w.elementsAt(2, 2));
        Assert.NotNull(Player.player0.playerNearPath);
    }

    [Fact]
    public void A_Y_block_is_open_on_the_first_frame_and_an_O_block_is_solid()
    {
        using var w = Levels.load("0301POY11");
        // The starting state of the blocks is checked after one frame.
        w.Frames(1);
        Assert.False(w.tile(2, 1).canMoveHere(w.tile(1, 1), EDirection.right, false));
        Assert.True(w.tile(3, 1).canMoveHere(w.tile(2, 1), EDirection.right, false));
        Assert.False(((TBlock)w.tile(3, 1)).visible);
    }

    [Fact]
    public void U_spikes_start_raised_into_the_cell_above_and_J_spikes_retracted()
    {
        using var w = Levels.load("0202UJ P00");
        w.Frames(1);
        // U at 1,1 leaves its own cell without elements and puts the spikes into 1,2, whereas J
        // keeps them in its own cell at 2,1.
        Assert.Equal(new[] { EElement.spikes }, w.elementsAt(1, 2));
        Assert.Empty(w.elementsAt(1, 1));
        Assert.Equal(new[] { EElement.spikes }, w.elementsAt(2, 1));
        Assert.True(((Spikes)w.tile(1, 2).elements[0]).activated);
    }
}
