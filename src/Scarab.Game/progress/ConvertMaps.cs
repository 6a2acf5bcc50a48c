using System.Text;
using Host;

/// <summary>Rewrites player maps saved before teleports took their connection from the digits after the grid.</summary>
public static class ConvertMaps
{
    /// <summary>
    /// Each letter a-m (entrance 0-12) becomes a, each n-z (exit 0-12) becomes n; their connection
    /// digits are appended after the text in the order met.
    /// </summary>
    public static string convertMapText(string text)
    {
        Debug.Log("CONVERT MAP:\n" + text);
        var rewritten = new StringBuilder(text);
        var connections = new StringBuilder();
        for (int i = 0; i < rewritten.Length; i++)
        {
            char c = rewritten[i];
            if (c < 'a' || c > 'z') continue;
            bool entrance = c < 'n';
            rewritten[i] = entrance ? 'a' : 'n';
            connections.Append(Common.U.toChar(c - (entrance ? 'a' : 'n')));
        }
        var result = rewritten.Append(connections).ToString();
        Debug.Log("TO:\n" + result);
        return result;
    }
}
