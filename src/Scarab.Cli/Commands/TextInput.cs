namespace Scarab.Cli;

/// <summary>The text a command is given as FILE or "-" (standard input). A file that cannot be read ends the command with exit 1 and its reason.</summary>
public static class TextInput
{
    public static string Read(string fileOrDash) => fileOrDash == "-" ? Console.In.ReadToEnd() : File.ReadAllText(fileOrDash);
}
