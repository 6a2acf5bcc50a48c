using System.Diagnostics;

namespace Scarab.Tests.Desktop;

/// <summary>Runs the desktop program built next to these tests, under Xvfb when it is there.</summary>
static class WindowRun
{
    /// <summary>
    /// Null when the tool is not on the PATH. It is looked up once, when the class is first used.
    /// </summary>
    public static readonly string XvfbRun = FindOnPath("xvfb-run");

    /// <summary>src/Scarab.Desktop's output for the configuration these tests were built in.</summary>
    public static string DesktopDll()
    {
        // The tests' output path ends in configuration and framework, for instance Debug and then
        // the framework's name. Both are reused below, so a Debug test run starts the Debug
        // program.
        var testsOut = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testsOut.Name;
        var configuration = testsOut.Parent!.Name;
        var root = testsOut;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Scarab.sln"))) root = root.Parent;
        if (root == null) throw new DirectoryNotFoundException($"no Scarab.sln above {AppContext.BaseDirectory}");
        return Path.Combine(root.FullName, "src", "Scarab.Desktop", "bin", configuration, framework, "scarab-desktop.dll");
    }

    /// <summary>Runs the program with <paramref name="args"/> (on a display when <paramref name="window"/>); returns its exit code and what it wrote.</summary>
    public static (int exitCode, string output) Run(TimeSpan limit, bool window, params string[] args) =>
        Run(limit, window ? "1280x720" : null, args);

    /// <summary>
    /// Runs the program on an Xvfb screen of <paramref name="screen"/> (WxH; it must hold the window),
    /// or with no display at all when <paramref name="screen"/> is null.
    /// </summary>
    public static (int exitCode, string output) Run(TimeSpan limit, string screen, params string[] args)
    {
        var dll = DesktopDll();
        if (!File.Exists(dll)) throw new FileNotFoundException("the desktop program is not built", dll);
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (screen != null && XvfbRun != null)
        {
            psi.FileName = XvfbRun;
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {screen}x24", "dotnet", dll }) psi.ArgumentList.Add(a);
        }
        else
        {
            psi.FileName = "dotnet";
            psi.ArgumentList.Add(dll);
        }
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (screen == null)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.Environment["SDL_VIDEODRIVER"] = "x11";
        psi.Environment["ALSOFT_DRIVERS"] = "null";

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return (-1, $"timed out after {limit.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Runs the program without a display on a data folder that does not exist yet, for command lines
    /// it must refuse; tells whether the run made the folder (it should touch no player's data).
    /// </summary>
    public static (int exitCode, string output, bool madeDataFolder) RunRefused(params string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "scarab-refused-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = Run(TimeSpan.FromSeconds(60), screen: null, ["--data-dir", data, .. args]);
            return (code, output, Directory.Exists(data));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    static string FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty entry would make the candidate a path relative to the current folder.
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
