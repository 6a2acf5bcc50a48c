using Common;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.World;

/// <summary>
/// A map text with a player's start character twice: the first in reading order (bottom row first)
/// is the start, the others are empty cells, and the checker says so. A second player of the same
/// kind would be no one's to steer, yet could die or walk into the door for the real one.
/// </summary>
public class DuplicateStartTests
{
    [Theory]
    [InlineData("0301P P", false, 1, 3)]
    [InlineData("0302 P P    ", false, 2, 1)]
    [InlineData("0301N N", true, 1, 3)]
    public void Only_the_first_start_of_a_player_makes_him(string map, bool editor, int startX, int emptyX)
    {
        using var w = Levels.load(map, editor: editor, guySelected: true);
        Assert.Equal(startX, Player.player0.tile.pos.x);
        Assert.Single(Map.map.Cast<Tile>().SelectMany(t => t.elements).OfType<Player>());
        Assert.Empty(w.elementsAt(emptyX, map.Length > 7 ? 2 : 1));
        Assert.Contains(MapText.parse(map).warnings, t => t.Contains("is a second start of that player"));
    }

    [Fact]
    public void A_second_start_above_the_door_does_not_finish_the_level()
    {
        // Bottom row first: the door at the right; the first start above the floor, a second one above the door.
        var game = ReplayRig.load("0202" + " D" + "PP");
        game.order(0, EOrders.move, EDirection.left);
        Assert.Equal(PlayOutcome.TIMEOUT, game.run(2000, 16).result);
    }
}
