namespace Host;

public sealed partial class HostContext : IDisposable
{
    /// <summary>The assets/ folder next to the program.</summary>
    public static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Level texts, solutions and other text assets. By default the program's assets/ folder.</summary>
    public IAssetProvider TextAssets { get; set; }
    public SpriteCatalogue Sprites { get; private set; }
    public PrefabRegistry Prefabs { get; private set; }
    /// <summary>The preferences store; in memory unless a file store is set (see <see cref="AppHost"/>).</summary>
    public PrefsStore Prefs { get; set; } = new MemoryPrefs();
    /// <summary>Whether the preferences and the log reach the data folder (the game shows its notice while they do not).</summary>
    public SavingStatus Saving { get; } = new();
    public HostRandom Random { get; } = new();
    public IAudioOutput Audio { get; set; } = new SilentAudio();
    public AppServices App { get; private set; }
    public ScreenInfo Screen { get; } = new();
    public ColliderSet Physics { get; } = new();

    void InitServices()
    {
        Sprites = new SpriteCatalogue(Log);
        Prefabs = new PrefabRegistry(Log);
        App = new AppServices(Log, DefaultAssetsFolder);
        UseAssetFolder(DefaultAssetsFolder);
    }

    /// <summary>Takes text assets, sprites and sound files from <paramref name="folder"/> (sprites from Art/atlas.json in it).</summary>
    public void UseAssetFolder(string folder)
    {
        TextAssets = new FolderAssets(folder);
        Sprites.UseAtlasFile(Path.Combine(folder, "Art", "atlas.json"));
        App.streamingAssetsPath = Path.GetFullPath(folder);
    }

    /// <summary>Closes the preferences store and the log file.</summary>
    public void Dispose()
    {
        Prefs?.Dispose();
        Log.CloseFile();
    }
}
