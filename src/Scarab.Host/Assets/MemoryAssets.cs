namespace Host;

/// <summary>Text assets held in memory, for tests; names it lacks are asked of an optional fallback.</summary>
public sealed class MemoryAssets : IAssetProvider
{
    readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    readonly IAssetProvider fallback;

    public MemoryAssets(IAssetProvider fallback = null) => this.fallback = fallback;

    public MemoryAssets Add(string name, string text)
    {
        lock (texts) texts[AssetName.Key(name)] = text;
        return this;
    }

    public string ReadText(string name)
    {
        if (name == null) return null;
        lock (texts)
            if (texts.TryGetValue(AssetName.Key(name), out var text)) return text;
        return fallback?.ReadText(name);
    }
}
