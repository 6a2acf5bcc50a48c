namespace Host;

/// <summary>
/// Text assets from a folder: "Maps/map3" is the file Maps/map3.txt (or .json, .csv, .xml) under it,
/// whatever the letter case. The folder is indexed once, at the first request.
/// </summary>
public sealed class FolderAssets : IAssetProvider
{
    static readonly string[] textExtensions = { ".txt", ".json", ".csv", ".xml" };
    readonly object gate = new();
    Dictionary<string, string> index;

    public string root { get; }

    public FolderAssets(string root) => this.root = Path.GetFullPath(root);

    public string ReadText(string name)
    {
        if (name == null) return null;
        return Index().TryGetValue(AssetName.Key(name), out var file) ? File.ReadAllText(file) : null;
    }

    Dictionary<string, string> Index()
    {
        lock (gate)
        {
            if (index != null) return index;
            index = new Dictionary<string, string>(StringComparer.Ordinal);
            if (!Directory.Exists(root)) return index;
            var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
            // Sorted so that, should two files differ only in case, the same one wins on every machine.
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var ext = Path.GetExtension(file).ToLowerInvariant();
                if (Array.IndexOf(textExtensions, ext) < 0) continue;
                var relative = Path.GetRelativePath(root, file);
                var key = AssetName.Key(relative[..^ext.Length]);
                index.TryAdd(key, file);
            }
            return index;
        }
    }
}
