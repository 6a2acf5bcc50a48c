/// <summary>One message of the link: a key and its parameters, written key + "|" + parameters.</summary>
public readonly struct GamePackage
{
    public readonly string key;
    /// <summary>Everything after the key's "|"; null when the message has none.</summary>
    public readonly string parameters;

    public GamePackage(char key, string parameters)
    {
        this.key = key.ToString();
        this.parameters = parameters;
    }

    /// <summary>Reads a received message: the key up to the first "|", the parameters after it.</summary>
    public GamePackage(string message)
    {
        var rest = message;
        key = getFirstParam(ref rest);
        parameters = rest;
    }

    /// <summary>The part before the first "|"; <paramref name="otherParams"/> keeps what follows it, or null when there is no "|".</summary>
    public static string getFirstParam(ref string otherParams)
    {
        var text = otherParams;
        if (text == null) return null;
        int bar = text.IndexOf('|');
        if (bar < 0)
        {
            otherParams = null;
            return text;
        }
        otherParams = text.Substring(bar + 1);
        return text.Substring(0, bar);
    }

    /// <summary>The text sent: an absent parameter part is written as the empty text ("M|").</summary>
    public override string ToString() => key + "|" + (parameters ?? "");
}
