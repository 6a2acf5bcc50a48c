/*
 * Checks what shots, bombs and carried objects do to the map, the player's pose, the sounds and
 * the replay. Maps are drawn top row first, so y = 1 is the last string. The rig's play queues
 * orders as a game time in ms plus a letter, and runTo advances to the moment under test. Replay
 * strings hold the time since the previous recorded order and leave out stops (P).
 */
using Common;
using Xunit;

namespace Scarab.Tests.Players;

public class ActionTests
{
    /// <summary>
    /// The step ordered at 100 waits for the 600 ms hold to end. The cell changes as a step begins,
    /// so x is 1 at 599 and 2 at 600.
    /// </summary>
    [Theory]
    [InlineData(499, TGrass.EState.destroying, 1)]
    [InlineData(500, TGrass.EState.destroyed, 1)]
    [InlineData(599, TGrass.EState.destroyed, 1)]
    [InlineData(600, TGrass.EState.destroyed, 2)]
    public void A_shot_opens_the_grass_in_500_ms_and_holds_the_player_for_600(int t, TGrass.EState state, int x)
    {
        using var rig = PlayerRig.Play(
            "P  ",
            "GGG");
        rig.play("0S 100R").runTo(t);
        Assert.Equal(state, ((TGrass)rig.tile(2, 1)).state);
        Assert.Equal(new Point(x, 2), rig.cell);
        Assert.Equal(t < 600 ? EPlayerAnimations.shootRight : EPlayerAnimations.runRight, rig.pose);
        Assert.Equal(1, rig.played("laser.wav"));
    }

    /// <summary>
    /// On solid floor the shot pressed at 1 goes off at 340, so at 700 the grass is 360 ms into its
    /// 500 ms opening. In mud the press has lapsed before the longer step ends, and no shot is
    /// recorded.
    /// </summary>
    [Theory]
    [InlineData("SSG", TGrass.EState.destroying, "0Ra340Sa")]
    [InlineData("MMG", TGrass.EState.normal, "0Ra")]
    public void A_shot_pressed_during_a_step_is_fired_when_a_340_ms_step_ends_and_forgotten_by_the_end_of_a_mud_step(
        string floor, TGrass.EState state, string replay)
    {
        using var rig = PlayerRig.Play("P  ", floor);
        rig.play("0R 1S 2P").runTo(700);
        Assert.Equal(new Point(2, 2), rig.cell);
        Assert.Equal(state, ((TGrass)rig.tile(3, 1)).state);
        Assert.Equal(replay, rig.replay);
    }

    [Fact]
    public void A_refused_shot_sounds_at_most_once_per_half_second_and_is_not_retried_while_the_clock_stands_still()
    {
        using var rig = PlayerRig.Play("PS");
        // The host clock has to be past the first half second for the first refusal to sound.
        rig.game.Frames(40);
        var heard = new List<int>();
        // The second press, 30 frames after the first, falls inside the half second and is silent;
        // the third, 3 frames later, sounds. The last 60 frames add no sound, so no press was kept
        // for a retry.
        foreach (int wait in new[] { 29, 2, 60 })
        {
            UserOrders.instance.executeOrder(EOrders.pistol);
            rig.game.Frames(1);
            heard.Add(rig.played("shootError.wav"));
            rig.game.Frames(wait);
        }
        heard.Add(rig.played("shootError.wav"));
        Assert.Equal(new[] { 1, 1, 2, 2 }, heard);
        Assert.All(rig.audio.Played, p => Assert.Equal(0.7f, p.volume, 3));
        Assert.Equal("", rig.replay);
    }

    [Fact]
    public void Grass_that_is_already_opening_cannot_be_shot_again()
    {
        using var rig = PlayerRig.Play("P ", "GG");
        // By 700 the 600 ms hold is over, so it is the grass that refuses the second shot.
        rig.play("0S 700S").runTo(800);
        Assert.Equal(1, rig.played("laser.wav"));
        Assert.Equal("0Sa", rig.replay);
    }

    [Fact]
    public void A_player_in_a_ladder_can_shoot_the_grass_beside_and_below()
    {
        using var rig = PlayerRig.Play("PL ", "SSG");
        rig.play("0R 100P 400S").runTo(500);
        Assert.Equal(TGrass.EState.destroying, ((TGrass)rig.tile(3, 1)).state);
    }

    [Fact]
    public void A_shot_while_hanging_on_a_rope_uses_the_rope_pose()
    {
        using var rig = PlayerRig.Play("PR ", "S G");
        rig.play("0R 100P 400S").runTo(500);
        Assert.Equal(new Point(2, 2), rig.cell);
        Assert.Equal(EPlayerAnimations.ropeShootRight, rig.pose);
        Assert.Equal(TGrass.EState.destroying, ((TGrass)rig.tile(3, 1)).state);
    }

    /// <summary>
    /// The extra bomb (K3) is in the bag from the start, so in both cases the bombs of cells 2 to 5
    /// fill it and the one in cell 6 stays.
    /// </summary>
    [Theory]
    [InlineData("", 4)]
    [InlineData("0K3 ", 5)]
    public void The_bag_holds_four_bombs_or_five_with_the_extra_bomb(string buff, int bag)
    {
        using var rig = PlayerRig.Play("PBBBBB");
        rig.play(buff + "0R").runTo(3000);
        Assert.Equal(new Point(6, 1), rig.cell);
        Assert.Equal(bag, rig.player.numBombs);
        Assert.True(rig.tile(6, 1).isElementThere(EElement.bomb));
    }

    [Fact]
    public void A_bomb_placed_on_a_pick_up_that_did_not_fit_takes_it_at_once()
    {
        using var rig = PlayerRig.Play("PBBBBB");
        // Placing takes the bag from 4 to 3, and the bomb on the floor fills it to 4 again.
        rig.play("0R 2000B").runTo(2001);
        Assert.Equal(4, rig.player.numBombs);
        Assert.False(rig.tile(6, 1).isElementThere(EElement.bomb));
        Assert.True(rig.tile(6, 1).isElementThere(EElement.bombActive));
    }

    [Fact]
    public void Taking_swaps_the_carried_object_for_the_one_on_the_floor_and_dropping_puts_it_down()
    {
        using var rig = PlayerRig.Play("PIK  ");
        rig.play("0R 100P 400G").runTo(401);
        Assert.Equal(EElement.drill, rig.player.takenElement);
        Assert.False(rig.tile(2, 1).isElementThere(EElement.drill));

        rig.play("500R 600P 900G").runTo(901);
        Assert.Equal(EElement.key, rig.player.takenElement);
        Assert.True(rig.tile(3, 1).isElementThere(EElement.drill));
        Assert.False(rig.tile(3, 1).isElementThere(EElement.key));

        rig.play("1000R 1100P 1400G").runTo(1401);
        Assert.Equal(EElement.nothing, rig.player.takenElement);
        Assert.True(rig.tile(4, 1).isElementThere(EElement.key));
        // The swap at 900 sounds as a take, not as a drop.
        Assert.Equal(1, rig.played("dropObject.wav"));
        Assert.Equal(2, rig.played("takeObject.wav"));
        Assert.Equal("0Ra400Ga100Ra400Ga100Ra400Ga", rig.replay);
    }
}
