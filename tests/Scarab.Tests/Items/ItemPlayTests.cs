/*
 * Checks when items take effect by asserting just before and just after the expected game time.
 * Each test builds a game from a map text with GameHarness.Play, queues its orders by game time,
 * then calls RunUntil with rising times and asserts on the state reached. A map text holds two
 * digits of width, two of height, the cells row by row from the bottom, and in some maps closing
 * connection digits. A step takes 340 ms, so a move at 0 stopped at 1 carries the player exactly
 * one cell, and the later order times build on that.
 */
using Common;
using Host;
using Scarab.Tests.World;
using Xunit;

/// <summary>The items as a player meets them: small maps played headless through orders at chosen game times.</summary>
public class ItemPlayTests
{
    static string recording(GameHarness game) => game.read(() => ModeManager.instance.saveReplay.getReplayString());

    static int count(string text, char letter) => text.Count(c => c == letter);

    /// <summary>
    /// The bomb laid at 341 goes off at 3341, so the checks at 3340 and 3342 enclose the blast.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]   // standing on its own bomb
    [InlineData(2, false, true)]   // two cells away: still in the blast
    [InlineData(3, false, false)]  // three cells away: out of it
    [InlineData(0, true, false)]   // the shield takes the blast
    public void A_bomb_kills_the_player_who_laid_it_3000_ms_later_unless_away_or_shielded(int stepsAway, bool shield, bool dead)
    {
        using var game = GameHarness.Play("0701PB     ", arrange: g => { if (shield) g.prefs.SetInt(Dat.BUFF_SHIELD, 5); });
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1, EOrders.stopMoving);
        // Orders at 341: the step that picks the bomb up ends at 340.
        game.Order(341, EOrders.bomb);
        if (stepsAway > 0)
        {
            game.Order(341, EOrders.move, EDirection.right);
            // Stopping 2 ms before the end of the last wanted step lets that step finish without
            // starting another. For two steps the stop comes at 1019, and the second step ends at
            // 1021.
            game.Order(341 + 340 * stepsAway - 2, EOrders.stopMoving);
        }
        game.RunUntil(3340);
        Assert.False(game.player0.isDead);
        game.RunUntil(3342);
        Assert.Equal(dead, game.player0.isDead);
        Assert.Equal(shield, game.read(() => game.player0.playerBuffs.shieldWasBroken));
    }

    [Fact]
    public void Holding_the_use_control_drills_a_column_of_rock_and_the_player_falls_on_below_it()
    {
        // Bottom row first: mud under an empty cell, three rock cells, then the player beside the drill.
        using var game = GameHarness.Play("0306SMS" + "S S" + "SSS" + "SSS" + "SSS" + "PI ");
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1, EOrders.stopMoving);
        game.Order(340, EOrders.takeOrDropObject);
        game.Order(341, EOrders.useObject);
        // Three rock cells at 340 ms each take 1020 ms, so 1 ms earlier the player must still be
        // on the way down.
        game.RunUntil(341 + 1019);
        Assert.True(game.read(() => game.player0.movable.isMoving));
        game.RunUntil(5000);
        // The drill starts in row 6 and clears rows 5, 4 and 3. Row 2 was empty from the start, so
        // the player gets there by falling and comes to rest on the mud in row 1.
        Assert.Equal(new Point(2, 2), game.player0.tile.pos);
        foreach (var y in new[] { 3, 4, 5 }) Assert.Equal(EMapTile.nothing, game.tile(2, y).type);
        Assert.Equal(EMapTile.mud, game.tile(2, 1).type);
        // The recording holds one 'X' for each drilled cell, which is why the refused cases below
        // expect none.
        Assert.Equal(3, count(recording(game), 'X'));
    }

    /// <summary>
    /// The literals are split after the first bottom cell: "0202S" + "MPI" is a bottom row of rock
    /// and mud under a player and a drill. The single-row map has no row 0, so the cell below the
    /// player is the border.
    /// </summary>
    [Theory]
    [InlineData("0202S" + "MPI", EMapTile.mud)]
    [InlineData("0202S" + "LPI", EMapTile.ladder)]
    [InlineData("0201PI", EMapTile.border)]
    public void Drilling_is_refused_over_mud_ladders_and_the_border(string map, EMapTile below)
    {
        using var game = GameHarness.Play(map);
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1, EOrders.stopMoving);
        game.Order(340, EOrders.takeOrDropObject);
        game.Order(341, EOrders.useObject);
        game.RunUntil(2000);
        var p = game.player0.tile.pos;
        Assert.Equal(below, game.tile(p.x, p.y - 1).type);
        Assert.Equal(0, count(recording(game), 'X'));
        Assert.Equal(EElement.drill, game.player0.takenElement);
    }

    /// <summary>Player, gas pistol, rock, a mummy boxed in by rock: the cloud goes through the wall.</summary>
    const string gasMap = "0501P1SES";

    /// <summary>
    /// Walks onto the pistol, picks it up and fires one cloud at 341. The game has not run yet when
    /// it is returned, so a test can still queue orders, and the caller must dispose of it.
    /// </summary>
    static GameHarness gasGame()
    {
        var game = GameHarness.Play(gasMap);
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1, EOrders.stopMoving);
        game.Order(340, EOrders.takeOrDropObject);
        game.Order(341, EOrders.useObject);
        game.Order(342, EOrders.stopUsingObject);
        return game;
    }

    [Fact]
    public void Gas_fired_through_a_rock_wall_stuns_the_mummy_behind_it_for_4000_ms()
    {
        using var game = gasGame();
        var mummy = game.mummy();
        game.RunUntil(4340);
        Assert.Equal(MummyIA.EState.stunned, game.state(mummy));
        game.RunUntil(4342);
        Assert.NotEqual(MummyIA.EState.stunned, game.state(mummy));
    }

    /// <summary>
    /// The stun runs to 4000 ms after the latest cloud and the two are not added up: shots at 341
    /// and 1341 end it at 5341, not at 8341.
    /// </summary>
    [Fact]
    public void A_second_cloud_extends_the_stun_to_its_own_end()
    {
        using var game = gasGame();
        game.Order(1341, EOrders.useObject);
        game.Order(1342, EOrders.stopUsingObject);
        var mummy = game.mummy();
        game.RunUntil(5340);
        Assert.Equal(MummyIA.EState.stunned, game.state(mummy));
        game.RunUntil(5342);
        Assert.NotEqual(MummyIA.EState.stunned, game.state(mummy));
    }

    /// <summary>
    /// The switch is worked at 341 with the take order, and the rise lasts 500 ms, so death comes
    /// at 841.
    /// </summary>
    [Theory]
    [InlineData(840, false)]
    [InlineData(842, true)]
    public void Spikes_rising_under_a_player_kill_it_at_the_end_of_the_rise(int t, bool dead)
    {
        // Bottom row: spike rock between rock; top row: the player, a switch above the spikes.
        using var game = GameHarness.Play("0302SJS" + "PH " + "00");
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1, EOrders.stopMoving);
        game.Order(341, EOrders.takeOrDropObject);
        game.RunUntil(t);
        Assert.Equal(dead, game.player0.isDead);
    }

    /// <summary>
    /// Unlike the bomb's blast, spikes are not stopped by the shield. The step onto them is over at
    /// 340, well before the check at 400.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_into_raised_spikes_kills_even_a_shielded_player(bool shield)
    {
        using var game = GameHarness.Play("0302SUS" + "P  " + "0", arrange: g => { if (shield) g.prefs.SetInt(Dat.BUFF_SHIELD, 5); });
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1, EOrders.stopMoving);
        game.RunUntil(400);
        Assert.True(game.player0.isDead);
    }

    /// <summary>
    /// The entrance is reached at 340 and the teleport lasts 1500 ms, ending at 1840. The player
    /// already counts as being on the exit tile at 1839, but takes nothing there yet.
    /// </summary>
    [Theory]
    [InlineData(1839, 0)]
    [InlineData(1841, 1)]
    public void A_diamond_on_the_exit_is_taken_when_the_teleport_ends(int t, int diamonds)
    {
        using var game = GameHarness.Play("0501Pa  n" + "00");
        // A map text gives one character to a cell, and this one is used by the exit, so the
        // diamond is added by hand before any time passes.
        game.run(() => ElementInterface.addElement(new GameObject("coin"), Map.map[5, 1], EElement.coin));
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1, EOrders.stopMoving);
        game.RunUntil(t);
        Assert.Equal(new Point(5, 1), game.player0.tile.pos);
        Assert.Equal(diamonds, game.read(() => Counter.getNumDiamonds()));
    }

    [Fact]
    public void A_player_teleported_onto_an_exit_over_a_hole_falls_when_the_teleport_ends()
    {
        using var game = GameHarness.Play("0302SS " + "Pan" + "00");
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1, EOrders.stopMoving);
        game.RunUntil(1839);
        Assert.Equal(new Point(3, 2), game.player0.tile.pos);
        // The teleport ends at 1840, which leaves 460 ms for the fall of a single cell.
        game.RunUntil(2300);
        Assert.Equal(new Point(3, 1), game.player0.tile.pos);
    }
}
