using System.Globalization;
using Host;

namespace Scarab.Cli;

/// <summary>What the search kept away from a level's items found on it: null when it found no way through the door.</summary>
public sealed record ItemShortcut(int level, string items, SolveResult won);

/// <summary>
/// Runs the search on every shipped level that has items, kept away from them, with a short budget:
/// a level it still wins has a shortcut past what it means to teach. Levels are searched side by
/// side, one per processor, each on one thread, so the outcome is the same on any machine.
/// </summary>
public static class ItemShortcuts
{
    public const int DEFAULT_BUDGET = 1500;

    public static List<ItemShortcut> check(IAssetProvider assets, int from, int to, long budget)
    {
        var levels = Enumerable.Range(from, to - from + 1).Where(l => assets.ReadText(HeadlessGame.levelName(l, false)) != null).ToArray();
        var results = new ItemShortcut[levels.Length];
        Parallel.For(0, levels.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            int level = levels[i];
            Func<HeadlessGame> fresh = () => HeadlessGame.loadLevel(assets, level, false);
            var items = fresh().read(() => ItemRestriction.ofLevel());
            if (!items.restricts) return;
            var found = Solver.solve(fresh, new SolveOptions(budget, seconds: double.MaxValue, threads: 1, ignoreItems: true, firstWay: true));
            results[i] = new ItemShortcut(level, string.Join(", ", items.items), found.finished ? found : null);
        });
        return results.Where(r => r != null).ToList();
    }

    public static string line(ItemShortcut s) => "level " + s.level.ToString(CultureInfo.InvariantCulture) + " (" + s.items + "): " + (s.won == null
        ? "no way through the door without them"
        : "won without them, " + s.won.diamonds.ToString(CultureInfo.InvariantCulture) + " of " + s.won.totalDiamonds.ToString(CultureInfo.InvariantCulture)
            + " diamonds in " + (s.won.gameTime / 1000.0).ToString("0.0", CultureInfo.InvariantCulture) + " s: " + s.won.orders.TrimEnd().Replace("\n", "; "));
}
