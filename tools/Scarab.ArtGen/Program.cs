using Scarab.ArtGen;

// Scarab.ArtGen [outputDir] [--sheet /tmp/prefix [--only nameFilter]]   (the sheets are zoomed overviews and a mock level, for looking at the art)
// Draws every picture of the game and writes the atlas, the animation controllers and the fonts.
string outDir = null, sheet = null, only = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
    else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
    else if (args[i].StartsWith('-')) { Console.Error.WriteLine("usage: Scarab.ArtGen [outputDir] [--sheet prefix [--only nameFilter]]"); return 2; }
    else outDir = args[i];
}
outDir ??= Path.Combine(FindRepoRoot(), "assets", "Art");

Atlas atlas;
try { atlas = Generator.WriteAll(outDir); }
catch (InvalidOperationException e) { Console.Error.WriteLine(e.Message); return 1; }
if (sheet != null && only != null) ContactSheet.Write(atlas, sheet + ".png", 0, only);
else if (sheet != null)
{
    foreach (var (part, filter) in new[] { ("tiles", "Sprites/Tiles/"), ("elements", "Sprites/Elements/"), ("game", "Sprites/Game/"), ("guy", "/Guy/"), ("girl", "/Girl/"), ("mummy", "/Mummy/"), ("red", "/RedMummy/"), ("menu", "Sprites/Menu/"), ("ui", "Sprites/Interface/") })
        ContactSheet.Write(atlas, $"{sheet}_{part}.png", 3, filter);
    Mockup.Write(atlas, $"{sheet}_scene.png");
}
Console.WriteLine($"{atlas.Names.Count} sprites written to {outDir}");
return 0;

static string FindRepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Scarab.sln"))) return d.FullName;
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Scarab.sln"))) return d.FullName;
    throw new DirectoryNotFoundException("Scarab.sln not found; pass the output folder");
}
