/*
 * Splits a direction into a one-cell step: adding xValue and yValue to a cell's coordinates gives
 * its neighbour, so up from (3, 2) is (3, 3).
 */
namespace Common;

/// <summary>Cell deltas of the four directions (y grows upward).</summary>
public static class UtilTiled
{
    /// <summary>
    /// Throws for nothing (-1) and any undefined value, so rule those out before calling.
    /// </summary>
    public static int xValue(EDirection direction) => direction switch
    {
        EDirection.left => -1,
        EDirection.up => 0,
        EDirection.right => 1,
        EDirection.down => 0,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "a direction without a delta"),
    };

    public static int yValue(EDirection direction) => direction switch
    {
        EDirection.left => 0,
        EDirection.up => 1,
        EDirection.right => 0,
        EDirection.down => -1,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "a direction without a delta"),
    };
}
