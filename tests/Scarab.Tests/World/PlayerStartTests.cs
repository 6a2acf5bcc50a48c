/*
 * Checks where the players land when a level loads, by game mode and by which start cells the map
 * has. Map texts open with two digits of width and two of height, then list the cells row by row
 * from the bottom. The tests read the static players while the loaded world is still undisposed.
 */
using Common;
using Xunit;

namespace Scarab.Tests.World;

public class PlayerStartTests
{
    static Point at(Player p) => p.tile.pos;

    [Fact]
    public void A_level_with_only_the_second_start_is_played_alone_from_it()
    {
        using var w = Levels.load("0301 SN");
        Assert.Equal(new Point(3, 1), at(Player.player0));
        Assert.Equal(EElement.player, Player.player0.type);
        Assert.Null(Player.player1);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void An_editor_map_played_alone_starts_on_the_chosen_character(bool guy, int x)
    {
        using var w = Levels.load("0301P N", editor: true, guySelected: guy);
        Assert.Equal(new Point(x, 1), at(Player.player0));
        // This looks at the start that was not chosen (1 when x is 3, otherwise 3), which must be
        // left empty.
        Assert.Empty(w.elementsAt(x == 3 ? 1 : 3, 1));
        Assert.Null(Player.player1);
        Assert.Equal(EElement.player, Player.player0.type);
    }

    [Fact]
    public void A_numbered_level_played_alone_ignores_the_second_start()
    {
        using var w = Levels.load("0301P N");
        Assert.Equal(new Point(1, 1), at(Player.player0));
        Assert.Empty(w.elementsAt(3, 1));
    }

    [Fact]
    public void A_two_player_game_creates_both_players_on_their_starts()
    {
        using var w = Levels.load("0301P N", EMultiplayer.server);
        Assert.Equal(new Point(1, 1), at(Player.player0));
        Assert.Equal(new Point(3, 1), at(Player.player1));
        Assert.Equal(EElement.player1, Player.player1.type);
    }

    [Fact]
    public void A_two_player_level_without_a_second_start_puts_it_in_the_first_empty_cell()
    {
        // Bottom row: solid, coin, empty; top row: player, empty, empty.
        using var w = Levels.load("0302SC P  ", EMultiplayer.server);
        // The search has to run along the bottom row first: going column by column would reach the
        // empty (2, 2) before (3, 1).
        Assert.Equal(new Point(3, 1), at(Player.player1));
    }

    [Fact]
    public void The_two_player_asset_is_preferred_in_a_two_player_game()
    {
        using var w = Levels.load("0201PS", EMultiplayer.server, twoPlayerText: "0201PN");
        Assert.Equal("0201PN", w.loader.mapString);
        Assert.Equal(new Point(2, 1), at(Player.player1));
    }

    [Fact]
    public void With_no_start_and_no_empty_cell_the_player_starts_at_1_1()
    {
        using var w = Levels.load("0201SC");
        // Cell (1, 1) holds S here, so the fallback does not depend on the cell being empty.
        Assert.Equal(new Point(1, 1), at(Player.player0));
    }
}
