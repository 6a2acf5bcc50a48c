using System.Collections.Concurrent;
using System.Globalization;
using Host;

namespace Scarab.Cli;

/// <summary>What one pass over the stored solutions found.</summary>
public sealed record VerifyReport(int passed, int failed, long gameTimeMs, int played);

/// <summary>
/// Plays the stored solution of every shipped level of a range and says, level by level, whether it
/// reaches the door. A shipped level without a solution fails, and so does a solution without a level.
/// In a two-player pass a level is shipped when it has a two-player map; a two-player solution of a
/// level without one is played on its one-player map, as the game does.
/// </summary>
public static class VerifySolutions
{
    public static IAssetProvider assetsFolder(string folder) => new FolderAssets(folder ?? HostContext.DefaultAssetsFolder);

    /// <summary>
    /// Levels are played side by side, each in its own host context, one per processor (or on
    /// <paramref name="threads"/> threads); their lines come out in level order as soon as every level
    /// before them is done.
    /// </summary>
    public static VerifyReport verify(IAssetProvider assets, int from, int to, bool twoPlayer, int maxTime, double frameMs, Action<string> line, int threads = 0)
    {
        var levels = Enumerable.Range(from, to - from + 1)
            .Select(level => (level, solution: assets.ReadText(HeadlessGame.solutionName(level, twoPlayer))))
            .Where(l => l.solution != null || assets.ReadText(HeadlessGame.levelName(l.level, twoPlayer)) != null)
            .ToArray();
        return inOrder(levels, l => "level " + l.level.ToString(CultureInfo.InvariantCulture), l => check(assets, l.level, twoPlayer, l.solution, maxTime, frameMs), line, threads,
            l => l.solution?.Length ?? 0);
    }

    /// <summary>
    /// Plays every map file of <paramref name="folder"/> by the solution beside it (level.txt with
    /// level.solution.txt), as the editor plays its maps. A map without a solution fails, and so does a
    /// solution without a map. Files are taken in name order; hidden ones are left out.
    /// </summary>
    public static VerifyReport verifyMaps(string folder, int maxTime, double frameMs, Action<string> line)
    {
        var files = Directory.GetFiles(folder).Where(f => !Path.GetFileName(f).StartsWith('.')).OrderBy(f => f, StringComparer.Ordinal).ToArray();
        var maps = files.Where(f => !MapEditor.MapProof.isSolutionFile(f)).ToArray();
        var solutions = files.Where(MapEditor.MapProof.isSolutionFile).ToHashSet(StringComparer.Ordinal);
        var orphans = solutions.Except(maps.Select(MapEditor.MapProof.solutionPath), StringComparer.Ordinal);
        var pairs = maps.Select(m => (map: m, solution: MapEditor.MapProof.solutionPath(m)))
            .Concat(orphans.Select(s => (map: (string)null, solution: s)))
            .OrderBy(p => p.map ?? p.solution, StringComparer.Ordinal)
            .ToArray();
        return inOrder(pairs, p => "map " + Path.GetFileName(p.map ?? p.solution), p => checkMap(p.map, p.solution, maxTime, frameMs), line);
    }

    static (bool ok, string text, int gameTime) checkMap(string map, string solution, int maxTime, double frameMs)
    {
        if (map == null) return (false, "a solution with no map beside it", 0);
        if (!File.Exists(solution)) return (false, "no solution beside it (" + Path.GetFileName(solution) + ")", 0);
        string mapText, replay;
        try
        {
            mapText = TextInput.Read(map);
            replay = TextInput.Read(solution);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, "cannot be read: " + e.Message, 0);
        }
        return play(() => HeadlessGame.loadMap(mapText, false), replay, maxTime, frameMs);
    }

    /// <summary>
    /// Runs <paramref name="check"/> on every item, one per processor unless <paramref name="threads"/>
    /// says, and gives their lines in item order. The items of most <paramref name="work"/> start first
    /// and each thread takes one item at a time, so no thread is left with a long one at the end while
    /// the others wait.
    /// </summary>
    static VerifyReport inOrder<T>(T[] items, Func<T, string> label, Func<T, (bool ok, string text, int gameTime)> check, Action<string> line, int threads = 0,
        Func<T, int> work = null)
    {
        var results = new (bool ok, string text, int gameTime)?[items.Length];
        int printed = 0;
        var gate = new object();
        var order = Enumerable.Range(0, items.Length).OrderByDescending(i => work?.Invoke(items[i]) ?? 0).ToArray();
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads > 0 ? threads : Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), options, i =>
        {
            var result = check(items[i]);
            lock (gate)
            {
                results[i] = result;
                for (; printed < items.Length && results[printed] is { } done; printed++)
                    line(label(items[printed]) + ": " + done.text);
            }
        });
        return new VerifyReport(results.Count(r => r!.Value.ok), results.Count(r => !r!.Value.ok),
            results.Sum(r => (long)r!.Value.gameTime), results.Count(r => r!.Value.gameTime > 0));
    }

    static (bool ok, string text, int gameTime) check(IAssetProvider assets, int level, bool twoPlayer, string solution, int maxTime, double frameMs)
    {
        if (solution == null) return (false, "no stored solution (" + HeadlessGame.solutionName(level, twoPlayer) + ")", 0);
        if (HeadlessGame.levelText(assets, level, twoPlayer) == null)
            return (false, "a stored solution but no level (" + HeadlessGame.levelName(level, twoPlayer) + ")", 0);
        return play(() => HeadlessGame.loadLevel(assets, level, twoPlayer), solution, maxTime, frameMs);
    }

    static (bool ok, string text, int gameTime) play(Func<HeadlessGame> load, string solution, int maxTime, double frameMs)
    {
        PlayOutcome outcome;
        try
        {
            var game = load();
            game.startReplay(solution);
            outcome = game.run(maxTime, frameMs);
        }
        catch (MapTextException e)
        {
            return (false, "the map is refused: " + e.Message, 0);
        }
        catch (ReplayTextException e)
        {
            return (false, "the solution is refused: " + e.Message, 0);
        }
        catch (Exception e)
        {
            // One broken level must not hide the others' results.
            return (false, "the game failed: " + e.GetType().Name + ": " + e.Message, 0);
        }
        var at = seconds(outcome.gameTime) + " s game time";
        return outcome.result switch
        {
            PlayOutcome.FINISHED => (true, "finished, " + outcome.diamonds.ToString(CultureInfo.InvariantCulture) + " diamonds, " + at, outcome.gameTime),
            PlayOutcome.DEAD => (false, "dead at " + at, outcome.gameTime),
            _ => (false, "not finished within " + at, outcome.gameTime),
        };
    }

    static string seconds(int ms) => (ms / 1000.0).ToString("0.0", CultureInfo.InvariantCulture);
}
