using System.Globalization;

namespace Scarab.Cli;

/// <summary>
/// A level drawn as it is seen: one line per row, the top row first, '.' for an empty cell, and, when
/// the level has numbered cells, a last line "connections: DIGITS". The map text reads the rows the
/// other way up, from the bottom, so drawing and reading levels is easier through this picture.
/// </summary>
public static class MapPicture
{
    const char EMPTY = '.';
    const string CONNECTIONS = "connections:";

    /// <summary>The picture of a map text; throws <see cref="MapTextException"/> when it is not one.</summary>
    public static string fromText(string mapText)
    {
        var map = MapText.parse(mapText);
        var lines = new List<string>();
        for (int y = map.height; y >= 1; y--)
        {
            var row = new char[map.width];
            for (int x = 1; x <= map.width; x++)
            {
                char c = map.gridChar(x, y);
                row[x - 1] = c is '0' or ' ' ? EMPTY : c;
            }
            lines.Add(new string(row));
        }
        if (map.digits.Length > 0) lines.Add(CONNECTIONS + " " + map.digits);
        return string.Join("\n", lines);
    }

    /// <summary>The map text of a picture; throws <see cref="MapTextException"/> for rows of unequal length or a level the loader would refuse.</summary>
    public static string toText(string picture)
    {
        var rows = new List<string>();
        string digits = "";
        foreach (var raw in (picture ?? "").Replace("\r", "").Split('\n'))
        {
            if (raw.Length == 0) continue;
            if (raw.StartsWith(CONNECTIONS, StringComparison.Ordinal))
            {
                digits = raw[CONNECTIONS.Length..].Trim();
                continue;
            }
            rows.Add(raw);
        }
        if (rows.Count == 0) throw new MapTextException("the picture has no rows");
        int width = rows[0].Length;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Length != width)
                throw new MapTextException($"picture row {number(i + 1)} (from the top) has {number(rows[i].Length)} cells, the first row {number(width)}");
        if (width > 99 || rows.Count > 99) throw new MapTextException($"a level is at most 99 × 99 cells, not {number(width)} × {number(rows.Count)}");
        var text = new System.Text.StringBuilder(width.ToString("00", CultureInfo.InvariantCulture) + rows.Count.ToString("00", CultureInfo.InvariantCulture));
        for (int i = rows.Count - 1; i >= 0; i--) text.Append(rows[i].Replace(EMPTY, '0'));
        text.Append(digits);
        var result = text.ToString();
        MapText.parse(result);
        return result;
    }

    static string number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
