/*
 * Follows player orders from the controls' side through to their effect and their recording.
 * Orders are queued with game.Order at game times or run at once through UserOrders, and some
 * tests call GameEvents directly. Afterwards the tests read the player's cell and hands, the
 * cell's elements and the text kept by ModeManager's saveReplay. In that text each event is the
 * milliseconds since the previous one, a letter for the event and a letter for the player, with a
 * further letter for a buff.
 */
using Common;
using Xunit;

public class OrdersTests
{
    static string recording(GameHarness game) => ModeManager.instance.saveReplay.getReplayString();

    /// <summary>Walks from (1, 1) into (2, 1) carrying <paramref name="carried"/> and gives the take-or-drop order there at 400 ms.</summary>
    static GameHarness takeOrDropInTheNextCell(string level, EElement carried)
    {
        var game = GameHarness.Play(level);
        // Put straight into the hands without an event, so the recording starts with the step.
        game.player0.takenElement = carried;
        game.Order(0, EOrders.move, EDirection.right);
        // The step takes 340 ms, so by 400 the player has arrived and is standing still.
        game.Order(400, EOrders.takeOrDropObject);
        game.RunUntil(500);
        return game;
    }

    [Theory]
    [InlineData(EOrders.move, EDirection.left, "M|l")]
    [InlineData(EOrders.move, EDirection.up, "M|u")]
    [InlineData(EOrders.move, EDirection.right, "M|r")]
    [InlineData(EOrders.move, EDirection.down, "M|d")]
    [InlineData(EOrders.activateBuff, "3", "K|3")]
    [InlineData(EOrders.stopMoving, null, "P")]
    [InlineData(EOrders.pistol, null, "S")]
    [InlineData(EOrders.bomb, null, "B")]
    [InlineData(EOrders.useObject, null, "U")]
    [InlineData(EOrders.stopUsingObject, null, "L")]
    [InlineData(EOrders.takeOrDropObject, null, "G")]
    public void An_order_travels_as_its_character_and_the_first_character_of_its_parameter(EOrders order, object param, string text)
    {
        using var game = GameHarness.Play("0201P ");
        // The bar appears only with a parameter: the direction right gives "M|r", while a null
        // parameter leaves the bare "P".
        Assert.Equal(text, UserOrders.instance.orderText(order, param));
    }

