namespace Scarab.Cli;

/// <summary>The text a command is given as FILE or "-" (standard input). A file that cannot be read ends the command with exit 1 and its reason.</summary>
public static class TextInput
{
    /// <summary>The text, less the one line break that editors and shells put at the end of a file.</summary>
    public static string Read(string fileOrDash)
    {
        var text = fileOrDash == "-" ? Console.In.ReadToEnd() : File.ReadAllText(fileOrDash);
        if (text.EndsWith("\r\n", StringComparison.Ordinal)) return text[..^2];
        return text.EndsWith('\n') ? text[..^1] : text;
    }
}
