using System.Globalization;
using Common;

/// <summary>A replay text refused before any of it was played.</summary>
public sealed class ReplayTextException : FormatException
{
    public ReplayTextException(string message) : base(message) { }
}

/// <summary>
/// Reads a replay text: events of digits (the ms since the previous event), a letter and its
/// parameter characters up to the next digit. The whole text is read before anything is played, so a
/// damaged text is refused whole instead of being played up to its damage.
/// </summary>
public static class ReplayText
{
    /// <summary>
    /// The latest game time an event may start at. The steps and delays an event sets off run on
    /// after it, so ten minutes are kept free below the largest game time for them to end unwrapped.
    /// </summary>
    public const int LATEST_EVENT_TIME = int.MaxValue - 600_000;

    /// <summary>Whether an event at <paramref name="time"/> leaves the game its headroom.</summary>
    public static bool isPlayableTime(long time) => time >= 0 && time <= LATEST_EVENT_TIME;

    /// <summary>Every event of <paramref name="replay"/> with its time since the previous one; throws <see cref="ReplayTextException"/>.</summary>
    public static List<GameEvents.BasicEvent> parse(string replay)
    {
        var events = new List<GameEvents.BasicEvent>();
        if (replay == null) return events;
        int pos = 0;
        long total = 0;
        while (pos < replay.Length)
        {
            int digitsStart = pos;
            while (pos < replay.Length && U.isNumber(replay[pos])) pos++;
            int lettersStart = pos;
            while (pos < replay.Length && !U.isNumber(replay[pos])) pos++;
            if (lettersStart == digitsStart)
                throw new ReplayTextException($"replay text: {describe(replay, lettersStart)} at character {lettersStart + 1} has no time before it (an event is the milliseconds since the previous event, then its letter: 120Ra)");
            if (pos == lettersStart)
                throw new ReplayTextException($"replay text: the time \"{replay.Substring(digitsStart, lettersStart - digitsStart)}\" at character {digitsStart + 1} is followed by no event letter");
            if (!int.TryParse(replay.AsSpan(digitsStart, lettersStart - digitsStart), NumberStyles.None, CultureInfo.InvariantCulture, out int delta)
                || !isPlayableTime(total += delta))
                throw new ReplayTextException($"replay text: the time at character {digitsStart + 1} takes the event past the longest game (events start by {LATEST_EVENT_TIME.ToString(CultureInfo.InvariantCulture)} ms)");
            events.Add(new GameEvents.BasicEvent(replay.Substring(lettersStart, pos - lettersStart), delta));
        }
        return events;
    }

    static string describe(string text, int at)
    {
        char c = text[at];
        return c > ' ' && c <= '~'
            ? "'" + c + "'"
            : "U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture) + (char.IsWhiteSpace(c) ? " (blank or line break)" : "");
    }
}
