using System.Globalization;
using Scarab.SoundGen;
using Scarab.SoundGen.Dsp;
using Scarab.SoundGen.Music;

// Writes every game sound and tune into assets/Sounds (or the folder given as the first argument).
// A second argument writes only the files whose names contain it (e.g. "worldMusic3").
var folder = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "assets", "Sounds");
var only = args.Length > 1 ? args[1] : "";
Directory.CreateDirectory(folder);

foreach (var (file, presence, make) in Effects.All)
    if (file.Contains(only))
        Write(file, Rate.Hz, Loudness.Set(Mix.Finish(make(), Effects.PEAK), Effects.Level(presence), Effects.PEAK));
Parallel.ForEach(Themes.All.Where(t => t.File.Contains(only)), theme => Write(theme.File, Themes.RATE, Themes.Make(theme)));
return 0;

void Write(string file, int rate, params float[][] channels)
{
    Wav.Write(Path.Combine(folder, file), rate, channels);
    double peak = channels.Max(c => c.Max(Math.Abs));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{file,-18} {channels[0].Length / (double)rate,7:0.000} s  {channels.Length} ch  {rate} Hz  peak {peak:0.000}  loudness {Loudness.Db(channels):0.0} dBFS"));
}

// Climbs from the running binary's folder, not the working directory, and is called only when no
// folder argument is given.
static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Scarab.sln"))) return dir.FullName;
    throw new DirectoryNotFoundException("Scarab.sln not found above " + AppContext.BaseDirectory + "; pass the output folder");
}
