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

using var host = AppHost.Create(dataDir);
host.Audio = new MonoGameAudio(host.Log);
host.Scenes.Register(DemoScene.Name, DemoScene.Build);
host.Scenes.LoadSceneNow(DemoScene.Name);

using var window = new ScarabWindow(host, options);
window.Run();
return 0;
