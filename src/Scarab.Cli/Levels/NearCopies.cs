namespace Scarab.Cli;

/// <summary>How much of two levels is the same, in the overlay that makes them most alike.</summary>
public sealed record Likeness(double score, int dx, int dy, bool mirrored);

/// <summary>
/// Lays one level over another with every shift of up to <see cref="MAX_DX"/> columns and
/// <see cref="MAX_DY"/> rows, with and without a left-right mirror, and measures the cells where both
/// hold the same character against the cells that are not empty in either (see <see cref="LevelCells.shape"/>).
/// </summary>
public static class NearCopies
{
    public const int MAX_DX = 6, MAX_DY = 4;
    public const double LIMIT = 0.8;

    /// <summary>A level's shape cells, with the count of the non-empty ones.</summary>
    public sealed class Shape
    {
        public readonly int width, height, filled;
        public readonly char[] cells;

        public Shape(LevelCells level)
        {
            width = level.width;
            height = level.height;
            cells = level.cells.Select(LevelCells.shape).ToArray();
            filled = cells.Count(c => c != LevelCells.EMPTY);
        }
    }

    /// <summary>The best overlay of <paramref name="b"/> on <paramref name="a"/>: b's cell (x, y) over a's (x + dx, y + dy), b mirrored first when asked.</summary>
    public static Likeness best(Shape a, Shape b)
    {
        var best = new Likeness(0, 0, 0, false);
        if (a.filled == 0 || b.filled == 0) return best;
        foreach (bool mirrored in new[] { false, true })
            for (int dy = -MAX_DY; dy <= MAX_DY; dy++)
                for (int dx = -MAX_DX; dx <= MAX_DX; dx++)
                {
                    double score = overlay(a, b, dx, dy, mirrored);
                    if (score > best.score) best = new Likeness(score, dx, dy, mirrored);
                }
        return best;
    }

    static double overlay(Shape a, Shape b, int dx, int dy, bool mirrored)
    {
        int same = 0, both = 0;
        int y0 = Math.Max(0, -dy), y1 = Math.Min(b.height, a.height - dy);
        int x0 = Math.Max(0, -dx), x1 = Math.Min(b.width, a.width - dx);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                char cb = b.cells[y * b.width + (mirrored ? b.width - 1 - x : x)];
                if (cb == LevelCells.EMPTY) continue;
                char ca = a.cells[(y + dy) * a.width + x + dx];
                if (ca == LevelCells.EMPTY) continue;
                both++;
                if (ca == cb) same++;
            }
        return (double)same / (a.filled + b.filled - both);
    }
}
