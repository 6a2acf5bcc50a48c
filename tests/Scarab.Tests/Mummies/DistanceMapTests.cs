using Common;
using Host;
using Xunit;

/// <summary>The shared distance map and the tie-breaks of the hunt.</summary>
public class DistanceMapTests
{
    const int UNREACHABLE = int.MaxValue;

    [Fact]
    public void With_equal_distances_up_and_left_the_mummy_goes_up()
    {
        // The player stands on a ladder top at (1, 2); from the ladder cell (2, 1) both (2, 2) above
        // and (1, 1) to the left are one step from it.
        using var game = MummyPlay.Start("0302" + "LLE" + "PLS");
        var mummy = game.mummy();
        game.RunUntil(651);
        Assert.Equal(new Point(2, 2), game.cell(mummy));
        Assert.Equal(1, game.read(() => game.player0.playerNearPath.map[1, 1]));
        Assert.Equal(1, game.read(() => game.player0.playerNearPath.map[2, 2]));
    }

    [Fact]
    public void With_equal_distances_left_and_right_the_mummy_goes_left()
    {
        // Two ladders, one at each end, lead up to the player above the middle of the rock.
        using var game = MummyPlay.Start("0503" + "L0E0L" + "LSSSL" + "00P00");
        var mummy = game.mummy();
        game.RunUntil(1);
        Assert.Equal(new Point(2, 1), game.cell(mummy));
        Assert.Equal(5, game.read(() => game.player0.playerNearPath.map[2, 1]));
        Assert.Equal(5, game.read(() => game.player0.playerNearPath.map[4, 1]));
    }

    [Fact]
    public void With_two_players_each_cell_holds_the_distance_to_the_nearer_one()
    {
        using var game = MummyPlay.Start("0701" + "P00E00N", g => Util.MULTIPLAYER = EMultiplayer.server);
        game.RunUntil(1);
        var row = game.read(() => Enumerable.Range(1, 7).Select(x => Player.player0.playerNearPath.map[x, 1]).ToArray());
        Assert.Equal(new[] { 0, 1, 2, 3, 2, 1, 0 }, row);
        // Equally far from both: left first.
        Assert.Equal(new Point(3, 1), game.cell(game.mummy()));
    }

    [Fact]
    public void Spikes_in_a_corridor_make_the_cells_beyond_unreachable()
    {
        using var game = GameHarness.Play("0601P0000E");
        game.Frames(1);
        game.run(() =>
        {
            ElementInterface.addElement(new GameObject("spikes"), Map.map[3, 1], EElement.spikes);
            PlayerNearPath.needUpdate();
            Player.player0.playerNearPath.updatePath();
        });
        var row = game.read(() => Enumerable.Range(1, 6).Select(x => Player.player0.playerNearPath.map[x, 1]).ToArray());
        Assert.Equal(new[] { 0, 1, UNREACHABLE, UNREACHABLE, UNREACHABLE, UNREACHABLE }, row);
    }

    [Fact]
    public void Print_writes_the_rows_top_first_with_markers_for_unreachable_cells()
    {
        using var game = GameHarness.Play("0101P");
        game.Frames(1);
        game.run(() =>
        {
            Player.player0.addPlayerNearPath();
            Player.player0.playerNearPath.updatePath();
            Player.player0.playerNearPath.print();
        });
        Assert.Contains("__ __ __ \n__ 00 __ \n__ __ __ \n", game.logTexts);
    }
}
