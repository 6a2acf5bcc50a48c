using Host;
using Scarab.Desktop;
using Scarab.Desktop.Audio;

// scarab-desktop: the game in a window.
string dataDir;
DesktopOptions options;
try
{
    (dataDir, var rest) = DataDir.Resolve(args);
    options = DesktopOptions.Parse(rest);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

var host = new HostContext("game");
Directory.CreateDirectory(dataDir);
host.Log.OpenFile(Path.Combine(dataDir, "scarab.log"));
var assets = HostContext.DefaultAssetsFolder;
host.Sprites.LoadAtlasFileLater(Path.Combine(assets, "Art", "atlas.json"));
var animations = Path.Combine(assets, "Art", "animations.json");
try
{
    if (File.Exists(animations)) host.Animations = AnimationLibrary.LoadFile(animations);
    else host.Log.Warning($"{animations} is missing; characters are drawn without animation");
}
catch (FormatException e)
{
    host.Log.Error(e.Message);
}
host.Audio = new MonoGameAudio(host.Log);

host.Scenes.Register(DemoScene.Name, DemoScene.Build);
host.Scenes.LoadSceneNow(DemoScene.Name);

using var window = new ScarabWindow(host, options);
window.Run();
return 0;
