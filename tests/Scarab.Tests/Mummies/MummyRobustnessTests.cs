using System.Globalization;
using System.Text;
using Common;
using Host;
using Xunit;

/// <summary>Coming back at the same cells in every run, and no decision ever failing hard.</summary>
public class MummyRobustnessTests
{
    // The player is walled off at (1, 1); three start cells; the mummy starts at the right end.
    const string STARTS = "0701" + "PSWWW0E";

    static List<Point> revivalCells(double frameMs)
    {
        using var game = MummyPlay.Start(STARTS);
        var mummy = game.mummy();
        var cells = new List<Point>();
        int killAt = 1000;
        for (int i = 0; i < 6; i++)
        {
            game.RunUntil(killAt, frameMs);
            game.run(mummy.explode);
            // The cell is chosen 12000 ms after the death; the mummy is up, and walks on, 1500 ms later.
            int back = killAt + 12000 + 1500;
            game.RunUntil(back - 1, frameMs);
            cells.Add(game.cell(mummy));
            game.RunUntil(back, frameMs);
            Assert.False(game.read(() => mummy.isDead));
            killAt = back + 500;
        }
        return cells;
    }

    [Fact]
    public void Two_runs_of_the_same_game_bring_the_mummy_back_at_the_same_cells()
    {
        var first = revivalCells(16);
        var second = revivalCells(7);
        Assert.Equal(first, second);
        // A cycle of three choices visits every start cell once.
        var starts = new[] { new Point(3, 1), new Point(4, 1), new Point(5, 1) };
        Assert.Equal(starts, first.Take(3).OrderBy(p => p.x));
        Assert.Equal(starts, first.Skip(3).OrderBy(p => p.x));
    }

    // Mostly the terrain mummies meet, with a few jars and gas pistols for a player to pick up.
    const string CELLS = "0000GGGSSLL7RMFQ1";

    /// <summary>A random interior with mummies along the border rows and columns, a player somewhere, no start cells.</summary>
    static string randomMap(int seed, int w = 0, int h = 0)
    {
        var random = new HostRandom(seed);
        if (w == 0) { w = random.Range(1, 9); h = random.Range(1, 7); }
        var text = new StringBuilder();
        text.Append(w.ToString("00", CultureInfo.InvariantCulture)).Append(h.ToString("00", CultureInfo.InvariantCulture));
        for (int y = 1; y <= h; y++)
            for (int x = 1; x <= w; x++)
            {
                bool edge = y == 1 || y == h || x == 1 || x == w;
                text.Append(edge && random.Range(0, 3) == 0 ? (random.Range(0, 2) == 0 ? 'E' : 'V') : CELLS[random.Range(0, CELLS.Length)]);
            }
        return text.ToString();
    }

    static readonly EOrders[] orders = { EOrders.move, EOrders.move, EOrders.stopMoving, EOrders.pistol, EOrders.takeOrDropObject, EOrders.useObject };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_small_grids_never_make_a_mummy_throw(bool playerAlive)
    {
        for (int seed = 1; seed <= 60; seed++)
        {
            var mapText = randomMap(seed);
            using var game = MummyPlay.Start(mapText);
            if (!playerAlive) game.run(() => Player.player0.spikesDead());
            var random = new HostRandom(seed);
            for (int t = 500; t <= 30000; t += 500)
            {
                // A living player wanders, shoots and fires what it carries.
                if (playerAlive) game.Order(t, orders[random.Range(0, orders.Length)], (EDirection)random.Range(0, 4));
                // Holes open here and there, as shots and bombs would open them.
                int x = random.Range(1, game.read(() => Map.width) - 1), y = random.Range(1, game.read(() => Map.height) - 1);
                game.run(() => { if (Map.map[x, y] is TGrass g && g.state == TGrass.EState.normal) g.grassDestroy(random.Range(0, 2) == 0); });
                game.RunUntil(t, 50);
            }
            Assert.True(game.gameTime >= 30000, mapText);
        }
    }

    [Fact]
    public void The_largest_grid_with_mummies_along_its_edges_plays_on()
    {
        using var game = MummyPlay.Start(randomMap(99, 99, 99));
        Assert.True(game.read(() => GameController.instance.mummys.Count) > 50);
        game.RunUntil(20000, 1000);
        Assert.Equal(20000, game.gameTime);
    }
}
