using System.Diagnostics;
using System.Globalization;
using global::Host;
using Xunit;

namespace Scarab.Tests.Host;

public class PrefsDurabilityTests
{
    /// <summary>The scarab tool next to the tests, run by the same dotnet host.</summary>
    static Process StartScarab(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The writer is killed, so it could not remove the runtime's diagnostics pipes from the temp folder.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "scarab.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    [Fact]
    public void Every_write_that_returned_survives_a_kill_of_the_writer()
    {
        using var dir = new TempDir();
        using var child = StartScarab("prefs-write-loop", "--data-dir", dir.path);
        // Should the writer hang, it is ended so the reads below come to an end.
        using var guard = new Timer(_ => child.Kill(entireProcessTree: true), null, TimeSpan.FromSeconds(60), Timeout.InfiniteTimeSpan);
        int last = -1;
        string line;
        while (last < 40 && (line = child.StandardOutput.ReadLine()) != null) last = int.Parse(line, CultureInfo.InvariantCulture);
        if (last < 40) Assert.Fail("the writer stopped early: " + child.StandardError.ReadToEnd());
        child.Kill(entireProcessTree: true);
        // Numbers already in the pipe were written too (a line cut by the kill is not counted).
        while ((line = child.StandardOutput.ReadLine()) != null)
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > last) last = n;
        child.WaitForExit();

        var log = new Log { WriteToConsole = false };
        var entries = log.Capture();
        using var store = PrefsFile.Open(Path.Combine(dir.path, PrefsFile.FileName), log);
        for (int i = 0; i <= last; i++) Assert.Equal(i, store.GetInt("K" + i, -1));
        Assert.Empty(entries);
        Assert.Empty(Directory.GetFiles(dir.path, "*.damaged-*"));
        Assert.True(File.Exists(Path.Combine(dir.path, AppHost.LogFileName)));
    }
}