    [Fact]
    public void A_move_order_walks_one_cell_per_step_and_each_step_is_recorded()
    {
        using var game = GameHarness.Play("0501P    ");
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1000, EOrders.stopMoving);
        game.RunUntil(2000);
        // Steps start at 0, 340 and 680; at 1000 the fourth step (from 1020) is no longer wished.
        Assert.Equal("0Ra340Ra340Ra", recording(game));
        Assert.Equal(new Point(4, 1), game.player0.tile.pos);
    }

    [Theory]
    [InlineData(339, 2)]
    [InlineData(340, 2)]
    [InlineData(341, 3)]
    public void A_stop_before_the_step_ends_prevents_the_next_step(int stopAt, int endX)
    {
        // A step runs from 0 to 340. A stop in the very millisecond it ends still counts, so the
        // player rests at 2; at 341 the second step has begun and is carried through to 3.
        using var game = GameHarness.Play("0501P    ");
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(stopAt, EOrders.stopMoving);
        game.RunUntil(1500, frameMs: 1);
        Assert.Equal(new Point(endX, 1), game.player0.tile.pos);
    }

    [Fact]
    public void A_move_order_during_a_step_waits_for_the_step_to_end()
    {
        using var game = GameHarness.Play("0501P    ");
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(50, EOrders.stopMoving);
        // The wish comes while the first step is still running, so it is acted on and recorded at
        // 340, not at 200. The stop at 400 falls inside that second step, which still finishes at
        // (3, 1).
        game.Order(200, EOrders.move, EDirection.right);
        game.Order(400, EOrders.stopMoving);
        game.RunUntil(339, frameMs: 1);
        Assert.Equal("0Ra", recording(game));
        game.RunUntil(1000, frameMs: 1);
        Assert.Equal("0Ra340Ra", recording(game));
        Assert.Equal(new Point(3, 1), game.player0.tile.pos);
    }

    [Fact]
    public void Taking_a_key_while_holding_a_drill_puts_the_drill_down_in_its_place()
    {
        using var game = takeOrDropInTheNextCell("0201PK", EElement.drill);
        var cell = game.tile(2, 1);
        Assert.Equal(EElement.key, game.player0.takenElement);
        Assert.Contains(cell.elements, e => e.type == EElement.drill);
        Assert.DoesNotContain(cell.elements, e => e.type == EElement.key);
        Assert.Equal("0Ra400Ga", recording(game));
    }

    [Fact]
    public void Dropping_puts_the_held_item_down_and_empties_the_hands()
    {
        using var game = takeOrDropInTheNextCell("0201P ", EElement.trap);
        Assert.Equal(EElement.nothing, game.player0.takenElement);
        Assert.Contains(game.tile(2, 1).elements, e => e.type == EElement.trap);
        // The trap now lies in the player's cell and the hands are empty, so taking is offered and
        // using a held object is not.
        Assert.True(Controls.instance.takeButtonShown);
        Assert.False(Controls.instance.objectButtonShown);
    }

    [Fact]
    public void Take_or_drop_in_an_empty_cell_with_empty_hands_does_nothing()
    {
        using var game = takeOrDropInTheNextCell("0201P ", EElement.nothing);
        // An order without effect leaves no "G" event, only the step that led here.
        Assert.Equal("0Ra", recording(game));
        Assert.DoesNotContain(game.tile(2, 1).elements, e => e.type != EElement.player);
    }

    [Fact]
    public void Take_or_drop_on_a_switch_presses_it_and_keeps_the_held_item()
    {
        // The "0" after the two cells is not a third cell but the connection number of the switch
        // H.
        using var game = takeOrDropInTheNextCell("0201PH0", EElement.key);
        var switchh = (Switchh)game.tile(2, 1).elements.First(e => e.type == EElement.switchh);
        Assert.True(switchh.pressed);
        Assert.Equal(EElement.key, game.player0.takenElement);
        Assert.Equal("0Ra400Ga", recording(game));
    }

    [Theory]
    [InlineData("1", "0Kaa")]
    [InlineData("2", "0Kab")]
    [InlineData("3", "0Kac")]
    [InlineData("4", "")]
    [InlineData("x", "")]
    public void The_buff_order_puts_up_its_buff_as_a_recorded_event(string number, string recorded)
    {
        using var game = GameHarness.Play("0201P ");
        // Runs at once, without advancing the game, hence the 0 in front of the event. The first
        // "a" names the player and the last letter the buff: "2" gives "Kab". Numbers outside 1 to
        // 3 and text that is no number put up nothing and record nothing.
        UserOrders.instance.executeOrder(EOrders.activateBuff, number);
        Assert.Equal(recorded, recording(game));
        var buffs = game.player0.playerBuffs;
        Assert.Equal(number == "1", buffs.shieldActive);
        Assert.Equal(number == "2", buffs.shoesActive);
        Assert.Equal(number == "3", buffs.extraBombActive);
    }

    [Fact]
    public void Buff_events_are_recorded_even_when_asked_not_to_be()
    {
        using var game = GameHarness.Play("0201P ");
        // Unlike the take-or-drop event, which obeys saveEvent: false, this one is written
        // regardless.
        GameEvents.instance.eventActivateBuffBoots(game.player0, saveEvent: false);
        Assert.Equal("0Kab", recording(game));
    }

    [Fact]
    public void A_dying_players_drop_is_not_recorded()
    {
        using var game = GameHarness.Play("0201P ");
        game.player0.takenElement = EElement.drill;
        // The drop works at once in the player's start cell, with no frame run; only the recording
        // is left out.
        GameEvents.instance.eventTakeOrDropObject(game.player0, null, saveEvent: false);
        Assert.Equal("", recording(game));
        Assert.Contains(game.tile(1, 1).elements, e => e.type == EElement.drill);
    }
}
