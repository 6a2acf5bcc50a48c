using Host;

/// <summary>
/// The pictures and clouds the items create at run time, registered by name. A template some other
/// part registered first (a richer look from the front end) is kept.
/// </summary>
public static class ItemPrefabs
{
    public const string BOMB_EFFECT = "Prefabs/Elements/BombEffect";
    public const string BIG_BOMB_EFFECT = "Prefabs/Elements/BigBombEffect";
    public const string EXPLOSION = "Prefabs/Game/explosion";
    public const string EXPLOSION2 = "Prefabs/Game/explosion2";

    public static void register(PrefabRegistry prefabs)
    {
        add(prefabs, BOMB_EFFECT, parent => animated("BombEffect", "BombEffect", parent));
        add(prefabs, BIG_BOMB_EFFECT, parent => animated("BigBombEffect", "BigBombEffect", parent));
        add(prefabs, EXPLOSION, parent => explosion("explosion", "explosion", parent));
        add(prefabs, EXPLOSION2, parent => explosion("explosion2", "explosion2", parent));
        add(prefabs, Gas.PREFAB, parent =>
        {
            var cloud = animated("Gas", "Gas", parent);
            cloud.AddComponent<Gas>();
            return cloud;
        });
        add(prefabs, TeleportSurface.NUMBER_PREFAB, parent =>
        {
            var number = new GameObject("EditorTileNum", parent);
            number.AddComponent<NumberImage>();
            return number;
        });
    }

    static void add(PrefabRegistry prefabs, string name, Func<GameObject, GameObject> factory)
    {
        if (!prefabs.Contains(name)) prefabs.Register(name, factory);
    }

    static GameObject animated(string name, string controller, GameObject parent)
    {
        var o = new GameObject(name, parent);
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<Animator>().runtimeAnimatorController = controller;
        return o;
    }

    static GameObject explosion(string name, string controller, GameObject parent)
    {
        var o = animated(name, controller, parent);
        o.AddComponent<Explosion>();
        return o;
    }
}
