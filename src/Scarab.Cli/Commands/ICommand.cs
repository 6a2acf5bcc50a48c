namespace Scarab.Cli;

/// <summary>One subcommand of <c>scarab</c>. Add it to <see cref="CommandTable"/>.</summary>
public interface ICommand
{
    string Name { get; }
    /// <summary>The arguments, as shown after the name in the usage: <c>FILE|-</c>.</summary>
    string Arguments { get; }
    string Summary { get; }
    /// <summary>Left out of the usage (helpers for tests).</summary>
    bool Hidden => false;
    /// <returns>The exit code: <see cref="ExitCode"/>.</returns>
    int Run(string[] args, TextWriter stdout, TextWriter stderr);
}

public static class ExitCode
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;
    /// <summary>A two-player peer never answered.</summary>
    public const int NoPeer = 3;
}
