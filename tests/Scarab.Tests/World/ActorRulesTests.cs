/*
 * Checks what happens to players and mummies when the tile they are in or on changes. Each test
 * loads a small level from a string, starts the clock, runs to a given game time in milliseconds,
 * puts an actor in place and triggers the tile. The string gives width and height in two digits
 * each, then the cells row by row from the bottom; `tile(x, y)` counts from 1, column first. Timed
 * rules are tried one millisecond before the moment and at it, so a shift of either kind fails.
 */
using Common;
using Xunit;

namespace Scarab.Tests.World;

/// <summary>The tile rules that reach players and mummies: crushing, floors giving way, doors, teleports.</summary>
public class ActorRulesTests
{
    /// <summary>
    /// Looked up at each use, because each test loads its own level and with it a new player.
    /// </summary>
    static Player player => Player.player0;

    /// <summary>
    /// Grass dug at 1000 with `false` opens at 1500 and grows back 10,000 ms later, at 11500. The
    /// blast below passes `true` and skips the first 500 ms.
    /// </summary>
    [Theory]
    [InlineData(11499, false)]
    [InlineData(11500, true)]
    public void A_player_still_in_a_hole_when_the_grass_grows_back_is_crushed(int t, bool dead)
    {
        // Bottom row: rock, grass, rock; top row: the player beside the hole.
        using var w = Levels.load("0302SGSP  ");
        w.start();
        w.RunUntil(1000);
        ((TGrass)w.tile(2, 1)).grassDestroy(false);
        w.RunUntil(1500);
        // By now the hole is open; `place` sets the player in it without any walking.
        w.place(player, 2, 1);
        w.RunUntil(t);
        Assert.Equal(dead, player.isDead);
    }

    [Fact]
    public void A_mummy_still_in_a_hole_when_the_grass_grows_back_is_crushed()
    {
        // The player is walled off; the mummy is held still (as if stunned) and put into the hole.
        using var w = Levels.load("0502SGSSSPS  E");
        var mummy = (Mummy)w.tile(5, 2).elements[0];
        w.start();
        w.RunUntil(1000);
        ((TGrass)w.tile(2, 1)).grassDestroy(true);
        w.RunUntil(1010);
        mummy.mummyMovement.state = MummyIA.EState.stunned;
        w.place(mummy, 2, 1);
        // A bomb's hole is open from 1000, so the grass grows back at 11000.
        w.RunUntil(10999);
        // Alive one millisecond early, which shows that the regrowth kills and not the hole or the
        // stun.
        Assert.False(mummy.isDead);
        w.RunUntil(11000);
        Assert.True(mummy.isDead);
    }

    /// <summary>
    /// The switch at 1000 takes 500 ms, so the block closes at 1500 and the player in it dies at
    /// 1500 + 200 = 1700.
    /// </summary>
    [Theory]
    [InlineData(1699, false)]
    [InlineData(1700, true)]
    public void A_player_standing_still_in_a_closing_block_dies_200_ms_after_it_closes(int t, bool dead)
    {
        // Bottom row: rock; top row: the player and an absent block.
        using var w = Levels.load("0202SSPY0");
        w.start();
        w.RunUntil(100);
        w.place(player, 2, 2);
        w.RunUntil(1000);
        var block = (TBlock)w.tile(2, 2);
        block.switchh(500);
        w.RunUntil(1500);
        Assert.True(block.visible);
        // On closing, the block notes whom it has caught; the death follows later.
        Assert.Same(player, block.trappedElement);
        w.RunUntil(t);
        Assert.Equal(dead, player.isDead);
    }

    [Fact]
    public void A_floor_blown_away_makes_the_player_on_it_fall_at_once()
    {
        using var w = Levels.load("0103SP ");
        w.start();
        w.RunUntil(100);
        w.tile(1, 1).bigExplosion();
        Assert.Equal(EMapTile.nothing, w.tile(1, 1).type);
        // No time runs after the blast, so the fall has to begin inside the call itself.
        Assert.True(player.playerControl.isFalling);
        Assert.Same(w.tile(1, 1), player.tile);
    }

