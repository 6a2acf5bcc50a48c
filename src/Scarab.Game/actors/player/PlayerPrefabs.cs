using Host;

/// <summary>
/// The object templates the player side creates: the two characters, the restart menu and the jar's
/// effect. A template some other part registered first (a richer look from the front end) is kept.
/// </summary>
public static class PlayerPrefabs
{
    public const string GUY_CONTROLLER = "Guy";
    public const string GIRL_CONTROLLER = "Girl";

    public static void register(PrefabRegistry registry)
    {
        add(registry, Player.GUY_PREFAB, parent => character("Guy", GUY_CONTROLLER, parent));
        add(registry, Player.GIRL_PREFAB, parent => character("Girl", GIRL_CONTROLLER, parent));
        add(registry, Player.RESTART_MENU_PREFAB, restartMenu);
        add(registry, JarEffect.PREFAB, jarEffect);
    }

    /// <summary>Builds a template, registering the player's templates in this host first when they are missing.</summary>
    public static GameObject instantiate(string name, GameObject parent = null)
    {
        var registry = HostContext.Current.Prefabs;
        if (!registry.Contains(name)) register(registry);
        return registry.Instantiate(name, parent);
    }

    static void add(PrefabRegistry registry, string name, Func<GameObject, GameObject> factory)
    {
        if (!registry.Contains(name)) registry.Register(name, factory);
    }

    /// <summary>A character: a picture driven by the animation controller of its look.</summary>
    static GameObject character(string name, string controller, GameObject parent)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<Animator>().runtimeAnimatorController = controller;
        return obj;
    }

    /// <summary>The menu of a lost level; its button restarts the level.</summary>
    static GameObject restartMenu(GameObject parent)
    {
        var obj = new GameObject("RestartMenu", parent);
        var button = new GameObject("RestartButton", obj);
        button.AddComponent<BoxCollider2D>();
        obj.AddComponent<RestartMenu>();
        return obj;
    }

    /// <summary>The glow round the first player while the mummies flee.</summary>
    static GameObject jarEffect(GameObject parent)
    {
        var obj = new GameObject("JarEffect", parent);
        obj.AddComponent<ParticleEmitter>();
        return obj;
    }
}
