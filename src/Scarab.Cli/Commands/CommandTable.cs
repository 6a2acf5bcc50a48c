/*
 * Holds one instance of each command for the whole process, so anything a command kept in its
 * fields would carry over to its next run.
 */
namespace Scarab.Cli;

/// <summary>Every subcommand, in the order the usage lists them.</summary>
public static class CommandTable
{
    public static readonly ICommand[] All =
    {
        new CheckMapCommand(),
        new PlayCommand(),
        new VerifySolutionsCommand(),
        new ServeCommand(),
        new JoinCommand(),
        new RecordCommand(),
        new MapsCommand(),
        new SolveCommand(),
        new ItemShortcutsCommand(),
        new MapPictureCommand(),
        new CheckLevelsCommand(),
        new BenchCommand(),
        new PrefsWriteLoopCommand(),
    };
}
