using System.Globalization;

namespace Scarab.Cli;

/// <summary>
/// The grid characters of a map text, read without the game: its size, one character per interior
/// cell (bottom row first, as the text holds them), and the diamonds it holds. A text too short for
/// its header gives null, as the loader refuses it.
/// </summary>
public sealed class LevelCells
{
    public const char EMPTY = '0';

    public readonly int width, height;
    /// <summary>Cell (x, y) of the interior, both from 0, is <c>cells[y * width + x]</c>.</summary>
    public readonly char[] cells;

    LevelCells(int width, int height, char[] cells)
    {
        this.width = width;
        this.height = height;
        this.cells = cells;
    }

    public static LevelCells read(string mapText)
    {
        if (mapText == null || mapText.Length < 4) return null;
        if (!int.TryParse(mapText.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(mapText.AsSpan(2, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w <= 0 || h <= 0 || mapText.Length < 4 + w * h)
            return null;
        return new LevelCells(w, h, mapText.Substring(4, w * h).ToCharArray());
    }

    public char at(int x, int y) => cells[y * width + x];

    /// <summary>Diamonds lying free ('C') and hidden in grass ('5').</summary>
    public int diamonds => cells.Count(c => c is 'C' or '5');

    /// <summary>
    /// The cell as the near-copy measure sees it: a diamond is an empty cell, grass holding anything
    /// is grass, and every character the map format reads as empty is <see cref="EMPTY"/>.
    /// </summary>
    public static char shape(char c) => c switch
    {
        'C' => EMPTY,
        '4' or '5' or '6' => 'G',
        _ when c <= 96 && !MapCharacters.all.Contains(c) => EMPTY,
        _ => c,
    };
}
