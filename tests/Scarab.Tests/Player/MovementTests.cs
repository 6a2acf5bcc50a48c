/*
 * Checks how the player walks, turns, climbs and falls, by game time down to the millisecond. A
 * test draws a small map top row first, feeds PlayerRig a script of timed orders such as "0R
 * 500P", runs to an instant and reads the cell, pose, sounds or replay text. Cells count from 1 at
 * the bottom left, so the last row drawn is y = 1. The replay text gives times relative to the
 * previous recorded order, not absolute ones.
 */
using Common;
using Xunit;

namespace Scarab.Tests.Players;

public class MovementTests
{
    [Theory]
    [InlineData(339, 2)]
    [InlineData(340, 3)]
    [InlineData(341, 3)]
    [InlineData(679, 3)]
    [InlineData(680, 4)]
    public void A_held_direction_walks_one_cell_per_340_ms_entering_each_cell_as_the_step_starts(int t, int x)
    {
        using var rig = PlayerRig.Play("P     ");
        rig.play("0R").runTo(t);
        Assert.Equal(new Point(x, 1), rig.cell);
    }

    [Fact]
    public void A_stop_during_a_step_ends_the_walk_when_that_step_ends()
    {
        // The step begun at 340 is still under way when the stop arrives at 500, so it ends at 680
        // in cell 3. The replay holds one entry per step and none for the stop.
        using var rig = PlayerRig.Play("P     ");
        rig.play("0R 500P").runTo(3000);
        Assert.Equal(new Point(3, 1), rig.cell);
        Assert.True(rig.player.playerControl.idle);
        Assert.Equal("0Ra340Ra", rig.replay);
    }

    [Theory]
    [InlineData(99, 3)]
    [InlineData(100, 2)]
    [InlineData(101, 2)]
    public void The_opposite_of_the_facing_turns_in_100_ms_and_then_walks(int t, int x)
    {
        // The player starts facing right, so L first spends 100 ms turning in cell 3. The turn and
        // the step are recorded separately, the second 100 ms after the first.
        using var rig = PlayerRig.Play("  P   ");
        rig.play("0L").runTo(t);
        Assert.True(rig.player.isLeft);
        Assert.Equal(new Point(x, 1), rig.cell);
        if (t >= 100) Assert.Equal("0La100La", rig.replay);
    }

    [Theory]
    [InlineData("", 680, 340)]
    [InlineData("0K2 ", 464, 290)]
    public void Sideways_over_mud_is_slow_but_climbing_out_of_a_ladder_on_mud_is_not(string shoes, int side, int up)
    {
        using var rig = PlayerRig.Play(
            "  ",
            " L",
            "PL",
            "MM");
        // The held R makes one step only, as x = 2 is the last column; that is why the player is
        // idle once the step time is over.
        rig.play(shoes + "0R").runTo(side - 1);
        Assert.False(rig.player.playerControl.idle);
        rig.runTo(side);
        Assert.True(rig.player.playerControl.idle);
        Assert.Equal(new Point(2, 2), rig.cell);

        // The held up enters (2, 3) at once and (2, 4) one climbing step later. With the K2 buff
        // that is 464 + 290 = 754, so at 753 the player is still in (2, 3).
        rig.order(side, EOrders.move, EDirection.up).runTo(side + up - 1);
        Assert.Equal(new Point(2, 3), rig.cell);
        rig.runTo(side + up);
        Assert.Equal(new Point(2, 4), rig.cell);
    }

    [Fact]
    public void Climbing_happens_only_out_of_a_ladder_and_the_ladder_top_is_a_floor()
    {
        using var rig = PlayerRig.Play(
            "   ",
            " L ",
            "PL ");
        // R at 100 reaches the ladder at 440. U at 500 enters (2, 2) and, still held, (2, 3) at
        // 840, which the replay writes as 100, 400 and 340. The next up, at 1180, starts from the
        // cell above the ladder and is refused.
        rig.play("0U 100R 200P 500U").runTo(3000);
        Assert.Equal(new Point(2, 3), rig.cell);
        Assert.True(rig.player.playerControl.idle);
        // The first up in a plain cell and the up above the ladder top are refused and not recorded.
        Assert.Equal("100Ra400Ua340Ua", rig.replay);
    }