    [Theory]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    public void A_floor_block_that_opens_under_a_player_standing_still_lets_it_fall(int t, bool falling)
    {
        // Rock, a present block, the player on the block.
        using var w = Levels.load("0103SOP0");
        w.start();
        w.RunUntil(1000);
        ((TBlock)w.tile(1, 2)).switchh(500);
        w.RunUntil(t);
        Assert.Equal(falling, player.playerControl.isFalling);
        // A falling player already belongs to the block's cell in row 2; until then it belongs to
        // row 3, above the block.
        Assert.Same(w.tile(1, falling ? 2 : 3), player.tile);
    }

    [Fact]
    public void A_floor_blown_away_under_an_idle_mummy_makes_it_decide_at_once()
    {
        // The mummy stands on rock at (3, 2), walled in; the player is far off behind rock.
        using var w = Levels.load("0303SSSSSSPSE");
        var mummy = (Mummy)w.tile(3, 3).elements[0];
        w.start();
        w.RunUntil(2000);
        // Makes sure the mummy had settled, or the check after the blast would prove nothing.
        Assert.True(mummy.mummyMovement.idle);
        w.tile(3, 2).bigExplosion();
        Assert.False(mummy.mummyMovement.idle);
        // Its tile is already the emptied cell, though no time has passed.
        Assert.Same(w.tile(3, 2), mummy.tile);
    }

    [Fact]
    public void A_big_bomb_beside_an_absent_block_kills_who_stands_in_it_and_leaves_the_block()
    {
        using var w = Levels.load("0202SSPY0");
        w.Frames(1);
        // An absent block can be stood in, so the blast hits the player's own cell.
        w.place(player, 2, 2);
        w.tile(2, 2).bigExplosion();
        Assert.True(player.isDead);
        // A present block would be blown to nothing; an absent one stays and can still be
        // switched.
        Assert.IsType<TBlock>(w.tile(2, 2));
    }

    /// <summary>
    /// In the last row the player dies after turning the key: the door opens at 1500 all the same,
    /// but a dead player does not finish.
    /// </summary>
    [Theory]
    [InlineData(false, 1499, false)]
    [InlineData(false, 1500, true)]
    [InlineData(true, 1500, false)]
    public void A_key_door_opens_500_ms_after_the_key_and_finishes_the_living_player_in_it(bool diesFirst, int t, bool finished)
    {
        using var w = Levels.load("0301P3 ");
        w.start();
        w.RunUntil(100);
        w.place(player, 2, 1);
        player.takenElement = EElement.key;
        w.RunUntil(1000);
        var door = (TKeyDoor)w.tile(2, 1);
        door.open(player);
        // The key is used up at once, not when the door opens.
        Assert.Equal(EElement.nothing, player.takenElement);
        if (diesFirst) player.explode();
        w.RunUntil(t);
        Assert.Equal(t >= 1500 ? EMapTile.door : EMapTile.keyDoor, door.type);
        Assert.Equal(finished, player.finishGame);
    }

    [Fact]
    public void Both_players_standing_in_a_key_door_finish_when_it_opens()
    {
        using var w = Levels.load("0301P3N", EMultiplayer.server);
        w.start();
        w.RunUntil(100);
        w.place(Player.player0, 2, 1);
        // Both stand in the door and just one opens it, so finishing goes by who is there and not
        // by who held the key.
        w.place(Player.player1, 2, 1);
        ((TKeyDoor)w.tile(2, 1)).open(Player.player0);
        // Opened at 100, so the door is due at 600.
        w.RunUntil(600);
        Assert.True(Player.player0.finishGame);
        Assert.True(Player.player1.finishGame);
    }

