using Common;
using Xunit;

namespace Scarab.Tests.World;

/// <summary>What holds a player up and what lets it fall, played on small maps.</summary>
public class FallTests
{
    [Theory]
    [InlineData('L', 2)]
    [InlineData('7', 2)]
    [InlineData('R', 1)]
    [InlineData(' ', 1)]
    public void A_ladder_top_holds_the_player_and_a_rope_catches_it(char below, int y)
    {
        using var w = Levels.load("0102" + below + "P");
        w.start();
        w.RunUntil(1000);
        Assert.Equal(new Point(1, y), w.player0.tile.pos);
    }

    [Fact]
    public void A_player_walking_onto_false_grass_falls_through_it()
    {
        // Bottom row: empty, empty, empty; middle row: rock, false grass, rock; top row: the player.
        using var w = Levels.load("0303   SFSP  ");
        w.Order(0, EOrders.move, EDirection.right);
        w.RunUntil(2000);
        Assert.Equal(1, w.player0.tile.pos.y);
    }

    [Fact]
    public void A_player_falls_through_a_blown_open_hole_into_the_empty_cell_below()
    {
        using var w = Levels.load("0103 GP");
        w.start();
        w.RunUntil(100);
        w.read(() => { Map.map[1, 2].explode(); return true; });
        w.RunUntil(2000);
        Assert.Equal(new Point(1, 1), w.player0.tile.pos);
    }

    [Theory]
    [InlineData(1499, 2)]
    [InlineData(1500, 1)]
    public void In_a_two_player_game_a_player_on_grass_the_other_shot_falls_in_when_the_hole_opens(int t, int y)
    {
        // Bottom row: rock, grass, rock; top row: the first player, the second player on the grass.
        using var w = Levels.load("0302SGSPN ", EMultiplayer.server);
        w.start();
        w.RunUntil(1000);
        w.read(() => { ((TGrass)Map.map[2, 1]).grassDestroy(false); return true; });
        w.RunUntil(t);
        Assert.Equal(new Point(2, y), w.player1.tile.pos);
    }
}
