using System.Globalization;
using Scarab.SoundGen;
using Scarab.SoundGen.Dsp;

// Writes every game sound into assets/Sounds (or the folder given as the only argument).
var folder = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "assets", "Sounds");
Directory.CreateDirectory(folder);

foreach (var (file, presence, make) in Effects.All)
    Write(file, Loudness.Set(Mix.Finish(make(), Effects.PEAK), Effects.Level(presence), Effects.PEAK));
Write(MenuMusic.FILE, MenuMusic.Make());
return 0;

void Write(string file, float[] samples)
{
    Wav.Write(Path.Combine(folder, file), samples);
    double peak = 0, energy = 0;
    foreach (var s in samples)
    {
        peak = Math.Max(peak, Math.Abs(s));
        energy += s * s;
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{file,-18} {Rate.Seconds(samples.Length),6:0.000} s  peak {peak:0.000}  rms {Math.Sqrt(energy / samples.Length):0.000}  loudness {Loudness.Db(samples):0.0} dBFS"));
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Scarab.sln"))) return dir.FullName;
    throw new DirectoryNotFoundException("Scarab.sln not found above " + AppContext.BaseDirectory + "; pass the output folder");
}
