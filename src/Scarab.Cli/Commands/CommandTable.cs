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
        new MapPictureCommand(),
        new BenchCommand(),
        new PrefsWriteLoopCommand(),
    };
}
