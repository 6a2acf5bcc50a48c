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
    /// Levels are played side by side, each in its own host context, one per processor; their lines
    /// come out in level order as soon as every level before them is done.
    /// </summary>
    public static VerifyReport verify(IAssetProvider assets, int from, int to, bool twoPlayer, int maxTime, double frameMs, Action<string> line)
    {
        var levels = Enumerable.Range(from, to - from + 1)
            .Select(level => (level, solution: assets.ReadText(HeadlessGame.solutionName(level, twoPlayer))))
            .Where(l => l.solution != null || assets.ReadText(HeadlessGame.levelName(l.level, twoPlayer)) != null)
            .ToArray();
        var results = new (bool ok, string text, int gameTime)?[levels.Length];
        int printed = 0;
        var gate = new object();
        Parallel.For(0, levels.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var result = check(assets, levels[i].level, twoPlayer, levels[i].solution, maxTime, frameMs);
            lock (gate)
            {
                results[i] = result;
                for (; printed < levels.Length && results[printed] is { } done; printed++)
                    line("level " + levels[printed].level.ToString(CultureInfo.InvariantCulture) + ": " + done.text);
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
        PlayOutcome outcome;
        try
        {
            var game = HeadlessGame.loadLevel(assets, level, twoPlayer);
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
