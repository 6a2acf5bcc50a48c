/*
 * Plays tiny maps to an ending, by door, closing grass, blast, spikes or mummy, and checks what
 * follows: pose, sounds, menus, saved charges and diamonds. A test builds a PlayerRig, whose
 * arrange callback sets preferences and static switches, then queues orders with play and moves
 * the clock with runTo. Orders in play carry absolute milliseconds, while replay strings carry the
 * gap since the previous order, so "0Ra340Ra" means steps at 0 and 340. A plain step takes 340 ms
 * and a bomb goes off 3000 ms after it is placed, and many expected times are sums of these.
 * Checks have to follow the clock, since they read the live game.
 */
using Common;
using Host;
using Xunit;

namespace Scarab.Tests.Players;

public class EndingTests
{
    /// <summary>
    /// The level holds one diamond, so the stored best becomes the larger of 1 and the old value: 0
    /// rises to 1, while 3 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void Walking_into_a_door_finishes_the_level_and_keeps_the_best_diamond_count(int storedBest, int best)
    {
        using var rig = new PlayerRig(new[] { "PCD" }, arrange: g => PlayerPrefs.SetInt("DIAMONDS_MAP_1", storedBest));
        // Two steps of 340 ms lead over the diamond and into the door at 680.
        rig.play("0R").runTo(680);
        Assert.True(rig.player.finishGame);
        Assert.DoesNotContain(rig.player, rig.tile(3, 1).elements);
        Assert.Equal(1, Counter.getNumDiamonds());
        Assert.Equal(1, rig.played("door.wav"));
        Assert.Equal(EPlayerAnimations.enterDoor, rig.pose);

        // The results come up 2.7 seconds after the door.
        rig.runTo(680 + 2650);
        // At 3330 the wait, which ends at about 3380, is still on, so no panel is open yet.
        Assert.Null(rig.game.read(OpenPanels.top));
        rig.runTo(5000);
        Assert.Equal(GameScene.NAME, rig.game.host.Scenes.activeScene);
        Assert.Equal(ResultsPanel.NAME, rig.game.read(OpenPanels.top));
        Assert.Equal(best, Dat.getMapDiamonds(1));
    }

    [Fact]
    public void With_the_debug_commands_on_a_won_level_keeps_its_recording()
    {
        using var rig = new PlayerRig(new[] { "P D" }, arrange: g => Hack.hacksEnabled = true);
        rig.play("0R").runTo(5000);
        // R stays held, so the second step starts when the first ends and is recorded with a gap
        // of 340.
        Assert.Equal("0Ra340Ra", Dat.getRecord(1));
    }

    [Fact]
    public void A_map_tried_from_the_editor_returns_to_the_editor()
    {
        using var rig = new PlayerRig(new[] { "PD" }, level: -1, arrange: g => Util.EDITOR_MAP = PlayerRig.mapText(new[] { "PD" }));
        rig.play("0R").runTo(5000);
        Assert.Equal("editor", rig.game.host.Scenes.activeScene);
    }

    [Fact]
    public void Grass_growing_back_round_the_player_crushes_it_and_the_restart_menu_comes_at_once_the_skull_later()
    {
        // Rows are given top first and y counts from the bottom, so the grass row is y = 1 and the
        // hole the player drops into is (2, 1).
        using var rig = PlayerRig.Play("P ", "GG");
        // Shoot the grass ahead, walk over the hole and drop into it.
        rig.play("0S 600R 700P").runTo(10499);
        Assert.Equal(new Point(2, 1), rig.cell);
        Assert.False(rig.player.isDead);

        rig.runTo(10500);
        Assert.True(rig.player.isDead);
        Assert.Equal("Player(dead)", rig.player.ToString());
        Assert.Equal(EPlayerAnimations.crushRight, rig.pose);
        Assert.Equal(1, rig.played("playerDead.wav"));
        Assert.NotNull(restartMenu(rig));
        Assert.Null(skull(rig));

        rig.runTo(10999);
        // The skull follows the death by 500 ms, here from 10500 to 11000, while the menu is
        // already there at the moment of death.
        Assert.Null(skull(rig));
        rig.runTo(11000);
        Assert.Equal(new Color(1, 1, 1, 0.75f), skull(rig).color);
    }

