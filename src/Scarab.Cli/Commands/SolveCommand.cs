/*
 * Turns the options into SolveOptions and a function that builds a new game, then leaves the
 * search to Solver.solve. Progress reports come back through a callback and go to the error
 * output, which keeps standard output a single JSON object. The level is loaded as a one-player
 * level in every case.
 */
using System.Globalization;
using Host;

namespace Scarab.Cli;

/// <summary>
/// Looks for a way through a level with the real game and prints the best one as one JSON object;
/// a line a second on the error output tells how the search goes.
/// </summary>
public sealed class SolveCommand : ICommand
{
    public string Name => "solve";
    public string Arguments => "(--level N | --map FILE) [--budget CANDIDATES] [--seconds S] [--diamonds all|any] [--threads K] [--seed X] [--ignore-items] [--assets DIR]";
    public string Summary => "search for a way to the door and print it as JSON: orders for scarab record and the replay (--ignore-items keeps away from the level's items)";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, new[] { "--level", "--map", "--budget", "--seconds", "--diamonds", "--threads", "--seed", "--assets" }, new[] { "--ignore-items" });
        if (!o.has("--map") && !o.has("--level")) throw new UsageException("a level is required: --level N or --map FILE");
        var diamonds = o.text("--diamonds") ?? "any";
        if (diamonds is not ("all" or "any")) throw new UsageException($"--diamonds is \"all\" or \"any\", not \"{diamonds}\"");
        // The budget stays null when --budget is absent, so the solver can tell no budget from a
        // number; the time limit has a default instead.
        var options = new SolveOptions(
            budget: o.has("--budget") ? o.number("--budget", 0, 1) : null,
            seconds: o.number("--seconds", (int)SolveOptions.DEFAULT_SECONDS, 1),
            allDiamonds: diamonds == "all",
            threads: o.number("--threads", Environment.ProcessorCount, 1),
            seed: o.number("--seed", 0, 0),
            ignoreItems: o.has("--ignore-items"));

        // 0 means that no level number was given, which is only possible here when --map was.
        int level = o.number("--level", 0, 1);
        var mapText = o.has("--map") ? TextInput.Read(o.text("--map")) : null;
        var assets = mapText == null ? VerifySolutions.assetsFolder(o.text("--assets"))
            : new MemoryAssets().Add(HeadlessGame.levelName(level, false), mapText);
        // Each call loads a game from scratch. The map text is read once beforehand and captured,
        // since a map from standard input could not be read again.
        Func<HeadlessGame> fresh = mapText != null && level == 0 ? () => HeadlessGame.loadMap(mapText, false) : () => HeadlessGame.loadLevel(assets, level, false);
        SolveResult result;
        try
        {
            // The level is not loaded until the solver calls fresh, so a faulty map shows up here
            // and not where fresh is defined; the catch has to surround this call.
            result = Solver.solve(fresh, options, p => stderr.WriteLine(progressLine(p)));
        }
        catch (MapTextException e)
        {
            stderr.WriteLine($"scarab solve: {e.Message}");
            return ExitCode.Usage;
        }
        // A search that finds no way also exits with Ok, and "solved" in the JSON carries the
        // answer.
        stdout.WriteLine(json(result));
        return ExitCode.Ok;
    }

    static string text(long n) => n.ToString(CultureInfo.InvariantCulture);

    public static string progressLine(SolveProgress p)
    {
        // With 1200 tried, a budget of 5000, 3.5 seconds, 40 places and 2 lost, this gives "solve:
        // 1200 of 5000 candidates, 3.5 s, 40 places (2 not reached again); ". A budget of 0 or
        // less drops the "of" part, and no lost places drops the brackets.
        var line = "solve: " + text(p.tried) + (p.budget > 0 ? " of " + text(p.budget) : "") + " candidates, "
            + p.seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s, " + text(p.places) + " places"
            + (p.lost > 0 ? " (" + text(p.lost) + " not reached again)" : "") + "; ";
        // Before a way is found there is no best run to show, so the line gives the most diamonds
        // held so far.
        return line + (p.finished
            ? "best: " + text(p.bestDiamonds) + " diamonds in " + (p.bestGameTime / 1000.0).ToString("0.0", CultureInfo.InvariantCulture) + " s"
            : "no way to the door yet, " + text(p.mostDiamondsHeld) + " diamonds held at most");
    }

    public static string json(SolveResult r) => JsonObject.write(w =>
    {
        w.WriteBoolean("solved", r.solved);
        w.WriteNumber("diamonds", r.diamonds);
        w.WriteNumber("totalDiamonds", r.totalDiamonds);
        w.WriteNumber("gameTime", r.gameTime);
        w.WriteString("orders", r.orders);
        w.WriteString("replay", r.replay);
        w.WriteNumber("tried", r.tried);
        // Rounded to milliseconds: 1.23456 is written as 1.235.
        w.WriteNumber("seconds", Math.Round(r.seconds, 3));
    });
}
