using Common;
using Xunit;
using EState = MummyIA.EState;

/// <summary>Holes: falling in, the stun, climbing out, being held in, being crushed, coming back.</summary>
public class MummyHoleTests
{
    public record Kind(char code, int move, int stun, int resurrect, int appear);

    public static readonly TheoryData<Kind> kinds = new()
    {
        new Kind('E', 650, 4000, 12000, 1500),
        new Kind('V', 500, 3000, 9000, 1400),
    };

    // Interior 5 × 2: rock floor with grass at (2, 1); the mummy at (1, 2) hunts the player along the top row.
    static string map(Kind k, string top) => "0502" + "SGSSS" + top.Replace('E', k.code);

    /// <summary>Opens the grass at (2, 1) at once, as a bomb would, before the clock moves.</summary>
    static GameHarness startWithHole(string mapText)
    {
        var game = MummyPlay.Start(mapText);
        game.run(() => ((TGrass)Map.map[2, 1]).grassDestroy(true));
        return game;
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void A_mummy_falls_into_a_hole_is_stunned_and_climbs_out_sideways(Kind k)
    {
        using var game = startWithHole(map(k, "E000P"));
        var mummy = game.mummy();
        int landed = 1 + 2 * k.move;      // one step onto the hole's edge, one fall step
        int climbs = landed + k.stun;

        game.RunUntil(landed);
        Assert.Equal(new Point(2, 1), game.cell(mummy));
        Assert.Equal(EState.stunned, game.state(mummy));

        game.RunUntil(climbs - 1);
        Assert.Equal(EState.stunned, game.state(mummy));
        game.RunUntil(climbs);
        Assert.Equal(EState.climbing, game.state(mummy));
        Assert.Equal(new Point(2, 2), game.cell(mummy));

        // Up in one step, then the sideways step towards the player chosen from the cell above.
        game.RunUntil(climbs + k.move);
        Assert.Equal(new Point(3, 2), game.cell(mummy));
        Assert.Equal(EState.moving, game.state(mummy));
        game.RunUntil(climbs + 3 * k.move - 1);
        Assert.False(game.player0.isDead);
        game.RunUntil(climbs + 3 * k.move);
        Assert.True(game.player0.isDead);
    }

    /// <summary>The player walks from (4, 2) onto the mummy's head at (2, 2) once it is in the hole.</summary>
    static void walkOntoTheHole(GameHarness game)
    {
        game.Order(700, EOrders.move, EDirection.left);
        game.Order(1200, EOrders.stopMoving);
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void A_player_above_keeps_the_mummy_in_the_hole_and_its_climb_is_retried_every_100_ms(Kind k)
    {
        using var game = startWithHole(map(k, "E00P0"));
        walkOntoTheHole(game);
        // The player leaves at 6050 (a turn of 100 ms, then the step right): the retry at 6101 finds the way free.
        game.Order(5950, EOrders.move, EDirection.right);
        game.Order(6200, EOrders.stopMoving);
        var mummy = game.mummy();

        game.RunUntil(6049);
        Assert.Equal(new Point(2, 2), game.read(() => game.player0.tile.pos));
        Assert.Equal(new Point(2, 1), game.cell(mummy));
        game.RunUntil(6100);
        Assert.Equal(EState.stunned, game.state(mummy));
        Assert.Equal(new Point(2, 1), game.cell(mummy));
        game.RunUntil(6101);
        Assert.Equal(EState.climbing, game.state(mummy));
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void Regrowing_grass_crushes_a_held_mummy_which_comes_back_at_a_start_cell(Kind k)
    {
        // The start cell is (5, 2), away from the player standing above the hole.
        using var game = startWithHole(map(k, "E00PW"));
        walkOntoTheHole(game);
        var mummy = game.mummy();

        game.RunUntil(9999);
        Assert.False(game.read(() => mummy.isDead));
        Assert.Equal(new Point(2, 2), game.read(() => game.player0.tile.pos));
        game.RunUntil(10000);
        Assert.True(game.read(() => mummy.isDead));
        Assert.False(game.inCellList(mummy));

        int back = 10000 + k.resurrect;
        game.RunUntil(back - 1);
        Assert.NotEqual(EMummyAnimations.appear, game.read(() => mummy.mummyAnimations.animationState));
        game.RunUntil(back);
        Assert.Equal(EMummyAnimations.appear, game.read(() => mummy.mummyAnimations.animationState));
        Assert.Equal(new Point(5, 2), game.cell(mummy));
        Assert.False(game.inCellList(mummy));

        game.RunUntil(back + k.appear - 1);
        Assert.True(game.read(() => mummy.isDead));
        game.RunUntil(back + k.appear);
        Assert.False(game.read(() => mummy.isDead));
        Assert.True(game.inCellList(mummy));
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void An_occupied_start_cell_is_tried_again_every_1000_ms(Kind k)
    {
        // The only start cell is (2, 2), where the player stands over the hole; it leaves at 23600.
        using var game = startWithHole(map(k, "EW0P0"));
        walkOntoTheHole(game);
        game.Order(23500, EOrders.move, EDirection.right);
        game.Order(23700, EOrders.stopMoving);
        var mummy = game.mummy();

        game.RunUntil(23999);
        Assert.True(game.read(() => mummy.isDead));
        Assert.NotEqual(EMummyAnimations.appear, game.read(() => mummy.mummyAnimations.animationState));
        // Attempts at 10000 + resurrect + n × 1000: the first one after the player left is at 24000.
        game.RunUntil(24000);
        Assert.Equal(EMummyAnimations.appear, game.read(() => mummy.mummyAnimations.animationState));
        Assert.Equal(new Point(2, 2), game.cell(mummy));
        game.RunUntil(24000 + k.appear);
        Assert.False(game.read(() => mummy.isDead));
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void Without_start_cells_a_mummy_comes_back_in_the_first_empty_cell_from_its_seeded_spot(Kind k)
    {
        using var game = startWithHole(map(k, "E00P0"));
        walkOntoTheHole(game);
        var mummy = game.mummy();

        // Seed: game time + 10 x + 100 y of the hole it died in, (2, 1); it lands on (1, 1), and the
        // search goes right along the rock row, then up to the first empty cell, (1, 2).
        int back = 10000 + k.resurrect;
        game.RunUntil(back);
        Assert.Equal(EMummyAnimations.appear, game.read(() => mummy.mummyAnimations.animationState));
        Assert.Equal(new Point(1, 2), game.cell(mummy));
    }

    [Fact]
    public void A_block_shut_over_the_hole_keeps_the_mummy_in_it_until_the_grass_crushes_it()
    {
        // The player opens the hole at (3, 1), walks onto the switch and shuts the block at (3, 2) over
        // the mummy that fell in.
        using var game = GameHarness.Play("0603" + "SSGSSS" + "HPY00E" + "00000W");
        game.Replay("0Sa1000La100La1900Ga");
        var mummy = game.mummy();
        game.RunUntil(9000);
        Assert.Equal(new Point(3, 1), game.cell(mummy));
        Assert.Equal(EState.stunned, game.state(mummy));
        Assert.True(game.read(() => ((TBlock)Map.map[3, 2]).visible));

        game.RunUntil(11500);
        Assert.True(game.read(() => mummy.isDead));
        Assert.Contains(game.read(() => mummy.mummyAnimations.animationState), new[] { EMummyAnimations.crushRight, EMummyAnimations.crushLeft });
        Assert.False(game.player0.isDead);
    }

    public static readonly TheoryData<Kind, int> crushBoundary = new()
    {
        { new Kind('E', 650, 4000, 12000, 1500), -1 }, { new Kind('E', 650, 4000, 12000, 1500), 0 }, { new Kind('E', 650, 4000, 12000, 1500), 1 },
        { new Kind('V', 500, 3000, 9000, 1400), -1 }, { new Kind('V', 500, 3000, 9000, 1400), 0 }, { new Kind('V', 500, 3000, 9000, 1400), 1 },
    };

    [Theory]
    [MemberData(nameof(crushBoundary))]
    public void A_mummy_whose_fall_starts_long_enough_after_the_hole_opened_is_crushed_in_it(Kind k, int offset)
    {
        // The mummy walks 14 cells to the hole at (15, 1); the hole opens so that the fall starts
        // 10000 - step - stun ms (5350, red 6500) + offset after it: the grass grows back as the stun ends.
        using var game = MummyPlay.Start("1602" + "SSSSSSSSSSSSSSGS" + k.code + "              P");
        var mummy = game.mummy();
        int fall = 1 + 14 * k.move;
        int boundary = 10000 - k.move - k.stun;
        int opened = fall - boundary - offset;
        game.run(() => EventManager.instance.addEventAbsolute(opened, () => ((TGrass)Map.map[15, 1]).grassDestroy(true)));

        game.RunUntil(fall + k.move);
        Assert.Equal(new Point(15, 1), game.cell(mummy));
        Assert.Equal(EState.stunned, game.state(mummy));
        game.RunUntil(opened + TGrass.TIME_DESTROYED);
        Assert.Equal(offset >= 0, game.read(() => mummy.isDead));
    }
}