    [Fact]
    public void A_shield_absorbs_one_blast_for_three_charges_and_the_next_blast_kills()
    {
        // The walk picks up both bombs, one for the blast the shield absorbs and one for the blast
        // that kills.
        using var rig = new PlayerRig(new[] { "PBB" }, arrange: g => PlayerPrefs.SetInt(Dat.BUFF_SHIELD, 100));
        rig.play("0K1 0R 1000B").runTo(3999);
        // The bomb placed at 1000 goes off at 4000, so one millisecond earlier the shield object
        // must still hang on the player.
        Assert.NotNull(rig.player.gameObject.Find("shield"));
        rig.runTo(4000);
        Assert.False(rig.player.isDead);
        Assert.Null(rig.player.gameObject.Find("shield"));
        Assert.Equal(97, Dat.getBuff(Dat.BUFF_SHIELD));
        Assert.Equal(1, rig.played("shieldBreak.wav"));
        Assert.Null(restartMenu(rig));

        // Placed at 4100, the second bomb goes off at 7100. The broken shield is not replaced from
        // the 97 charges left, so this blast kills and costs nothing more.
        rig.play("4100B").runTo(7100);
        Assert.True(rig.player.isDead);
        Assert.Equal(EPlayerAnimations.explodeRight, rig.pose);
        Assert.Equal(97, Dat.getBuff(Dat.BUFF_SHIELD));
        Assert.NotNull(restartMenu(rig));
    }

    [Fact]
    public void A_blast_over_a_dead_player_changes_nothing_and_leaves_its_shield_alone()
    {
        // The grass closes at 10500, as in the crushing test, and kills despite the raised shield.
        // The bomb from 8000 goes off at 11000, when the player is already dead.
        using var rig = new PlayerRig(new[] { "PB", "SG" }, arrange: g => PlayerPrefs.SetInt(Dat.BUFF_SHIELD, 100));
        // Into the hole with a bomb, which goes off after the grass has grown back round the player.
        rig.play("0K1 0S 600R 700P 8000B").runTo(11000);
        Assert.True(rig.player.isDead);
        // The pose still tells of the first death; a second one by the blast would show
        // explodeRight and play the sound again.
        Assert.Equal(EPlayerAnimations.crushRight, rig.pose);
        Assert.Equal(1, rig.played("playerDead.wav"));
        Assert.Equal(0, rig.played("shieldBreak.wav"));
        Assert.Equal(100, Dat.getBuff(Dat.BUFF_SHIELD));
    }

    [Fact]
    public void A_player_waiting_in_its_door_neither_shoots_nor_places_bombs()
    {
        // The door is reached at 680, so the shot at 700 and the bomb at 800 both come during the
        // wait. The grass at (4, 1) lies diagonally below the door, where a shot to the right
        // would open it.
        using var rig = PlayerRig.Play("PBD ", "SSSG");
        rig.play("0R 700S 800B").runTo(900);
        Assert.True(rig.player.finishGame);
        Assert.Equal(TGrass.EState.normal, ((TGrass)rig.tile(4, 1)).state);
        Assert.Equal(1, rig.player.numBombs);
        // The refused orders leave no trace in the recording, which holds just the two steps.
        Assert.Equal("0Ra340Ra", rig.replay);
    }

    [Fact]
    public void The_restart_button_rebuilds_the_level_and_the_clock_waits_for_the_first_move_again()
    {
        using var rig = PlayerRig.Play("PB ");
        rig.play("0R 100P 400B").runTo(3400);
        Assert.True(rig.player.isDead);

        restartMenu(rig).restartButton();
        rig.game.Frames(4);
        Assert.Null(restartMenu(rig));
        Assert.False(rig.player.isDead);
        Assert.Equal(new Point(1, 1), rig.cell);
        // The clock is back at 0 and a time scale of 0 holds it there until a move starts the
        // attempt.
        Assert.Equal(0, rig.gameTime);
        Assert.Equal(0f, rig.game.host.Time.timeScale);
    }

