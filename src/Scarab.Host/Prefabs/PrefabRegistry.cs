namespace Host;

/// <summary>Object templates of one host: factories by name (letter case ignored) that build an object under a parent.</summary>
public sealed class PrefabRegistry
{
    readonly Dictionary<string, Func<GameObject, GameObject>> factories = new(StringComparer.Ordinal);
    readonly Log log;

    internal PrefabRegistry(Log log) => this.log = log;

    public void Register(string name, Func<GameObject, GameObject> factory) =>
        factories[AssetName.Key(name)] = factory ?? throw new ArgumentNullException(nameof(factory));

    public bool Contains(string name) => name != null && factories.ContainsKey(AssetName.Key(name));

    /// <summary>Builds the named object under <paramref name="parent"/> (null: at the scene root); an unknown name logs an error and gives null.</summary>
    public GameObject Instantiate(string name, GameObject parent = null)
    {
        if (name == null || !factories.TryGetValue(AssetName.Key(name), out var factory))
        {
            log.Error($"Prefab \"{name}\" is not registered");
            return null;
        }
        return factory(parent);
    }
}

/// <summary>The current host's object templates.</summary>
public static class Prefabs
{
    public static void Register(string name, Func<GameObject, GameObject> factory) => HostContext.Current.Prefabs.Register(name, factory);
    public static bool Contains(string name) => HostContext.Current.Prefabs.Contains(name);
    public static GameObject Instantiate(string name, GameObject parent = null) => HostContext.Current.Prefabs.Instantiate(name, parent);
}