    [Fact]
    public void A_player_walking_into_a_door_finishes_and_through_a_closed_key_door_does_not()
    {
        using var w = Levels.load("0401P3D ");
        player.playerControl.controlsDirection = EDirection.right;
        // `start` is not called: the wish to move must itself set time running, as the `timeScale`
        // check confirms.
        player.playerControl.wantMove = true;
        // At most 40 frames of 20 ms, so a player who never arrives fails the test after 800 ms
        // instead of hanging it.
        for (int i = 0; i < 40 && !player.finishGame; i++) w.Frames(1, 20);
        Assert.Equal(1f, w.host.Time.timeScale);
        Assert.True(player.finishGame);
        Assert.True(w.gameTime >= 680, "the player crossed the key door before reaching the door");
    }

    [Theory]
    [InlineData(1749, false)]
    [InlineData(1750, true)]
    public void A_teleport_puts_the_player_in_the_exit_cell_after_750_ms(int t, bool arrived)
    {
        using var w = Levels.load("0401Pa n00");
        w.start();
        w.RunUntil(100);
        w.place(player, 2, 1);
        w.RunUntil(1000);
        w.tile(2, 1).elements.OfType<TeleportEntrance>().Single().playerCatchIt(player);
        // The player leaves the entrance cell at once and reaches the exit at 1000 + 750 = 1750.
        Assert.DoesNotContain(player, w.tile(2, 1).elements);
        w.RunUntil(t);
        Assert.Equal(arrived, w.tile(4, 1).elements.Contains(player));
        w.RunUntil(2500);
        Assert.True(player.playerControl.idle);
    }

    [Fact]
    public void A_player_on_the_way_through_arrives_even_if_the_entrance_is_blown_up_meanwhile()
    {
        using var w = Levels.load("0401Pa n00");
        w.start();
        w.RunUntil(100);
        w.place(player, 2, 1);
        var entrance = w.tile(2, 1).elements.OfType<TeleportEntrance>().Single();
        entrance.playerCatchIt(player);
        w.RunUntil(500);
        // Caught at 100, the player is due at 850, so the blast at 500 falls in mid-journey.
        w.tile(2, 1).bigExplosion();
        Assert.True(entrance.destroyed);
        w.RunUntil(2000);
        Assert.Same(w.tile(4, 1), player.tile);
        Assert.True(player.playerControl.idle);
    }

    [Fact]
    public void Drilling_a_spike_rock_destroys_its_spikes_raised_or_not()
    {
        using var w = Levels.load("0202JUP 00");
        w.Frames(1);
        var retracted = (TSolidSpikes)w.tile(1, 1);
        var raised = (TSolidSpikes)w.tile(2, 1);
        // Raised spikes stand as an element in the cell above their rock, so drilling has to clear
        // that cell too.
        Assert.Same(raised.spikes, Assert.Single(w.tile(2, 2).elements));
        TSolidDrill.drill(retracted);
        TSolidDrill.drill(raised);
        Assert.True(retracted.spikes.destroyed);
        Assert.True(raised.spikes.destroyed);
        Assert.Empty(w.tile(2, 2).elements);
        Assert.Equal(EMapTile.nothing, w.tile(1, 1).type);
    }

    [Fact]
    public void Restarting_resets_the_clock_and_the_counter_and_freezes_time_again()
    {
        using var w = Levels.load("0301PCC");
        w.start();
        w.RunUntil(5000);
        // Leaves a diamond count and a shown button behind, so the checks below can tell a real
        // reset from values that never changed.
        w.read(() => { Counter.catchDiamond(); Controls.instance.bombButtonShown = true; return true; });
        w.loader.restart();
        // The restart is given a few frames to take effect before anything is checked.
        for (int i = 0; i < 3; i++) w.Frames(1);
        Assert.Equal(0f, w.host.Time.timeScale);
        Assert.Equal(0, w.gameTime);
        Assert.Equal(0, Counter.getNumDiamonds());
        Assert.NotNull(Player.player0);
        Assert.True(w.loader.enabled);
        Assert.False(w.read(() => Controls.instance.bombButtonShown));
    }
}