    [Fact]
    public void Restarting_after_a_replay_ends_the_replay_its_keys_and_its_queued_events()
    {
        // The replay dies by its own bomb at 3400 and still holds steps for 3500 and 3840.
        using var rig = new PlayerRig(new[] { "PB " }, frameMs: 1000);
        // The gaps add up to steps at 0, 3500 and 3840 and a bomb at 400, so the restart at 3400
        // comes with two events still queued.
        rig.game.Replay("0Ra400Ba3100Ra340Ra");
        rig.runTo(3400);
        Assert.True(rig.player.isDead);

        restartMenu(rig).restartButton();
        var modes = rig.game.read(() => ModeManager.instance);
        Assert.Equal(EMode.normal, modes.mode);
        Assert.False(modes.replayMode.enabled);
        // Counting the log first limits the check below to what the restart itself writes, where
        // anything but Info fails.
        int logged = rig.game.log.Count;
        rig.game.Frames(4, 1000);
        Assert.DoesNotContain(rig.game.log.Skip(logged), e => e.Level != LogLevel.Info);
        Assert.False(rig.player.isDead);

        // The new attempt is the user's: the playback keys no longer act on it.
        rig.play("0R 1P").runTo(100);
        foreach (var key in new[] { KeyCode.KeypadPlus, KeyCode.F2, KeyCode.F5 })
        {
            rig.game.host.Input.SetKey(key, true);
            rig.game.Frames(1, 16);
            rig.game.host.Input.SetKey(key, false);
            rig.game.Frames(1, 16);
        }
        Assert.Equal(1f, rig.game.host.Time.timeScale);
        // Three keys, each down for one 16 ms frame and up for another, add 96 ms to the 100
        // already played. At normal speed that gives about 196; a changed speed would leave the
        // range.
        Assert.InRange(rig.gameTime, 100, 200);
        // A single step shows that neither the old replay's queued steps nor its recording reached
        // the new attempt.
        Assert.Equal("0Ra", rig.replay);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Raised_spikes_kill_the_player_walking_into_them_shield_or_not(bool shield)
    {
        // The stored count decides whether there is a shield: 100 gives one, 0 gives none.
        using var rig = new PlayerRig(new[] { "P ", "SU" }, arrange: g => PlayerPrefs.SetInt(Dat.BUFF_SHIELD, shield ? 100 : 0));
        rig.play("0R").runTo(340);
        Assert.True(rig.player.isDead);
        Assert.Equal(EPlayerAnimations.explodeRight, rig.pose);
        Assert.Equal(1, rig.played("playerDead.wav"));
        Assert.NotNull(restartMenu(rig));
        rig.runTo(839);
        Assert.Null(skull(rig));
        // Death comes at 340, when the step onto the spikes ends, and the skull 500 ms later.
        rig.runTo(840);
        Assert.NotNull(skull(rig));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mummy_reaching_the_player_eats_it_unless_the_shield_takes_the_bite(bool shield)
    {
        using var rig = new PlayerRig(new[] { "P   E" }, arrange: g => PlayerPrefs.SetInt(Dat.BUFF_SHIELD, shield ? 100 : 0));
        // A refused step starts the clock; the player then waits for the mummy.
        rig.play("0U").runTo(6000);
        Assert.Equal(!shield, rig.player.isDead);
        // A bite has its own sound, so the usual death sound stays silent in both cases.
        Assert.Equal(0, rig.played("playerDead.wav"));
        if (shield)
        {
            Assert.Equal(97, Dat.getBuff(Dat.BUFF_SHIELD));
            Assert.Equal(0, rig.played("mummyEat.wav"));
        }
        else
        {
            Assert.Equal(EPlayerAnimations.eatDeadRight, rig.pose);
            Assert.Equal(1, rig.played("mummyEat.wav"));
            Assert.NotNull(restartMenu(rig));
        }
    }

    /// <summary>
    /// N is where the second player starts. Three steps from there, over the diamond, lead to the
    /// door, which takes 1020 ms.
    /// </summary>
    static PlayerRig twoPlayers() => new(new[] { "PB  NC D" }, arrange: g => Util.MULTIPLAYER = EMultiplayer.server);

    [Theory]
    [InlineData(EMultiplayer.disabled, false)]
    [InlineData(EMultiplayer.server, true)]
    public void In_a_two_player_game_a_dying_player_drops_what_it_carries_without_recording_it(EMultiplayer game, bool dropped)
    {
        using var rig = new PlayerRig(new[] { "PIB  N" }, arrange: g => Util.MULTIPLAYER = game);
        // Takes the drill at 400, steps onto the bomb by 840 and places it at 900, so the blast
        // comes at 3900 in cell (3, 1), where the drill is then looked for.
        rig.play("0R 100P 400G 500R 600P 900B").runTo(3900);
        Assert.True(rig.player.isDead);
        Assert.Equal(dropped, rig.tile(3, 1).isElementThere(EElement.drill));
        Assert.Equal(dropped ? EElement.nothing : EElement.drill, rig.player.takenElement);
        // The one G is the order that took the drill; the drop at death must not be recorded, as
        // it is no order of the player.
        Assert.Equal(1, rig.replay.Count(c => c == 'G'));
    }

    [Fact]
    public void Two_players_one_dies_and_the_camera_moves_to_the_other_who_ends_the_level_through_the_door()
    {
        using var rig = twoPlayers();
        rig.play("0R 100P 400B").runTo(3400);
        Assert.True(rig.player.isDead);
        // One player is still in play, so no restart is offered.
        Assert.Null(restartMenu(rig));

        rig.runTo(4900);
        Assert.False(rig.player.playerCamera.enabled);
        Assert.True(Player.player1.playerCamera.enabled);

        rig.secondPlayerMoves(5000, EDirection.right).runTo(6020);
        Assert.True(Player.player1.finishGame);
        rig.runTo(6020 + 2650);
        Assert.Equal(GameScene.NAME, rig.game.host.Scenes.activeScene);
        rig.runTo(12000);
        Assert.Equal("menu", rig.game.host.Scenes.activeScene);
        // The diamond was picked up by the second player, yet it counts for the map.
        Assert.Equal(1, Dat.getMapDiamonds(1));
    }

    [Fact]
    public void Two_players_the_first_through_the_door_waits_and_the_level_ends_when_the_other_dies()
    {
        using var rig = twoPlayers();
        rig.secondPlayerMoves(0, EDirection.right).runTo(1020);
        Assert.True(Player.player1.finishGame);

        // The first player is still alive, so long after the usual 2.7 seconds the level has not
        // ended.
        rig.runTo(5000);
        Assert.Equal(GameScene.NAME, rig.game.host.Scenes.activeScene);
        rig.play("5000R 5100P 5400B").runTo(8400);
        Assert.True(rig.player.isDead);
        // The wait now runs from the death at 8400, not from the door at 1020.
        rig.runTo(8400 + 2650);
        Assert.Equal(GameScene.NAME, rig.game.host.Scenes.activeScene);
        rig.runTo(14000);
        Assert.Equal("menu", rig.game.host.Scenes.activeScene);
        Assert.Equal(1, Dat.getMapDiamonds(1));
    }

    /// <summary>
    /// Finds a live menu among the root objects, or null. Destroyed ones are skipped so that a menu
    /// closed by a restart counts as gone.
    /// </summary>
    static RestartMenu restartMenu(PlayerRig rig) =>
        rig.game.host.RootObjects.Select(o => o.GetComponent<RestartMenu>()).FirstOrDefault(m => m != null && !m.destroyed);

    /// <summary>The skull is drawn on the player's own object once the death's delay has passed.</summary>
    static SpriteRenderer skull(PlayerRig rig) => rig.player.GetComponent<SpriteRenderer>();
}
