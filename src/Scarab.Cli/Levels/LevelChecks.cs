using System.Collections.Concurrent;
using System.Globalization;
using Host;

namespace Scarab.Cli;

/// <summary>
/// What every shipped level must be: unlike every other level, not won by a shortcut, holding at
/// least <see cref="GOLD_DIAMONDS"/> diamonds that its solution takes, built from mechanisms brought in
/// one at a time in their own worlds, and solved with slack at every order. Each check looks at the
/// levels of a range and names the ones at fault.
/// </summary>
public static class LevelChecks
{
    public const int GOLD_DIAMONDS = 30;
    public const int WORLD_OPENS_AT = 300;
    /// <summary>Levels up to this one may be walked through, as long as a walk leaves diamonds behind.</summary>
    public const int LAST_WALKED_LEVEL = 3;
    public const int SLACK_MS = 150;

    public const string COPIES = "copies", SHORTCUTS = "shortcuts", DIAMONDS = "diamonds", CHARACTERS = "characters",
        DEBUTS = "debuts", SLACK = "slack";
    public static readonly string[] cheap = { COPIES, DIAMONDS, CHARACTERS, DEBUTS };
    public static readonly string[] all = { COPIES, SHORTCUTS, DIAMONDS, CHARACTERS, DEBUTS, SLACK };

    static string n(int v) => LevelSet.number(v);

    /// <summary>Pairs of levels of the range, both in it, that are at least <see cref="NearCopies.LIMIT"/> alike.</summary>
    public static List<LevelFault> copies(LevelSet set, int from, int to)
    {
        var levels = set.levels.Where(l => l.Key >= from && l.Key <= to).Select(l => (level: l.Key, shape: new NearCopies.Shape(l.Value))).ToArray();
        var found = new ConcurrentBag<(int a, int b, Likeness like)>();
        Parallel.For(0, levels.Length, i =>
        {
            for (int j = i + 1; j < levels.Length; j++)
            {
                var like = NearCopies.best(levels[i].shape, levels[j].shape);
                if (like.score >= NearCopies.LIMIT) found.Add((levels[i].level, levels[j].level, like));
            }
        });
        return found.OrderBy(f => f.a).ThenBy(f => f.b).Select(f => new LevelFault(COPIES, new[] { f.a, f.b },
            "levels " + n(f.a) + " and " + n(f.b) + " are " + percent(f.like.score) + " alike (level " + n(f.b) + " shifted "
            + n(f.like.dx) + "," + n(f.like.dy) + (f.like.mirrored ? ", mirrored" : "") + ")")).ToList();
    }

