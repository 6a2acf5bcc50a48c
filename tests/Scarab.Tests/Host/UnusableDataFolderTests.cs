/*
 * A plain file is put where the data folder should be, and three ways in are tried on it in turn:
 * AppHost.Create, the desktop program started through WindowRun, and the command-line tool run in
 * this process. Each has to give the same reason. The two programs must give it as a single line
 * and end with a failing code, and the file must come through with its text unchanged.
 */
using global::Host;
using Scarab.Cli;
using Scarab.Tests.Desktop;
using Xunit;

namespace Scarab.Tests.Host;

/// <summary>A data folder path that can never be a folder ends the program with one line that says why, and exit code 1.</summary>
public class UnusableDataFolderTests
{
    [Theory]
    [InlineData("", "is a file, not a folder")]
    [InlineData("sub/dir", "cannot be made: ")]
    public void The_window_and_the_tool_say_so_in_one_line_and_exit_with_1(string below, string why)
    {
        using var dir = new TempDir();
        var file = dir["taken"];
        File.WriteAllText(file, "a file where the folder should be");
        // With "sub/dir" the path runs through the file, so no folder can be made there while the
        // file stands.
        var dataDir = Path.Combine(file, below);

        Assert.Contains(why, Assert.Throws<DataDirException>(() => AppHost.Create(dataDir)).Message);

        var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(60), window: false, "--data-dir", dataDir);
        Assert.Equal(1, code);
        var line = Assert.Single(Lines(output));
        Assert.StartsWith("scarab-desktop: the data folder " + Path.GetFullPath(dataDir) + " ", line);
        Assert.Contains(why, line);

        var (o, e) = (new StringWriter(), new StringWriter());
        Assert.Equal(ExitCode.Failed, CommandLine.Run(new[] { "prefs-write-loop", "--data-dir", dataDir }, o, e));
        Assert.Contains(why, Assert.Single(Lines(e.ToString())));
        Assert.Equal("a file where the folder should be", File.ReadAllText(file));
    }

    /// <summary>
    /// Blank pieces are dropped and the rest trimmed, so a closing line break does not count as a
    /// second line for Assert.Single.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
