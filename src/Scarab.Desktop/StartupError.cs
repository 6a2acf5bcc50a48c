namespace Scarab.Desktop;

/// <summary>
/// A start-up the surroundings make impossible (no usable data folder, no display...): one line on
/// the error output that says what to fix, and exit code 1, instead of a stack trace.
/// </summary>
public static class StartupError
{
    public const int ExitCode = 1;

    public static int Report(string message)
    {
        Console.Error.WriteLine("scarab-desktop: " + message);
        return ExitCode;
    }
}
