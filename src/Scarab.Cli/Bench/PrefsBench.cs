using System.Diagnostics;
using Host;

namespace Scarab.Cli;

/// <summary>Durable preference writes per second in a fresh store in the temporary folder (each write reaches the disk).</summary>
public sealed class PrefsBench : IBenchFigure
{
    const int Writes = 300;

    public string Name => "prefs";
    public string Unit => "writes/s";

    public double Measure()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-bench-");
        try
        {
            var log = new Log { WriteToConsole = false };
            using var store = PrefsFile.Open(Path.Combine(dir.FullName, PrefsFile.FileName), log);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Writes; i++) store.SetInt("DIAMONDS_MAP_" + (i % 18), i);
            clock.Stop();
            return Writes / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
