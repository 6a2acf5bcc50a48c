/*
 * Reads one file or standard input, converts it in the direction the option picks, and prints the
 * result.
 */
namespace Scarab.Cli;

/// <summary>Prints a map text as its picture (top row first), or, with --to-text, a picture as its map text.</summary>
public sealed class MapPictureCommand : ICommand
{
    public string Name => "map-picture";
    public string Arguments => "FILE|- [--to-text]";
    public string Summary => "print a map text as a picture, top row first ('.' empty); --to-text turns a picture into its map text";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string file = null;
        bool toText = false;
        foreach (var a in args)
        {
            if (a == "--to-text") toText = true;
            else if (a.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unknown option \"{a}\"");
            else if (file != null) throw new UsageException("one file at a time");
            else file = a;
        }
        if (file == null) throw new UsageException("a file is required (- reads standard input)");
        // Outside the try: a read failure passes up to CommandLine.Run and gives exit code 1,
        // while a malformed text is caught below and gives 2.
        var input = TextInput.Read(file);
        try
        {
            // The conversion finishes before WriteLine is called, so a refused text leaves stdout
            // empty.
            stdout.WriteLine(toText ? MapPicture.toText(input) : MapPicture.fromText(input));
        }
        catch (MapTextException e)
        {
            stderr.WriteLine($"scarab map-picture: {e.Message}");
            return ExitCode.Usage;
        }
        return ExitCode.Ok;
    }
}
