namespace Common;

/// <summary>One frame's typed characters applied to a line of text: Backspace takes the last one off, Return ends the line.</summary>
public static class TypedText
{
    public static string apply(string text, string typed, out bool ended)
    {
        ended = false;
        foreach (char c in typed)
        {
            if (c == '\n' || c == '\r')
            {
                ended = true;
                break;
            }
            if (c == '\b') text = text.Length > 0 ? text[..^1] : text;
            else if (!char.IsControl(c)) text += c;
        }
        return text;
    }
}