    static string percent(double score) => ((int)Math.Floor(score * 100)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Levels that a hold, a there-and-back walk or random play with any of <paramref name="seeds"/> finishes.</summary>
    public static List<LevelFault> shortcuts(LevelSet set, int from, int to, int seeds, int turnStepS = 1)
    {
        var runs = ShortcutRuns.holds().Concat(ShortcutRuns.thereAndBack(turnStepS))
            .Concat(Enumerable.Range(1, seeds).Select(ShortcutRuns.random)).ToArray();
        var work = set.levels.Keys.Where(l => l >= from && l <= to).SelectMany(l => runs.Select(r => (level: l, run: r))).ToArray();
        var found = new ConcurrentBag<(int level, int index, LevelFault fault)>();
        Parallel.For(0, work.Length, i =>
        {
            var (level, run) = work[i];
            int all = set.levels[level].diamonds;
            string fault;
            try
            {
                var outcome = ShortcutRuns.play(set.assets, level, run);
                bool walked = outcome.result == PlayOutcome.FINISHED && (level > LAST_WALKED_LEVEL || outcome.diamonds >= all);
                fault = walked ? "level " + n(level) + " is finished by " + run.name + " (" + n(outcome.diamonds) + " of " + n(all) + " diamonds)" : null;
            }
            catch (Exception e)
            {
                fault = "level " + n(level) + ": the game failed during " + run.name + ": " + e.GetType().Name + ": " + e.Message;
            }
            if (fault != null) found.Add((level, i, new LevelFault(SHORTCUTS, new[] { level }, fault)));
        });
        return firstOfEachLevel(found, "of the " + n(runs.Length) + " runs");
    }

    /// <summary>One fault a level, the first in order, saying how many more the level has.</summary>
    static List<LevelFault> firstOfEachLevel(IEnumerable<(int level, int index, LevelFault fault)> found, string among) =>
        found.GroupBy(f => f.level).OrderBy(g => g.Key).Select(g =>
        {
            var first = g.OrderBy(f => f.index).First().fault;
            int more = g.Count() - 1;
            return more == 0 ? first : first with { text = first.text + "; and " + n(more) + " more " + among };
        }).ToList();

    /// <summary>Levels with fewer than <see cref="GOLD_DIAMONDS"/> diamonds or whose solution leaves some, and complete worlds that do not open the next.</summary>
    public static List<LevelFault> diamonds(LevelSet set, int from, int to)
    {
        var levels = set.levels.Keys.Where(l => l >= from && l <= to).ToArray();
        var taken = new int?[levels.Length];
        Parallel.For(0, levels.Length, i => taken[i] = solutionDiamonds(set.assets, levels[i]));
        var faults = new List<LevelFault>();
        for (int i = 0; i < levels.Length; i++)
        {
            int level = levels[i], held = set.levels[level].diamonds;
            if (held < GOLD_DIAMONDS)
                faults.Add(new LevelFault(DIAMONDS, new[] { level }, "level " + n(level) + " holds " + n(held) + " diamonds, fewer than the " + n(GOLD_DIAMONDS) + " that make it gold"));
            if (set.assets.ReadText(HeadlessGame.solutionName(level, false)) == null)
                faults.Add(new LevelFault(DIAMONDS, new[] { level }, "level " + n(level) + " has no stored solution"));
            else if (taken[i] is not int got)
                faults.Add(new LevelFault(DIAMONDS, new[] { level }, "level " + n(level) + ": its stored solution does not finish it"));
            else if (got < held)
                faults.Add(new LevelFault(DIAMONDS, new[] { level }, "level " + n(level) + ": its stored solution takes " + n(got) + " of its " + n(held) + " diamonds"));
        }
        foreach (var world in levels.GroupBy(LevelSet.worldOf))
        {
            if (world.Count() < Dat.LEVELS_PER_WORLD) continue;
            int sum = world.Sum(l => taken[Array.IndexOf(levels, l)] ?? 0);
            if (sum < WORLD_OPENS_AT)
                faults.Add(new LevelFault(DIAMONDS, world.ToArray(), "world " + n(world.Key + 1) + "'s solutions take " + n(sum) + " diamonds; the next world opens at " + n(WORLD_OPENS_AT)));
        }
        return faults;
    }

    static int? solutionDiamonds(IAssetProvider assets, int level)
    {
        var solution = assets.ReadText(HeadlessGame.solutionName(level, false));
        if (solution == null) return null;
        try
        {
            var game = HeadlessGame.loadLevel(assets, level, false);
            game.startReplay(solution);
            var outcome = game.run(PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS);
            return outcome.result == PlayOutcome.FINISHED ? outcome.diamonds : null;
        }
        catch (Exception e) when (e is MapTextException or ReplayTextException)
        {
            return null;
        }
    }

    /// <summary>Map characters that no level of the range (one-player or two-player map) uses.</summary>
    public static List<LevelFault> characters(LevelSet set, int from, int to)
    {
        var used = set.levels.Concat(set.twoPlayerMaps).Where(l => l.Key >= from && l.Key <= to)
            .SelectMany(l => l.Value.cells).ToHashSet();
        var missing = MapCharacters.all.Where(c => !used.Contains(c)).ToArray();
        return missing.Length == 0 ? new List<LevelFault>()
            : new List<LevelFault> { new(CHARACTERS, Array.Empty<int>(), "characters no level " + n(from) + "-" + n(to) + " uses: " + string.Join(" ", missing)) };
    }

    /// <summary>
    /// Levels of the range that bring in two mechanisms at once, and mechanisms that first show up
    /// outside their own world. The first appearances are counted over every shipped level.
    /// </summary>
    public static List<LevelFault> debuts(LevelSet set, int from, int to)
    {
        var first = new Dictionary<MapCharacters.Mechanism, int>();
        foreach (var (level, cells) in set.levels)
            foreach (var c in cells.cells)
                if (MapCharacters.of(c) is { } m) first.TryAdd(m, level);
        var faults = new List<LevelFault>();
        foreach (var group in first.GroupBy(f => f.Value).Where(g => g.Key >= from && g.Key <= to && g.Count() > 1))
            faults.Add(new LevelFault(DEBUTS, new[] { group.Key }, "level " + n(group.Key) + " brings in " + n(group.Count())
                + " mechanisms at once: " + string.Join(", ", group.OrderBy(g => Array.IndexOf(MapCharacters.mechanisms, g.Key)).Select(g => g.Key.name))));
        foreach (var (m, level) in first.OrderBy(f => f.Value))
            if (level >= from && level <= to && LevelSet.worldOf(level) != m.world)
                faults.Add(new LevelFault(DEBUTS, new[] { level }, "level " + n(level) + " (world " + n(LevelSet.worldOf(level) + 1)
                    + ") brings in " + m.name + ", which belongs to world " + n(m.world + 1)));
        return faults;
    }

    /// <summary>Levels whose orders no longer finish with every diamond when the player waits <see cref="SLACK_MS"/> before any one of them.</summary>
    public static List<LevelFault> slack(LevelSet set, int from, int to, string sources)
    {
        var work = new List<(int level, List<Order> orders, int at)>();
        foreach (var level in set.levels.Keys.Where(l => l >= from && l <= to))
        {
            var file = Path.Combine(sources, "Map" + n(level) + ".orders");
            if (!File.Exists(file)) continue;
            var orders = OrdersText.parse(File.ReadAllText(file));
            // Before the first order the clock stands still: a wait there changes nothing.
            for (int at = 1; at < orders.Count; at++) work.Add((level, orders, at));
        }
        var found = new ConcurrentBag<(int level, int at, LevelFault fault)>();
        Parallel.For(0, work.Count, i =>
        {
            var (level, orders, at) = work[i];
            var late = new List<Order>(orders);
            late.Insert(at, new Order(orders[at].line, "wait " + n(SLACK_MS), EOrderKind.wait, ms: SLACK_MS));
            int all = set.levels[level].diamonds;
            var result = OrderRecorder.record(set.assets, level, late);
            if (!result.solved || result.played.diamonds < all)
                found.Add((level, at, new LevelFault(SLACK, new[] { level }, "level " + n(level) + ": " + n(SLACK_MS) + " ms before orders line " + n(orders[at].line)
                    + " (" + orders[at].text + ") and it " + (result.solved ? "takes " + n(result.played.diamonds) + " of " + n(all) + " diamonds" : "fails: " + (result.failure ?? result.played.result)))));
        });
        return firstOfEachLevel(found, "of its orders");
    }
}
