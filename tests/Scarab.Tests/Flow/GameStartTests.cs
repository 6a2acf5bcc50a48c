using Common;
using Xunit;

public class GameStartTests
{
    [Fact]
    public void Owned_buffs_go_up_before_the_step_that_starts_the_game()
    {
        using var game = GameHarness.Play("0401P  D", arrange: g =>
        {
            g.prefs.SetInt(Dat.BUFF_SHOES, 5);
            g.prefs.SetInt(Dat.BUFF_SHIELD, 5);
        });
        game.Order(0, EOrders.move, EDirection.right);
        // With the shoes on from the first step, the second step starts at 290, not 340.
        game.RunUntil(291);
        Assert.Equal(new Point(3, 1), game.player0.tile.pos);
        Assert.Equal("0Kab0Kaa0Ra290Ra", game.read(() => ModeManager.instance.saveReplay.getReplayString()));
    }
}
