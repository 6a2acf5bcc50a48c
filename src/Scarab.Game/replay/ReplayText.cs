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
                || (total += delta) > int.MaxValue)
                throw new ReplayTextException($"replay text: the time at character {digitsStart + 1} takes the event past the longest game ({int.MaxValue.ToString(CultureInfo.InvariantCulture)} ms)");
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
