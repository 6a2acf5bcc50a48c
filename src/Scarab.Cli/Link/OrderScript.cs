using System.Globalization;
using Common;

namespace Scarab.Cli;

/// <summary>
/// One side's replay events given as that side's orders at their game times, the way a player at
/// the controls would give them: a step is a wish to move, held until the step has started (the
/// side's recording shows a new step of its player), then let go; the other events are single
/// presses. Orders reach the game through <see cref="UserOrders.executeOrder"/>, so on the client they
/// travel to the server.
/// </summary>
public sealed class OrderScript
{
    /// <summary>Game ms a move wish is held at most when the step cannot start (a wall, a fall).</summary>
    public const int MAX_HOLD_MS = 1000;
    /// <summary>Game ms between two givings of a held move whose step has not started (the order may have been lost on its way).</summary>
    public const int REPEAT_MS = 250;

    readonly Queue<(int time, GameEvents.BasicEvent e)> events = new();
    readonly char playerLetter;
    int? holdingSince;
    int stepsWhenHeld, lastGiven;
    EDirection heldDirection;

    /// <summary>Throws <see cref="ReplayTextException"/> for a text that cannot be read or that holds the other player's events.</summary>
    public OrderScript(string replay, char playerLetter)
    {
        this.playerLetter = playerLetter;
        int t = 0;
        foreach (var e in ReplayText.parse(replay))
        {
            t += e.time;
            char letter = string.IsNullOrEmpty(e.param) ? 'a' : e.param[0];
            if (letter != playerLetter)
                throw new ReplayTextException("replay text: the event " + e.type + e.param + " at " + t.ToString(CultureInfo.InvariantCulture)
                    + " ms is the other player's; this side plays only player '" + playerLetter + "'");
            events.Enqueue((t, e));
        }
    }

    public bool done => events.Count == 0 && holdingSince == null;

    /// <summary>Gives the orders that are due at <paramref name="gameTime"/>; call once a frame inside the side's game.</summary>
    public void step(int gameTime)
    {
        var orders = UserOrders.instance;
        if (orders == null) return;
        if (holdingSince is int since)
        {
            if (stepsOfPlayer() == stepsWhenHeld && gameTime - since < MAX_HOLD_MS)
            {
                if (gameTime - lastGiven >= REPEAT_MS) give(orders, heldDirection, gameTime);
                return;
            }
            holdingSince = null;
            orders.executeOrder(EOrders.stopMoving);
        }
        while (events.Count > 0 && events.Peek().time <= gameTime && holdingSince == null)
        {
            var e = events.Dequeue().e;
            if (ReplayMode.dicCharToDir.TryGetValue(e.type, out var direction))
            {
                stepsWhenHeld = stepsOfPlayer();
                holdingSince = gameTime;
                give(orders, direction, gameTime);
            }
            else give(orders, e);
        }
    }

    void give(UserOrders orders, EDirection direction, int gameTime)
    {
        heldDirection = direction;
        lastGiven = gameTime;
        orders.executeOrder(EOrders.move, direction);
    }

    static void give(UserOrders orders, GameEvents.BasicEvent e)
    {
        switch (e.type)
        {
            case MultiplayerData.EVENT_SHOOT: orders.executeOrder(EOrders.pistol); break;
            case MultiplayerData.EVENT_BOMB: orders.executeOrder(EOrders.bomb); break;
            case MultiplayerData.EVENT_TAKE_OR_DROP_OBJECT: orders.executeOrder(EOrders.takeOrDropObject); break;
            case MultiplayerData.EVENT_USE_OBJECT:
                orders.executeOrder(EOrders.useObject);
                orders.executeOrder(EOrders.stopUsingObject);
                break;
            case MultiplayerData.EVENT_LOAD_BUFFS when e.param is { Length: >= 2 }:
                // shield a, shoes b, extra bomb c: the buff orders number them 1, 2, 3
                orders.executeOrder(EOrders.activateBuff, (e.param[1] - 'a' + 1).ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    int stepsOfPlayer()
    {
        var list = ModeManager.instance?.saveReplay?.eventList;
        if (list == null) return 0;
        int n = 0;
        for (int i = 0; i < list.count; i++)
        {
            var e = list.get(i);
            if (ReplayMode.dicCharToDir.ContainsKey(e.type) && !string.IsNullOrEmpty(e.param) && e.param[0] == playerLetter) n++;
        }
        return n;
    }
}
