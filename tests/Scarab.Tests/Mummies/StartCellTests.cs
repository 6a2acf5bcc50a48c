using Common;
using Xunit;

/// <summary>Mummies coming back share the map's start cells one at a time.</summary>
public class StartCellTests
{
    [Fact]
    public void Two_mummies_killed_together_come_back_into_the_one_start_cell_one_after_the_other()
    {
        // One switch raises the spikes under both mummies; the map's only start cell is (8, 3).
        using var game = GameHarness.Play("0903" + "SSSSJSJSS" + "PH0SESE0S" + "0000000W0");
        game.Replay("0Ra340Ga");
        var first = game.mummy(0);
        var second = game.mummy(1);
        game.RunUntil(840);
        Assert.True(game.read(() => first.isDead && second.isDead));

        game.RunUntil(12840);
        var start = new Point(8, 3);
        var appearing = new[] { first, second }.Where(m => game.read(() => m.appearing)).ToList();
        var waiting = Assert.Single(new[] { first, second }.Except(appearing));
        Assert.Equal(start, game.cell(Assert.Single(appearing)));

        // The second retries every second and appears once the first has walked out of the cell.
        int back = 12840;
        while (game.read(() => waiting.isDead && !waiting.appearing))
        {
            back += Mummy.RETRY_RESURRECT_TIME;
            game.RunUntil(back);
            Assert.True(back < 30000, "the second mummy never came back");
        }
        Assert.Equal(start, game.cell(waiting));
        Assert.NotEqual(start, game.cell(appearing[0]));
    }
}
