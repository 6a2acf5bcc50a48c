using System.Globalization;
using Common;
using Host;

/// <summary>A warning or error about a map text, with the interior cell it is about (column and row from 1, rows from the bottom), when there is one.</summary>
public sealed record MapNote(string text, Point? cell);

/// <summary>
/// Loads a map text with the game's own loader, in a host of its own, as a numbered level, a two-player
/// level or an editor map, and says what is wrong with it: the refusal of a malformed text, or the
/// warnings and errors of a text that loads. check-map and the editor's check button show these texts.
/// </summary>
public static class MapCheck
{
    /// <summary>The level number a checked text is loaded as.</summary>
    const int CHECKED_LEVEL = 1;

    /// <summary>
    /// Null when the text loads, with its <paramref name="notes"/>, and <paramref name="inspect"/> run on the
    /// loaded level; otherwise the reason it is refused, as the only note.
    /// </summary>
    public static string run(string text, bool twoPlayer, bool editor, out List<MapNote> notes, Action<MapLoader, List<MapNote>> inspect = null)
    {
        notes = new List<MapNote>();
        // The refusal is reported from the text alone, so it reads the same whatever the level is loaded as.
        if (!MapText.tryParse(text, out var parsed, out var error, out var errorCell))
        {
            notes.Add(new MapNote(error, errorCell));
            return error;
        }

        using var ctx = new HostContext("check-map", new Log { WriteToConsole = false });
        var log = ctx.Log.Capture();
        var assets = new MemoryAssets();
        assets.Add((twoPlayer ? "Maps2P/map" : "Maps/map") + CHECKED_LEVEL, text);
        ctx.TextAssets = assets;
        using (ctx.Enter())
        {
            Util.CURRENT_MAP = editor ? -1 : CHECKED_LEVEL;
            Util.EDITOR_MAP = editor ? text : null;
            Util.MULTIPLAYER = twoPlayer ? EMultiplayer.server : EMultiplayer.disabled;
            GameScene.register(ctx.Scenes);
            ctx.Scenes.LoadSceneNow(GameScene.NAME);
            var loader = MapLoader.instance;
            if (loader.loadError != null)
            {
                notes.Add(new MapNote(loader.loadError, null));
                return loader.loadError;
            }
            // The load's zero-delay work (spikes raised at the start) runs in the first frame.
            ctx.Step(0);
            for (int i = 0; i < parsed.warnings.Count; i++) notes.Add(new MapNote(parsed.warnings[i], parsed.warningCells[i]));
            foreach (var entry in log)
                if (entry.Level != LogLevel.Info) notes.Add(new MapNote(entry.Text, cellOf(entry.Text, parsed)));
            // Legal, but a designer wants to know: such an entrance does nothing when entered.
            foreach (var entrance in loader.teleportEntrance)
                if (entrance.teleportExit == null)
                    notes.Add(new MapNote("teleport entrance at " + entrance.tile.pos + " has no exit with number " + entrance.connection.ToString(CultureInfo.InvariantCulture), entrance.tile.pos));
            inspect?.Invoke(loader, notes);
            return null;
        }
    }

    /// <summary>The missing connection digits are first missed by the numbered cell after the last digit.</summary>
    static Point? cellOf(string logText, MapText parsed) =>
        logText == MapLoader.MISSING_CONNECTIONS && parsed.missingDigits > 0 ? parsed.numberedCells[parsed.digits.Length] : null;
}
