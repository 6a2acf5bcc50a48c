/*
 * Follows diamonds, jars and keys from the moment the player reaches them to their effect on
 * counters, mummies and doors. Scripts of timed orders drive a PlayerRig, and the limits asserted
 * come from the 340 ms step: an item walked onto counts from the end of that step, not from the
 * order.
 */
using Common;
using Xunit;

namespace Scarab.Tests.Players;

/// <summary>Diamonds, keys and jars as the player meets them.</summary>
public class PickUpTests
{
    [Fact]
    public void A_diamond_in_grass_is_taken_only_once_the_grass_is_shot_open_and_the_player_drops_in()
    {
        using var rig = PlayerRig.Play("P ", "S5");
        rig.play("0R 100P").runTo(400);
        Assert.Equal(0, Counter.getNumDiamonds());

        // The player goes back to (1, 2), and the short R at 900 only turns him right. The shot at
        // 1100 then opens the grass at (2, 1), and the R at 1800 walks him over the hole to fall
        // in.
        rig.play("400L 600P 900R 950P 1100S 1800R 1900P").runTo(3000);
        Assert.Equal(new Point(2, 1), rig.cell);
        Assert.Equal(1, Counter.getNumDiamonds());
        Assert.False(rig.tile(2, 1).isElementThere(EElement.coin));
        Assert.Equal(1, rig.played("diamond.wav"));
    }

    [Theory]
    [InlineData(false, 10339, true)]
    [InlineData(false, 10340, false)]
    [InlineData(true, 17999, true)]
    [InlineData(true, 18000, false)]
    public void A_jar_makes_the_mummies_flee_for_ten_seconds_from_the_last_jar_taken(bool second, int t, bool on)
    {
        // The first jar is taken at 340, when the step ends, so the effect ends at 10340. The
        // second step runs from 7660 to 8000 and restarts the ten seconds, giving 18000 rather
        // than 20340.
        using var rig = PlayerRig.Play("PQQ");
        rig.play("0R 100P" + (second ? " 7660R 7700P" : "")).runTo(t);
        Assert.Equal(on, JarEffect.effectEnabled);
        Assert.Equal(on, GameController.instance.GetComponent<JarEffect>() != null);
    }

    [Fact]
    public void A_key_works_only_in_a_key_door_which_opens_500_ms_later_and_finishes_the_player_in_it()
    {
        using var rig = PlayerRig.Play("PK3 ");
        // The use at 450 happens beside the door, not in it: the key stays in hand and the replay
        // has no entry for it.
        rig.play("0R 100P 400G 450X").runTo(451);
        Assert.Equal(EElement.key, rig.player.takenElement);

        // Walking through the closed key door does not finish the level.
        rig.play("500R 550P 900X").runTo(901);
        Assert.Equal(new Point(3, 1), rig.cell);
        Assert.False(rig.player.finishGame);
        Assert.Equal(EElement.nothing, rig.player.takenElement);

        rig.runTo(1399);
        Assert.Equal(EMapTile.keyDoor, rig.tile(3, 1).type);
        rig.runTo(1400);
        Assert.Equal(EMapTile.door, rig.tile(3, 1).type);
        Assert.True(rig.player.finishGame);
        Assert.Equal("0Ra400Ga100Ra400Xa", rig.replay);
    }
}
