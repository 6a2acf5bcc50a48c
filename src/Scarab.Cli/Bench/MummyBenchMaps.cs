using System.Diagnostics;
using System.Globalization;
using System.Text;
using Common;
using Host;

namespace Scarab.Cli;

/// <summary>The levels of the mummy figures.</summary>
static class MummyBenchMaps
{
    static string header(int w, int h) =>
        w.ToString("00", CultureInfo.InvariantCulture) + h.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>99 × 99 empty cells with the two players on the floor, far apart.</summary>
    public static string open99()
    {
        var cells = new StringBuilder(header(99, 99));
        for (int y = 1; y <= 99; y++)
            for (int x = 1; x <= 99; x++)
                cells.Append(y == 1 && x == 10 ? 'P' : y == 1 && x == 90 ? 'N' : '0');
        return cells.ToString();
    }

    /// <summary>
    /// 50 × 50: thirteen walkways (every fourth row) joined by ladders at alternate ends, so the way up
    /// winds the whole width each time. The player walks on the top walkway; the 30 mummies start on
    /// the six lowest walkways, far enough that the hunt lasts the whole minute.
    /// </summary>
    public static string winding50()
    {
        const int size = 50;
        var grid = new char[size + 1, size + 1];
        for (int y = 1; y <= size; y++)
        {
            int level = (y - 1) / 4;
            bool floor = y % 4 == 0;
            int ladderX = level % 2 == 0 ? size : 1;
            for (int x = 1; x <= size; x++)
                grid[x, y] = x == ladderX && y < 49 ? 'L' : floor ? 'S' : '0';
        }
        int placed = 0;
        for (int level = 0; level < 6; level++)
            for (int i = 0; i < 5; i++, placed++)
                grid[6 + 9 * i, 1 + 4 * level] = placed % 3 == 2 ? 'V' : 'E';
        grid[25, 49] = 'P';
        var text = new StringBuilder(header(size, size));
        for (int y = 1; y <= size; y++)
            for (int x = 1; x <= size; x++)
                text.Append(grid[x, y]);
        return text.ToString();
    }
}

/// <summary>The cost of one rebuild of the mummies' distance map on a 99 × 99 open level with two players.</summary>
public sealed class PathUpdateBench : IBenchFigure
{
    const int Updates = 2000;

    public string Name => "path update";
    public string Unit => "ms";

    public double Measure()
    {
        var game = HeadlessGame.loadMap(MummyBenchMaps.open99(), twoPlayer: true);
        return game.read(() =>
        {
            var path = Player.player0.playerNearPath ?? addPath();
            // Long enough for the runtime to finish optimising the search before the clock starts.
            for (int i = 0; i < 500; i++) rebuild(path);
            Thread.Sleep(200);
            for (int i = 0; i < 500; i++) rebuild(path);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Updates; i++) rebuild(path);
            clock.Stop();
            if (path.map[10, 50] == PlayerNearPath.UNREACHABLE) throw new InvalidOperationException("the distance map did not reach the middle of the level");
            return clock.Elapsed.TotalMilliseconds / Updates;
        });
    }

    static PlayerNearPath addPath()
    {
        Player.player0.addPlayerNearPath();
        return Player.player0.playerNearPath;
    }

    static void rebuild(PlayerNearPath path)
    {
        PlayerNearPath.needUpdate();
        path.updatePath();
    }
}

/// <summary>
/// How many times faster than real time 60 s of a 50 × 50 level with 30 mummies hunting the player
/// play without a window, in the frames the headless tools use. Minutes are first played, not
/// counted, in WARM_UP_ROUNDS rounds with a pause after each: the runtime compiles the game's code
/// quickly first and fully optimised only later, in the background, once a method has been called
/// often and no new code has been compiled for a while, which one minute alone never gives it.
/// The best of the next MEASURED minutes counts.
/// </summary>
public sealed class MummyMinuteBench : IBenchFigure
{
    const int GameMs = 60000;
    const int TurnEveryMs = 2000;
    const int WARM_UP_ROUNDS = 8;
    const int MINUTES_PER_ROUND = 2;
    const int PAUSE_MS = 150;
    const int MEASURED = 5;

    public string Name => "mummy minute";
    public string Unit => "x real time";

    public double Measure()
    {
        for (int round = 0; round < WARM_UP_ROUNDS; round++)
        {
            for (int i = 0; i < MINUTES_PER_ROUND; i++) playMinute();
            Thread.Sleep(PAUSE_MS);
        }
        // The best: the figure is what the game costs, not what other work on the machine took.
        double best = 0;
        for (int i = 0; i < MEASURED; i++) best = Math.Max(best, playMinute());
        return best;
    }

    /// <summary>Game time over wall time for one minute of the hunt.</summary>
    static double playMinute()
    {
        var game = HeadlessGame.loadMap(MummyBenchMaps.winding50(), twoPlayer: false);
        // The player paces the top walkway: a held direction, reversed every two seconds.
        game.read(() =>
        {
            var pacing = new GameObject("pacing").AddComponent<Pacing>();
            EventManager.instance.addEvent(0, pacing.turn);
            return 0;
        });
        // The first frame starts the level; the minute is counted from there.
        int start = game.run(1, PlayCommand.DEFAULT_FRAME_MS).gameTime;
        var clock = Stopwatch.StartNew();
        var outcome = game.run(GameMs, PlayCommand.DEFAULT_FRAME_MS);
        clock.Stop();
        if (outcome.result != PlayOutcome.TIMEOUT) throw new InvalidOperationException("the hunt ended before the minute was over: " + outcome.result);
        return (outcome.gameTime - start) / clock.Elapsed.TotalMilliseconds;
    }

    sealed class Pacing : Component
    {
        bool right;

        public void turn()
        {
            right = !right;
            UserOrders.instance.executeOrder(EOrders.move, right ? EDirection.right : EDirection.left);
            EventManager.instance.addEvent(TurnEveryMs, turn);
        }
    }
}
