using System.Globalization;
using Common;
using Host;

namespace Scarab.Cli;

/// <summary>One thing a thoughtless player does: hold a direction for a while, or press an action once.</summary>
public sealed record Press(EOrders order, EDirection direction = EDirection.nothing, int ms = 0)
{
    public string text => order == EOrders.move
        ? direction.ToString() + " " + (ms / 1000.0).ToString("0.#", CultureInfo.InvariantCulture) + " s"
        : order switch { EOrders.pistol => "shoot", EOrders.bomb => "bomb", EOrders.useObject => "use", _ => "take" };
}

/// <summary>A way of playing a level without looking at it, with a name that says how it played.</summary>
public sealed record Shortcut(string name, IReadOnlyList<Press> presses);

/// <summary>
/// The ways a level must not be won: holding one direction, going one way for 5 to 20 s and then
/// back, and seeded random play (moves of 0.3 to 5 s in random directions with shots, takes, uses and
/// bombs between them, for 100 s). Each is played in the real game, headless, in normal mode.
/// </summary>
public static class ShortcutRuns
{
    /// <summary>Game ms per frame; every press lasts a whole number of frames.</summary>
    public const int FRAME_MS = 10;
    /// <summary>How long a held direction is held when nothing else follows it.</summary>
    public const int HOLD_MS = 60_000;
    public const int FIRST_TURN_S = 5, LAST_TURN_S = 20;
    public const int RANDOM_RUN_MS = 100_000, SHORTEST_MOVE_MS = 300, LONGEST_MOVE_MS = 5000;

    static readonly EDirection[] directions = { EDirection.left, EDirection.up, EDirection.right, EDirection.down };
    static readonly EOrders[] actions = { EOrders.pistol, EOrders.takeOrDropObject, EOrders.useObject, EOrders.bomb };

    public static IEnumerable<Shortcut> holds() =>
        directions.Select(d => new Shortcut("holding " + d, new[] { new Press(EOrders.move, d, HOLD_MS) }));

    /// <summary>Turns after every <paramref name="stepS"/> seconds from 5 to 20 s: the command tries each second, the tests fewer.</summary>
    public static IEnumerable<Shortcut> thereAndBack(int stepS = 1)
    {
        foreach (var d in directions)
            for (int s = FIRST_TURN_S; s <= LAST_TURN_S; s += stepS)
            {
                var back = Dat.oppositeDirecction[d];
                yield return new Shortcut("going " + d + " " + s.ToString(CultureInfo.InvariantCulture) + " s, then " + back,
                    new[] { new Press(EOrders.move, d, s * 1000), new Press(EOrders.move, back, HOLD_MS) });
            }
    }

    public static Shortcut random(int seed)
    {
        var rng = new HostRandom(seed);
        var presses = new List<Press>();
        for (int t = 0; t < RANDOM_RUN_MS;)
        {
            int ms = rng.Range(SHORTEST_MOVE_MS / FRAME_MS, LONGEST_MOVE_MS / FRAME_MS + 1) * FRAME_MS;
            presses.Add(new Press(EOrders.move, directions[rng.Range(0, directions.Length)], ms));
            t += ms;
            // One action in five moves' worth of chances is none at all.
            int pick = rng.Range(0, actions.Length + 1);
            if (pick < actions.Length) presses.Add(new Press(actions[pick]));
        }
        return new Shortcut("random play, seed " + seed.ToString(CultureInfo.InvariantCulture), presses);
    }

    /// <summary>Plays <paramref name="run"/> on level <paramref name="level"/> until it is decided or its presses are done.</summary>
    public static PlayOutcome play(IAssetProvider assets, int level, Shortcut run)
    {
        var game = HeadlessGame.loadLevel(assets, level, false);
        int end;
        using (game.host.Enter())
        {
            foreach (var press in run.presses)
            {
                if (decided()) break;
                switch (press.order)
                {
                    case EOrders.move:
                        order(EOrders.move, press.direction);
                        for (int t = 0; t < press.ms && !decided(); t += FRAME_MS) HostContext.Current.Step(FRAME_MS);
                        order(EOrders.stopMoving);
                        break;
                    case EOrders.useObject:
                        order(EOrders.useObject);
                        order(EOrders.stopUsingObject);
                        break;
                    default:
                        order(press.order);
                        break;
                }
            }
            end = EventManager.instance.gameTime;
        }
        return game.run(end, FRAME_MS);
    }

    static bool decided()
    {
        var p = Player.player0;
        return p.isDead || p.finishGame;
    }

    static void order(EOrders order, object param = null) => UserOrders.instance.executeOrder(order, param);
}
