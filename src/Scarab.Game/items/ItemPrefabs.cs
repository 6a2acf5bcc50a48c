using Host;

/// <summary>The pictures and clouds the items create at run time, registered by name.</summary>
public static class ItemPrefabs
{
    public const string BOMB_EFFECT = "Prefabs/Elements/BombEffect";
    public const string BIG_BOMB_EFFECT = "Prefabs/Elements/BigBombEffect";
    public const string EXPLOSION = "Prefabs/Game/explosion";
    public const string EXPLOSION2 = "Prefabs/Game/explosion2";

    public static void register(PrefabRegistry prefabs)
    {
        prefabs.Register(BOMB_EFFECT, parent => animated("BombEffect", "BombEffect", parent));
        prefabs.Register(BIG_BOMB_EFFECT, parent => animated("BigBombEffect", "BigBombEffect", parent));
        prefabs.Register(EXPLOSION, parent => explosion("explosion", "explosion", parent));
        prefabs.Register(EXPLOSION2, parent => explosion("explosion2", "explosion2", parent));
        prefabs.Register(Gas.PREFAB, parent =>
        {
            var cloud = animated("Gas", "Gas", parent);
            cloud.AddComponent<Gas>();
            return cloud;
        });
        prefabs.Register(TeleportSurface.NUMBER_PREFAB, parent =>
        {
            var number = new GameObject("EditorTileNum", parent);
            number.AddComponent<NumberImage>();
            return number;
        });
    }

    static GameObject animated(string name, string controller, GameObject parent)
    {
        var o = new GameObject(name, parent);
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<Animator>().controller = controller;
        return o;
    }

    static GameObject explosion(string name, string controller, GameObject parent)
    {
        var o = animated(name, controller, parent);
        o.AddComponent<Explosion>();
        return o;
    }
}
