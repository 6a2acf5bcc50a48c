/*
 * Runs the command line in process, with string writers in place of the console, and checks exit
 * codes and the stream each text goes to. Most tests use the real command table through Run;
 * others hand CommandLine.Run their own command list, so that a failing file read or a fixed
 * benchmark value can be arranged. Exit code 0 means success, 2 a refused command line, and
 * ExitCode.Failed a command that broke while running.
 */
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Cli;

public class CommandLineTests
{
    static (int code, string stdout, string stderr) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = CommandLine.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Theory]
    [InlineData(new[] { "--help" }, 0, true)]
    [InlineData(new[] { "help" }, 0, true)]
    [InlineData(new string[0], 2, false)]
    [InlineData(new[] { "no-such-command" }, 2, false)]
    [InlineData(new[] { "--data-dir" }, 2, false)]
    public void Help_prints_the_usage_and_anything_unknown_prints_it_and_exits_2(string[] args, int code, bool onStdout)
    {
        var (exit, stdout, stderr) = Run(args);
        Assert.Equal(code, exit);
        // Requested help belongs on stdout with exit 0, while usage shown because of a mistake
        // goes to stderr with exit 2. Other lines may come before the usage line, so it is
        // searched for; First throws if there is none.
        var usage = onStdout ? stdout : stderr;
        Assert.StartsWith("usage: scarab COMMAND", usage.Split('\n').First(l => l.StartsWith("usage")));
        Assert.Contains("  bench", usage);
        Assert.DoesNotContain("prefs-write-loop", usage);
    }

    [Fact]
    public void Every_command_has_its_own_name_and_describes_itself()
    {
        var names = CommandTable.All.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var c in CommandTable.All)
        {
            // Runs each command of the table with --help, so a newly added command is covered
            // without a change here.
            var (exit, stdout, _) = Run(c.Name, "--help");
            Assert.Equal(0, exit);
            Assert.Contains($"usage: scarab {c.Name}", stdout);
        }
    }

    [Fact]
    public void Bench_refuses_an_unknown_figure_name()
    {
        var (exit, _, stderr) = Run("bench", "nothing-like-this");
        Assert.Equal(2, exit);
        // The refusal has to name the figures that do exist, and "scheduler" is one of them.
        Assert.Contains("scheduler", stderr);
    }

    [Fact]
    public void A_file_that_cannot_be_read_ends_the_command_with_exit_1_and_its_reason()
    {
        var o = new StringWriter();
        var e = new StringWriter();
        // The folder is missing as well as the file, so the read fails.
        var missing = Path.Combine(Path.GetTempPath(), "scarab-no-such-dir", "map.txt");
        Assert.Equal(ExitCode.Failed, CommandLine.Run(new[] { "read-test", missing }, o, e, new ICommand[] { new ReadsAFile() }));
        Assert.StartsWith("scarab read-test: ", e.ToString());
        Assert.Contains("scarab-no-such-dir", e.ToString());
    }

    /// <summary>
    /// Catches nothing and writes nothing to stderr itself, so the exit code and the "scarab
    /// read-test: " line in the test above come from CommandLine.Run.
    /// </summary>
    sealed class ReadsAFile : ICommand
    {
        public string Name => "read-test";
        public string Arguments => "FILE|-";
        public string Summary => "reads a file";
        public int Run(string[] args, TextWriter stdout, TextWriter stderr)
        {
            stdout.Write(TextInput.Read(args[0]));
            return ExitCode.Ok;
        }
    }

    /// <summary>
    /// A figure with a preset result, which makes the printed text predictable without timing
    /// anything.
    /// </summary>
    sealed class Figure : IBenchFigure
    {
        public string Name { get; init; }
        public string Unit { get; init; }
        public double Value { get; init; }
        public double Measure() => Value;
    }

    [Fact]
    public void Bench_prints_one_figure_a_line_as_name_value_unit_in_invariant_number_text()
    {
        var bench = new BenchCommand(new IBenchFigure[]
        {
            new Figure { Name = "scheduler", Unit = "events/ms", Value = 849.3 },
            new Figure { Name = "frame", Unit = "ms", Value = 12.345 },
            new Figure { Name = "tiny", Unit = "s", Value = 0.5 },
        });
        var o = new StringWriter();
        var e = new StringWriter();
        Assert.Equal(0, CommandLine.Run(new[] { "bench" }, o, e, new ICommand[] { bench }));
        // The decimals depend on the value: 849.3 prints as 849, 12.345 as 12.35, and 0.5 without
        // padding zeros. Line ends are normalised because StringWriter uses the platform's own.
        Assert.Equal("scheduler: 849 events/ms\nframe: 12.35 ms\ntiny: 0.5 s\n", o.ToString().Replace("\r\n", "\n"));
        // The writer is reused, so the first run's text must go before the second run is compared.
        // Naming a figure prints that figure alone.
        o.GetStringBuilder().Clear();
        Assert.Equal(0, CommandLine.Run(new[] { "bench", "tiny" }, o, e, new ICommand[] { bench }));
        Assert.Equal("tiny: 0.5 s", o.ToString().Trim());
    }

    [Fact]
    public void The_real_bench_starts_with_the_scheduler_figure()
    {
        Assert.Equal(("scheduler", "events/ms"), (BenchTable.All[0].Name, BenchTable.All[0].Unit));
    }
}
