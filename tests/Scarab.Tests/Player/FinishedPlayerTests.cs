/*
 * Checks that finishing is final: orders, shots, turns and doors that come after it must not move
 * the player, extend the recording, add diamonds or book costs again. The first theory replays a
 * map through HeadlessGame until it reports the finish, then steps the same game on and looks at
 * the player. The other tests use PlayerRig and cover a door that could finish the player twice
 * and leaving during the wait.
 */
using Common;
using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Players;

/// <summary>A player who went through the door stays there, and the level ends once with its count.</summary>
public class FinishedPlayerTests
{
    /// <summary>
    /// The map text is width and height in two digits each, then the rows from the bottom up. The
    /// replay goes on after the finish, and recorded is the part of it that may remain.
    /// </summary>
    public record Case(string name, string map, string replay, int finishedAt, string recorded, int doorX, int doorY)
    {
        /// <summary>
        /// Keeps the test's display name short; a record would otherwise print all its properties.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// The first two finish at 741: a step at 401 plus 340 ms, with the next order 1 ms later. In
    /// the others the key used at 800 opens the door at 1300, and the turn begun at 1250 takes 100
    /// ms, so it is still under way.
    /// </summary>
    public static readonly TheoryData<Case> afterTheDoor = new()
    {
        // The diamonds beyond the door stay where they are.
        new Case("gas pistol fired in the door", "0601P1DCC0", "0Rb695Sk9Rc327Hx416Gg304Yg447Ib", 741, "0Ra400Ga1Ra", 3, 1),
        new Case("drill under the door", "0604SSSSSSSSSCCSSSSSSSPIDCC0", "0Rw829Gs9Ls132Bj3952Ks7172Nv013Fc", 741, "0Ra400Ga1Ra", 3, 4),
        new Case("key door opening during a shot", "0602SSSGSSPK30CC", "0Ry724Zm4Gh033Rq7Zi650Ib010Ps820Aq", 1300, "0Ra400Ga1Ra399Xa1Sa", 3, 2),
        new Case("key door opening during a turn", "0401CPK3", "0Rh141Cv8Gc731Cg885Ft606Gs476Rd509Uu", 1300, "0Ra400Ga1Ra399Xa450La", 4, 1),
    };

    [Theory]
    [MemberData(nameof(afterTheDoor))]
    public void Nothing_brings_a_finished_player_out_of_the_door_again(Case c)
    {
        var game = HeadlessGame.loadMap(c.map, twoPlayer: false);
        game.startReplay(c.replay);
        var outcome = game.run(PlayCommand.DEFAULT_MAX_TIME, 16);
        // Neither 741 nor 1300 is a multiple of the 16 ms frame, so the finish is timed by the
        // game's events and not by frames.
        Assert.Equal((PlayOutcome.FINISHED, c.finishedAt), (outcome.result, outcome.gameTime));

        // Stepped on within the door's wait, so that the scene still stands.
        var after = game.runOn(outcome, 2000, 16);
        Assert.Equal(c.recorded, after.recording);
        Assert.Equal(0, after.storedDiamonds);
        game.read(() =>
        {
            var player = Player.player0;
            Assert.Equal(new Point(c.doorX, c.doorY), player.tile.pos);
            Assert.False(player.playerControl.enabled);
            Assert.False(player.playerAnimations.enabled);
            // The animator is searched for among inactive objects too, and must still hold the
            // door pose.
            Assert.Equal(EPlayerAnimations.enterDoor, (EPlayerAnimations)player.gameObject.GetComponentInChildren<Animator>(true).GetInteger(Animator.PARAMETER));
            Assert.Equal(0, Counter.getNumDiamonds());
            return 0;
        });
    }

    public static readonly TheoryData<string, string[], string> finishingTwice = new()
    {
        // Two keys used in the key door in one millisecond: it opens twice at 2404.
        { "key door opened twice", new[] { "PKK3", "SSSS" }, "0R 1P 340G 341R 342P 681G 682R 683P 1022G 1023L 1024P 1123L 1124P 1463G 1464R 1465P 1564R 1565P 1904X 1904G 1904X" },
        // The key is used at the start of a mud step into the door, which opens before the step ends.
        { "key used during a mud step into the door", new[] { "PK3", "SMS" }, "0R 1P 340G 341R 342P 400X" },
    };

    [Theory]
    [MemberData(nameof(finishingTwice))]
    public void A_player_finishes_once_with_one_door_sound_and_one_booking_of_the_costs(string name, string[] rows, string orders)
    {
        // The name only labels the case in the test list.
        _ = name;
        using var rig = new PlayerRig(rows, arrange: g => PlayerPrefs.SetInt(Dat.BUFF_EYE, 100));
        rig.play(orders).runTo(2500);
        Assert.True(rig.player.finishGame);
        // Nothing is hidden here, so a win costs the basic two charges; a second booking would
        // leave 96.
        Assert.Equal(98, Dat.getBuff(Dat.BUFF_EYE));

        rig.runTo(8000);
        // Extra frames after the results give a late second finish the chance to show up.
        rig.game.Frames(400);
        Assert.Equal(1, rig.played("door.wav"));
        Assert.Equal(98, Dat.getBuff(Dat.BUFF_EYE));
        Assert.Single(rig.game.host.RootObjects, o => !o.destroyed && o.GetComponent<ResultsPanel>() != null);
    }

    [Fact]
    public void Leaving_during_the_wait_in_the_door_keeps_the_level_s_diamonds()
    {
        using var rig = PlayerRig.Play("PCD");
        rig.game.Replay("0Ra340Ra");
        // The door was reached at 680, so at 1000 the wait is still on and the results have not
        // come up.
        rig.runTo(1000);
        Assert.True(rig.player.finishGame);
        rig.game.host.Input.SetKey(KeyCode.Escape, true);
        rig.game.Frames(1);
        rig.game.host.Input.SetKey(KeyCode.Escape, false);
        rig.game.Frames(2);
        Assert.NotEqual(GameScene.NAME, rig.game.host.Scenes.activeScene);
        Assert.Equal(1, Dat.getMapDiamonds(1));
    }
}
