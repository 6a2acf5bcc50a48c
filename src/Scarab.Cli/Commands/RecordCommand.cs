/*
 * Parses an orders text, has OrderRecorder play it on a level, and reports both the played outcome
 * and the outcome of its recording. Run prepares the assets, either a folder or one map held in
 * memory, and passes them on with the parsed orders. The exit code and the --out file both depend
 * on the result being solved, while the printed report does not.
 */
using System.Globalization;
using Host;

namespace Scarab.Cli;

/// <summary>
/// Turns a readable list of orders into a replay text by playing it in the real game, headless, and
/// prints the outcome, the outcome of the recording played back, and the recording.
/// </summary>
public sealed class RecordCommand : ICommand
{
    public string Name => "record";
    public string Arguments => "(--level N [--map FILE]) --orders FILE|- [--two-player] [--out FILE] [--trace] [--assets DIR]";
    public string Summary => "play a list of orders (right 3, left until 5,2, shoot, wait 500...; b: for the second player) on a level and print the replay text it records";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, new[] { "--level", "--map", "--orders", "--out", "--assets" }, new[] { "--trace", "--two-player" });
        if (!o.has("--level")) throw new UsageException("a level number is required: --level N (with --map FILE to play that file as level N)");
        if (!o.has("--orders")) throw new UsageException("an orders file is required: --orders FILE (- reads standard input)");
        // Both texts go through TextInput, and standard input can be read to its end only once.
        if (o.text("--map") == "-" && o.text("--orders") == "-") throw new UsageException("only one of the map and the orders can come from standard input");
        int level = o.number("--level", 1, 1);
        bool twoPlayer = o.has("--two-player");
        // The map text is filed under the name of level N, so the recorder needs no separate path
        // for a loose file. --assets has no effect when --map is given.
        var assets = o.has("--map")
            ? new MemoryAssets().Add(HeadlessGame.levelName(level, twoPlayer), TextInput.Read(o.text("--map")))
            : VerifySolutions.assetsFolder(o.text("--assets"));

        RecordResult result;
        try
        {
            // Parsing sits inside the try so that a mistake in the orders ends with a short
            // message and the usage exit code, like a bad map does.
            var orders = OrdersText.parse(TextInput.Read(o.text("--orders")));
            result = OrderRecorder.record(assets, level, orders, o.has("--trace") ? stderr.WriteLine : null, twoPlayer);
        }
        catch (Exception e) when (e is MapTextException or OrdersTextException)
        {
            stderr.WriteLine($"scarab record: {e.Message}");
            return ExitCode.Usage;
        }

        // A failure does not stop the report: the played outcome, its log and the recording still
        // follow, which helps to find the order that went wrong.
        if (result.failure != null) stderr.WriteLine("scarab record: " + result.failure);
        stdout.WriteLine("played: " + describe(result.played));
        // The replayed outcome can be missing, and then the line is skipped.
        if (result.replayed != null) stdout.WriteLine("replayed: " + describe(result.replayed));
        foreach (var line in result.played.log) stdout.WriteLine("log: " + line);
        stdout.WriteLine(result.played.recording);
        // Only a solved recording reaches the file, so a failed attempt leaves an earlier good one
        // untouched.
        if (o.has("--out") && result.solved) File.WriteAllText(o.text("--out"), result.played.recording);
        return result.solved ? ExitCode.Ok : ExitCode.Failed;
    }

    public static string describe(PlayOutcome outcome)
    {
        // Game time is in milliseconds: 12345 becomes "12.345 s game time", with a point whatever
        // the system's language.
        var at = (outcome.gameTime / 1000.0).ToString("0.000", CultureInfo.InvariantCulture) + " s game time";
        return outcome.result switch
        {
            PlayOutcome.FINISHED => "finished, " + outcome.diamonds.ToString(CultureInfo.InvariantCulture) + " diamonds, " + at,
            PlayOutcome.DEAD => "dead at " + at + ", " + outcome.diamonds.ToString(CultureInfo.InvariantCulture) + " diamonds",
            _ => "stopped at " + at + ", " + outcome.diamonds.ToString(CultureInfo.InvariantCulture) + " diamonds",
        };
    }
}
