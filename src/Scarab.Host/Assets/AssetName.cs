namespace Host;

/// <summary>Asset names ignore letter case and the kind of slash: "Solutions/Map3" and "solutions\map3" are one asset.</summary>
internal static class AssetName
{
    public static string Key(string name) => name.Replace('\\', '/').Trim('/').ToLowerInvariant();
}
