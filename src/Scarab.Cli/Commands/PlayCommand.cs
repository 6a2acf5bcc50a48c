/*
 * Loads one level into a HeadlessGame, hands it the replay text, runs it and writes the resulting
 * PlayOutcome as JSON to standard output. The order is fixed: load, startReplay, run, then
 * optionally runOn, which continues from the outcome that run returned. The default time limit and
 * frame length are shared with the solution checks of this tool, so changing them here changes
 * those checks as well.
 */
using System.Text.Json;
using Host;

namespace Scarab.Cli;

/// <summary>
/// Plays a level headless in replay mode from game time 0 and prints the outcome as one JSON
/// object. Without a replay nobody moves (the mummies still do).
/// </summary>
public sealed class PlayCommand : ICommand
{
    public const int DEFAULT_MAX_TIME = 600_000;
    public const int DEFAULT_FRAME_MS = HeadlessGame.REPLAY_FRAME_MS;

    public string Name => "play";
    public string Arguments => "(--map FILE|--level N) [--replay FILE|-] [--max-time MS] [--two-player] [--frame MS] [--assets DIR] [--after MS]";
    public string Summary => "play a level headless by a replay and print the outcome as JSON (--map with --level N plays the file as level N; --after MS steps on past the result and adds storedDiamonds)";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, new[] { "--map", "--level", "--replay", "--max-time", "--frame", "--assets", "--after" }, new[] { "--two-player" });
        if (!o.has("--map") && !o.has("--level")) throw new UsageException("a level is required: --map FILE or --level N");
        // TextInput reads standard input to its end, so a second reader would find nothing left.
        if (o.text("--map") == "-" && o.text("--replay") == "-") throw new UsageException("only one of the map and the replay can come from standard input");
        int maxTime = o.number("--max-time", DEFAULT_MAX_TIME, 0);
        int frameMs = o.number("--frame", DEFAULT_FRAME_MS, 1);
        // A default of -1 marks the option as absent, because 0 is a value a user can give and
        // still calls runOn.
        int after = o.number("--after", -1, 0);
        bool twoPlayer = o.has("--two-player");

        var mapText = o.has("--map") ? TextInput.Read(o.text("--map")) : null;
        var replay = o.has("--replay") ? TextInput.Read(o.text("--replay")) : "";

        // 0 stands for no --level; together with --map it selects loadMap below.
        int level = o.number("--level", 0, 1);
        // A map file is stored under the name that belongs to this level number, so loadLevel
        // finds it as if it were the level itself. --assets is only looked at without --map.
        var assets = mapText == null ? VerifySolutions.assetsFolder(o.text("--assets"))
            : new MemoryAssets().Add(HeadlessGame.levelName(level, twoPlayer), mapText);
        PlayOutcome outcome;
        try
        {
            var game = mapText != null && level == 0 ? HeadlessGame.loadMap(mapText, twoPlayer) : HeadlessGame.loadLevel(assets, level, twoPlayer);
            game.startReplay(replay);
            outcome = game.run(maxTime, frameMs);
            if (after >= 0) outcome = game.runOn(outcome, after, frameMs);
        }
        catch (Exception e) when (e is MapTextException or ReplayTextException)
        {
            stderr.WriteLine($"scarab play: {e.Message}");
            return ExitCode.Usage;
        }
        // A run that ends in death or at the time limit also exits with Ok; a script has to read
        // "result" to tell them apart.
        stdout.WriteLine(json(outcome));
        return ExitCode.Ok;
    }

    /// <param name="extra">Members written after the recording, before the log.</param>
    public static string json(PlayOutcome outcome, Action<Utf8JsonWriter> extra = null) => JsonObject.write(w =>
    {
        w.WriteString("result", outcome.result);
        w.WriteNumber("gameTime", outcome.gameTime);
        w.WriteNumber("diamonds", outcome.diamonds);
        // The key is left out, not written as null, when the outcome has no stored count.
        if (outcome.storedDiamonds is int stored) w.WriteNumber("storedDiamonds", stored);
        w.WriteString("recording", outcome.recording);
        extra?.Invoke(w);
        w.WriteStartArray("log");
        foreach (var line in outcome.log) w.WriteStringValue(line);
        w.WriteEndArray();
    });
}