    [Theory]
    [InlineData(new[] { "PL", "SS" }, EPlayerAnimations.idleRight)]
    [InlineData(new[] { "PL", "S " }, EPlayerAnimations.idleClimbRight)]
    public void Standing_in_a_ladder_shows_the_climbing_pose_only_above_an_empty_cell(string[] rows, EPlayerAnimations pose)
    {
        using var rig = new PlayerRig(rows);
        rig.play("0R 100P").runTo(1000);
        Assert.Equal(new Point(2, 2), rig.cell);
        Assert.Equal(pose, rig.pose);
    }

    [Theory]
    [InlineData(339, 0, 0)]
    [InlineData(340, 1, 0)]
    [InlineData(679, 1, 0)]
    [InlineData(680, 2, 0)]
    [InlineData(1020, 3, 0)]
    [InlineData(1359, 3, 0)]
    [InlineData(1360, 3, 1)]
    public void Walking_off_a_ledge_falls_a_cell_per_step_time_with_a_sound_per_fall_step_and_one_on_landing(int t, int drops, int landings)
    {
        using var rig = PlayerRig.Play(
            "P ",
            "S ",
            "S ",
            "S ");
        // The step off the ledge lasts until 340, then falls start at 340, 680 and 1020. The third
        // ends on the bottom row at 1360, when the landing sounds.
        rig.play("0R 100P").runTo(t);
        Assert.Equal(drops, rig.played("drop.wav"));
        Assert.Equal(landings, rig.played("playerDrop.wav"));
        if (t == 680) Assert.Equal(EPlayerAnimations.fallRight, rig.pose);
    }

    [Fact]
    public void A_fall_onto_a_rope_hangs_there_and_down_leaves_the_rope()
    {
        using var rig = PlayerRig.Play(
            "P   ",
            "S   ",
            "SR  ",
            "S   ");
        // Two falls, from y = 4 to the rope at y = 2; catching the rope plays the landing sound
        // too.
        rig.play("0R 100P").runTo(3000);
        Assert.Equal(new Point(2, 2), rig.cell);
        Assert.Equal(2, rig.played("drop.wav"));
        Assert.Equal(1, rig.played("playerDrop.wav"));
        Assert.Equal(EPlayerAnimations.idleRopeRight, rig.pose);

        rig.play("3000D 3100P").runTo(4000);
        Assert.Equal(new Point(2, 1), rig.cell);
    }

    [Theory]
    [InlineData(new[] { "P  ", "SF " }, "0R 100P", 2, 1)]
    [InlineData(new[] { "PF" }, "0R", 1, 1)]
    [InlineData(new[] { " F", "PL" }, "0R 100P 400U", 2, 1)]
    public void False_grass_is_entered_only_falling_into_it(string[] rows, string script, int x, int y)
    {
        // The rows cover falling in from above, walking in from the side and climbing in from a
        // ladder; only the first changes the player's cell.
        using var rig = new PlayerRig(rows);
        rig.play(script).runTo(2000);
        Assert.Equal(new Point(x, y), rig.cell);
    }

    [Fact]
    public void The_same_orders_at_the_same_game_times_give_the_same_game_at_any_frame_length()
    {
        string[] rows =
        {
            "P       ",
            "SSGSSSGS",
            "S     C ",
        };
        // A buffered shot, a fall through the hole it opens, a shot forgotten during the fall, a walk
        // over a diamond, a refused step and a turn.
        const string script = "0R 100S 900R 1000P 1500S 1600R 2100P 3000D 3300R 5000L";
        string first = null;
        foreach (var frameMs in new[] { 7.0, 16.0, 50.0 })
        {
            using var rig = new PlayerRig(rows, frameMs);
            rig.play(script).runTo(6000);
            // The text joins order times, final cell, diamonds and the state of the grass at (3,
            // 2), so a drift in any of them shows as a difference from the first run.
            var outcome = rig.replay + " " + rig.cell + " " + Counter.getNumDiamonds() + " " + ((TGrass)rig.tile(3, 2)).state;
            first ??= outcome;
            Assert.Equal(first, outcome);
        }
    }
}
