using System.Globalization;
using Host;

namespace MapEditor;

/// <summary>
/// Evidence that a map can be won: the recording of a game that reached the door, with the map
/// text it was played on, when the door was reached and the diamonds taken. It proves only that
/// exact text: once the grid differs, the proof is stale. The stored form is one text of three lines
/// (the figures, the map, the recording); a solution file beside an exported map holds the recording.
/// <paramref name="found"/>: the game's own search found the way, nobody played it.
/// </summary>
public sealed record MapProof(string mapText, string recording, int gameTime, int diamonds, int totalDiamonds, bool found = false)
{
    /// <summary>The last figure of a proof the search found.</summary>
    const string FOUND = "found";

    /// <summary>A solution file is the map file's name with this in place of its extension.</summary>
    public const string SOLUTION_EXTENSION = ".solution.txt";

    /// <summary>The proof of a won game on <paramref name="mapText"/>; the diamonds the map holds are counted from it.</summary>
    public static MapProof won(string mapText, string recording, int gameTime, int diamonds, bool found = false) =>
        new(mapText, recording ?? "", gameTime, diamonds, countDiamonds(mapText), found);

    /// <summary>The proof still holds for <paramref name="currentMapText"/>.</summary>
    public bool proves(string currentMapText) => mapText == currentMapText;

    /// <summary>"won in 23.4 s, 12 of 14 diamonds" ("the game found a way: ..." for a found one), in the player's language.</summary>
    public string shownText => Texts.get(found ? "editor.proofFound" : "editor.proof",
        (gameTime / 1000.0).ToString("0.0", CultureInfo.InvariantCulture), number(diamonds), number(totalDiamonds));

    /// <summary>The solution file that goes beside <paramref name="mapFile"/>: level.txt → level.solution.txt.</summary>
    public static string solutionPath(string mapFile) => Path.ChangeExtension(mapFile, SOLUTION_EXTENSION);

    public static bool isSolutionFile(string path) => path.EndsWith(SOLUTION_EXTENSION, StringComparison.OrdinalIgnoreCase);

    /// <summary>Diamonds on empty cells and in grass.</summary>
    public static int countDiamonds(string mapText)
    {
        if (!MapText.tryParse(mapText, out var map, out _)) return 0;
        int count = 0;
        for (int y = 1; y <= map.height; y++)
            for (int x = 1; x <= map.width; x++)
                if (map.gridChar(x, y) is DataSave.COIN or DataSave.COIN_GRASS) count++;
        return count;
    }

    public string storedText() => number(gameTime) + " " + number(diamonds) + " " + number(totalDiamonds) + (found ? " " + FOUND : "")
        + "\n" + mapText + "\n" + recording;

    /// <summary>Reads <see cref="storedText"/> back; null for anything else.</summary>
    public static MapProof read(string stored)
    {
        var lines = stored?.Split('\n');
        if (lines is not { Length: 3 }) return null;
        var figures = lines[0].Split(' ');
        bool found = figures.Length == 4 && figures[3] == FOUND;
        if (figures.Length != (found ? 4 : 3) || !whole(figures[0], out int t) || !whole(figures[1], out int d) || !whole(figures[2], out int total)) return null;
        if (!MapText.tryParse(lines[1], out _, out _)) return null;
        try
        {
            ReplayText.parse(lines[2]);
        }
        catch (ReplayTextException)
        {
            return null;
        }
        return new MapProof(lines[1], lines[2], t, d, total, found);
    }

    static bool whole(string s, out int n) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n);

    static string number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
