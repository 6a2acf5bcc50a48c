using Common;
using Host;
using Xunit;
using EState = MummyIA.EState;

/// <summary>What the cells a mummy enters do to it, and mummies meeting each other.</summary>
public class MummyCellTests
{
    // The player at (1, 1) faces right; the mummy at (5, 1) walks left into the clouds.
    const string GAS_CORRIDOR = "0701P000E00";

    [Theory]
    [InlineData(-1, 4000)]
    [InlineData(2000, 6000)]
    public void A_mummy_entering_gas_is_stunned_until_the_last_cloud_has_gone(int secondCloudAt, int recovers)
    {
        using var game = MummyPlay.Start(GAS_CORRIDOR);
        game.run(() => Gas.createGas(Player.player0));
        if (secondCloudAt >= 0)
        {
            game.RunUntil(secondCloudAt);
            game.run(() => Gas.createGas(Player.player0));
        }
        var mummy = game.mummy();

        // It walks into (4, 1) from 1 to 651, where the cloud stuns it.
        game.RunUntil(651);
        Assert.Equal(EState.stunned, game.state(mummy));
        game.RunUntil(recovers - 1);
        Assert.Equal(EState.stunned, game.state(mummy));
        Assert.Equal(new Point(4, 1), game.cell(mummy));
        game.RunUntil(recovers);
        Assert.Equal(EState.moving, game.state(mummy));
        Assert.Equal(new Point(3, 1), game.cell(mummy));
    }

    [Fact]
    public void A_mummy_passes_a_teleport_in_750_ms_and_out_in_750_ms()
    {
        // Entrance at (2, 1) and exit at (5, 1), both number 0.
        using var game = MummyPlay.Start("0701" + "Ea00n0P" + "00");
        var mummy = game.mummy();

        game.RunUntil(1400);
        Assert.Null(game.read(() => mummy.tile));
        game.RunUntil(1401);
        Assert.Equal(new Point(5, 1), game.cell(mummy));
        Assert.True(game.inCellList(mummy));
        game.RunUntil(2150);
        Assert.Equal(EState.stunned, game.state(mummy));
        game.RunUntil(2151);
        Assert.Equal(EState.moving, game.state(mummy));
        Assert.Equal(new Point(6, 1), game.cell(mummy));
    }

    [Fact]
    public void A_set_trap_holds_the_first_mummy_and_lets_the_second_walk_over_it()
    {
        using var game = MummyPlay.Start("0701" + "P000EE0");
        game.run(() => ElementInterface.addElement(new GameObject("trap"), Map.map[4, 1], EElement.trapActive));
        var first = game.mummy(0);
        var second = game.mummy(1);

        game.RunUntil(651);
        Assert.False(game.inCellList(first));
        Assert.False(game.read(() => first.gameObject.activeSelf));
        Assert.Equal(EState.stunned, game.state(first));
        // The second ends its step in the trap's cell at 1301 and walks on, not caught.
        game.RunUntil(1301);
        Assert.True(game.inCellList(second));
        Assert.Equal(new Point(3, 1), game.cell(second));
    }

    [Fact]
    public void A_mummy_waits_for_the_cell_ahead_and_walks_over_another_stuck_in_a_hole()
    {
        // Both start on the top row; the right one drops into the open hole at (2, 1) at once.
        using var game = MummyPlay.Start("0502" + "SGSSS" + "EE00P");
        game.run(() => ((TGrass)Map.map[2, 1]).grassDestroy(true));
        var walker = game.mummy(0);
        var faller = game.mummy(1);

        // At 1 the cell ahead still holds the other mummy: the step is tried again 100 ms later.
        game.RunUntil(100);
        Assert.Equal(new Point(1, 2), game.cell(walker));
        Assert.Equal(new Point(2, 1), game.cell(faller));
        game.RunUntil(101);
        Assert.Equal(new Point(2, 2), game.cell(walker));
        // Standing on the stunned mummy it does not fall, and walks on.
        game.RunUntil(751);
        Assert.Equal(EState.stunned, game.state(faller));
        Assert.Equal(new Point(3, 2), game.cell(walker));
    }

    [Theory]
    // Drops at both ends of the mummy's ledge: it sets out on the player's side.
    [InlineData("0SP00S0" + "0SSSSS0", EDirection.left)]
    [InlineData("0S00PS0" + "0SSSSS0", EDirection.right)]
    // An open hole on the player's side is no way down: the only drop is at the far end.
    [InlineData("0S00PSS" + "0SSSGSS", EDirection.left)]
    public void Out_of_the_map_s_reach_a_mummy_above_the_player_searches_its_row_for_a_way_down(string lowerRows, EDirection expected)
    {
        using var game = MummyPlay.Start("0703" + lowerRows + "000E000");
        game.run(() => { if (Map.map[5, 2] is TGrass g) g.grassDestroy(true); });
        var mummy = game.mummy();
        game.RunUntil(1);
        Assert.Equal(PlayerNearPath.UNREACHABLE, game.read(() => Player.player0.playerNearPath.map[4, 3]));
        Assert.Equal(new Point(4 + UtilTiled.xValue(expected), 3), game.cell(mummy));
    }

    [Fact]
    public void The_pose_follows_the_steps_running_into_a_ladder_and_climbing_it_facing_the_same_way()
    {
        // The mummy steps left into the ladder at (2, 1), then climbs to (2, 2) beside the player.
        using var game = MummyPlay.Start("0302" + "LLE" + "PLS");
        var mummy = game.mummy();
        EMummyAnimations pose() => game.read(() => mummy.mummyAnimations.animationState);

        game.RunUntil(1);
        Assert.Equal(EMummyAnimations.runLeft, pose());
        game.RunUntil(651);
        Assert.Equal(EMummyAnimations.climbLeft, pose());
        // Caught: the eating pose, which nothing changes until the meal is over.
        game.RunUntil(1301);
        Assert.Equal(EMummyAnimations.eatLeft, pose());
        game.RunUntil(3800);
        Assert.Equal(EMummyAnimations.eatLeft, pose());
    }
}
