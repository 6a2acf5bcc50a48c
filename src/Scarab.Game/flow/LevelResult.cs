using System.Globalization;

/// <summary>
/// A won level as the results show it: the diamonds taken of the level's, the game time from the
/// start to the door, the run's recording, and the level's best run after this one was weighed.
/// </summary>
public sealed record LevelResult(int level, int diamonds, int totalDiamonds, int timeMs, string replay, BestRun best, bool newBest)
{
    /// <summary>
    /// Weighs a won run against the level's best and keeps it when better. Only a level of the game's
    /// own, played by the user alone, counts: not a watched recording, a test run or a two-player game.
    /// </summary>
    public static LevelResult book(int level, int diamonds, int totalDiamonds, int timeMs, string replay, bool counts)
    {
        bool newBest = counts && level >= 1 && Dat.keepRunIfBest(level, diamonds, timeMs, replay);
        return new LevelResult(level, diamonds, totalDiamonds, timeMs, replay, Dat.getBestRun(level), newBest);
    }

    /// <summary>The next level, when there is one and its world is open; else null.</summary>
    public int? nextLevel
    {
        get
        {
            int next = level + 1;
            if (level < 1 || next > Dat.NUM_LEVELS) return null;
            if (MenuPage.isLocked((next - 1) / Dat.LEVELS_PER_WORLD) && !Hack.hacksEnabled) return null;
            return next;
        }
    }

    /// <summary>Minutes, seconds and tenths of a game time: 48350 ms reads 0:48.3.</summary>
    public static string timeText(int ms)
    {
        Span<char> text = stackalloc char[TIME_TEXT_MAX];
        return new string(text[..writeTime(ms, text)]);
    }

    /// <summary>The longest <see cref="timeText"/>: the minutes of the largest int, a colon, "ss.t".</summary>
    public const int TIME_TEXT_MAX = 13;

    /// <summary>Writes <see cref="timeText"/> of <paramref name="ms"/> into <paramref name="into"/> without making a string; returns its length.</summary>
    public static int writeTime(int ms, Span<char> into)
    {
        int tenths = Math.Max(0, ms) / 100;
        (tenths / 600).TryFormat(into, out int n, default, CultureInfo.InvariantCulture);
        into[n++] = ':';
        int seconds = tenths / 10 % 60;
        into[n++] = (char)('0' + seconds / 10);
        into[n++] = (char)('0' + seconds % 10);
        into[n++] = '.';
        into[n++] = (char)('0' + tenths % 10);
        return n;
    }
}
