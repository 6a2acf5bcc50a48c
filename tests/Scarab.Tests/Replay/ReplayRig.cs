using System.Globalization;
using System.Text;
using Common;
using Host;
using Scarab.Cli;

/// <summary>Small levels played headless through the same runner as <c>scarab play</c>, with orders at chosen game times.</summary>
static class ReplayRig
{
    public const int LEVEL = 1;

    public static HeadlessGame load(string map, bool twoPlayer = false, int level = LEVEL) =>
        HeadlessGame.loadLevel(new MemoryAssets().Add(HeadlessGame.levelName(level, twoPlayer), map), level, twoPlayer);

    /// <summary>Issues an order as the controls would, at exactly <paramref name="gameTimeMs"/>.</summary>
    public static void order(this HeadlessGame game, int gameTimeMs, EOrders order, object param = null) =>
        game.read(() =>
        {
            EventManager.instance.addEventAbsolute(gameTimeMs, new TimedOrder(order, param).issue);
            return 0;
        });

    /// <summary>An order of the second player, applied as the two-player server applies the orders it receives.</summary>
    public static void secondPlayerOrder(this HeadlessGame game, int gameTimeMs, EOrders order, object param = null) =>
        game.read(() =>
        {
            EventManager.instance.addEventAbsolute(gameTimeMs, new TimedOrder(order, param).issueForSecondPlayer);
            return 0;
        });

    sealed class TimedOrder(EOrders order, object param)
    {
        public void issue() => UserOrders.instance.executeOrder(order, param);

        public void issueForSecondPlayer() => UserOrders.instance.dicOrdersToAction[order](Player.player1, param);
    }

    public static string recording(this HeadlessGame game) => game.read(() => ModeManager.instance.saveReplay.getReplayString());

    public static Player player(this HeadlessGame game, int n) => game.read(() => Player.getPlayer(n));

    /// <summary>Every cell's tile kind and the kinds of the elements in it, row by row from the bottom.</summary>
    public static string fingerprint(this HeadlessGame game) => game.read(() =>
    {
        var map = Map.map;
        var text = new StringBuilder();
        for (int y = 0; y < map.GetLength(1); y++)
        {
            for (int x = 0; x < map.GetLength(0); x++)
            {
                var tile = map[x, y];
                text.Append(tile.type).Append('[').AppendJoin(',', tile.elements.Select(e => e.type)).Append("] ");
            }
            text.Append('\n');
        }
        return text.ToString();
    });

    public static string ms(int t) => t.ToString(CultureInfo.InvariantCulture);
}
