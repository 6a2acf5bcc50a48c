using System.Globalization;
using Common;

/// <summary>A map text refused before anything was built from it.</summary>
public sealed class MapTextException : FormatException
{
    /// <summary>The interior cell at fault (column and row from 1, rows from the bottom), when there is one.</summary>
    public readonly Point? cell;

    public MapTextException(string message, Point? cell = null) : base(message) => this.cell = cell;
}

/// <summary>
/// A checked map text: a four-digit size header, one character per interior cell (bottom row first) and
/// a tail of connection digits. Everything the loader and the editor read from a text is checked here,
/// so a text is either refused whole or builds a level.
/// </summary>
public sealed class MapText
{
    public const int HEADER_LENGTH = 4;
    /// <summary>Connection numbers run 0..12: '0'..'9', ':', ';', '&lt;'.</summary>
    public const int MAX_CONNECTION = 12;

    /// <summary>The text as given.</summary>
    public readonly string text;
    /// <summary>Interior size, without the border the loader adds.</summary>
    public readonly int width, height;
    /// <summary>Cells whose character takes a connection digit, in reading order.</summary>
    public readonly IReadOnlyList<Point> numberedCells;
    /// <summary>The connection digits present, at most one per numbered cell.</summary>
    public readonly string digits;
    /// <summary>Legal but suspicious content, such as characters no palette writes.</summary>
    public readonly IReadOnlyList<string> warnings;
    /// <summary>For each warning, the interior cell it is about.</summary>
    public readonly IReadOnlyList<Point> warningCells;

    MapText(string text, int width, int height, IReadOnlyList<Point> numberedCells, string digits, IReadOnlyList<string> warnings, IReadOnlyList<Point> warningCells)
    {
        this.warningCells = warningCells;
        this.text = text;
        this.width = width;
        this.height = height;
        this.numberedCells = numberedCells;
        this.digits = digits;
        this.warnings = warnings;
    }

    /// <summary>The map itself: the header, the grid and its digits, without anything that followed them.</summary>
    public string mapPart => text.Substring(0, HEADER_LENGTH + width * height + digits.Length);

    /// <summary>Everything after the header.</summary>
    public string body => text.Substring(HEADER_LENGTH);

    /// <summary>The grid character of interior cell (x, y), 1 ≤ x ≤ width, 1 ≤ y ≤ height.</summary>
    public char gridChar(int x, int y) => text[gridIndex(width, x, y)];

    public int missingDigits => numberedCells.Count - digits.Length;

    static int gridIndex(int width, int x, int y) => HEADER_LENGTH + (y - 1) * width + (x - 1);

    public static bool tryParse(string text, out MapText map, out string error) => tryParse(text, out map, out error, out _);

    /// <summary><see cref="tryParse(string, out MapText, out string)"/>, with the cell the refusal is about, when there is one.</summary>
    public static bool tryParse(string text, out MapText map, out string error, out Point? errorCell)
    {
        try
        {
            map = parse(text);
            error = null;
            errorCell = null;
            return true;
        }
        catch (MapTextException e)
        {
            map = null;
            error = e.Message;
            errorCell = e.cell;
            return false;
        }
    }

    /// <summary>Checks the whole text; throws <see cref="MapTextException"/> saying what is wrong and where.</summary>
    public static MapText parse(string text)
    {
        if (text == null) throw new MapTextException("map text is missing");
        if (text.Length < HEADER_LENGTH)
            throw new MapTextException($"map text too short: {count(text.Length)}, the header needs 4 (width and height as two digits each, such as 0503)");
        int w = headerNumber(text, 0, "width");
        int h = headerNumber(text, 2, "height");
        if (w == 0 || h == 0)
            throw new MapTextException($"map size {text.Substring(0, 2)} × {text.Substring(2, 2)} has no cells: width and height must each be at least 01");
        int needed = HEADER_LENGTH + w * h;
        if (text.Length < needed)
            throw new MapTextException($"map text too short: {count(text.Length)}, the {text.Substring(0, 2)} × {text.Substring(2, 2)} grid needs {needed}");

        var warnings = new List<string>();
        var warningCells = new List<Point>();
        var numbered = new List<Point>();
        var starts = new Dictionary<char, Point>();
        for (int y = 1; y <= h; y++)
        {
            for (int x = 1; x <= w; x++)
            {
                int i = gridIndex(w, x, y);
                char c = text[i];
                if (c < ' ' || c > '~')
                    throw new MapTextException($"unknown grid character {describe(c)} at column {x}, row {y} (character {i + 1} of the text; rows count from the bottom)", new Point(x, y));
                if (c == DataSave.PLAYER || c == DataSave.PLAYER2)
                {
                    if (starts.TryGetValue(c, out var first))
                    {
                        warnings.Add($"grid character '{c}' at column {x}, row {y} is a second start of that player: it is an empty cell, the start is at column {first.x}, row {first.y}");
                        warningCells.Add(new Point(x, y));
                    }
                    else starts[c] = new Point(x, y);
                }
                if (DataSave.hasTileNum.Contains(c)) numbered.Add(new Point(x, y));
                else if (!MapLoader.isKnownCharacter(c) && c != ' ' && c != '0')
                {
                    warnings.Add($"grid character {describe(c)} at column {x}, row {y} is not a map character: read as {readAs(c)}");
                    warningCells.Add(new Point(x, y));
                }
            }
        }

        int end = needed;
        while (end < text.Length && end - needed < numbered.Count && text[end] != '\n' && text[end] != '\r') end++;
        string digits = text.Substring(needed, end - needed);
        for (int k = 0; k < digits.Length; k++)
        {
            int n = U.toInt(digits[k]);
            if (n < 0 || n > MAX_CONNECTION)
            {
                var cell = numbered[k];
                throw new MapTextException($"connection digit {describe(digits[k])} at character {needed + k + 1} (for the '{text[gridIndex(w, cell.x, cell.y)]}' at column {cell.x}, row {cell.y}) is not a connection: use '0'..'9', ':', ';' or '<' for 0 to 12", cell);
            }
        }
        return new MapText(text, w, h, numbered, digits, warnings, warningCells);
    }

    static int headerNumber(string text, int at, string what)
    {
        char a = text[at], b = text[at + 1];
        if (!U.isNumber(a) || !U.isNumber(b))
            throw new MapTextException($"map header: {what} \"{printable(text.Substring(at, 2))}\" is not a two-digit number (characters {at + 1}-{at + 2} of the text)");
        return U.toInt(a) * 10 + U.toInt(b);
    }

    static string count(int n) => n == 1 ? "1 character" : n.ToString(CultureInfo.InvariantCulture) + " characters";

    static string readAs(char c) => MapLoader.getElementType(c) switch
    {
        EElement.teleportEntrance => "a teleport entrance that takes no connection digit and leads nowhere",
        EElement.teleportExit => "a teleport exit that takes no connection digit and is never reached",
        _ => "an empty cell",
    };

    static string describe(char c) => c >= ' ' && c <= '~'
        ? "'" + c + "'"
        : "U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture) + (c == '\n' || c == '\r' ? " (line break)" : "");

    static string printable(string s)
    {
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++) if (chars[i] < ' ' || chars[i] > '~') chars[i] = '?';
        return new string(chars);
    }
}
