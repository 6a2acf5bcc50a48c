/*
 * Builds item objects in code, through factories registered under path strings. Registration only
 * stores the factories; instantiating a path, as showNumber does, is what produces an object under
 * the given parent. The bomb, explosion and gas factories share one helper that adds a renderer
 * and an animator, while the number template carries just a NumberImage. Registration has to come
 * before the first instantiation of these paths.
 */
using Host;

/// <summary>The object templates of the items: burning bombs, explosion pictures and gas clouds.</summary>
public static class ItemPrefabs
{
    public const string BOMB_EFFECT = "Prefabs/Elements/BombEffect";
    public const string BIG_BOMB_EFFECT = "Prefabs/Elements/BigBombEffect";
    public const string EXPLOSION = "Prefabs/Game/explosion";
    public const string EXPLOSION2 = "Prefabs/Game/explosion2";
    public const string GAS = "Prefabs/Elements/Gas";
    /// <summary>A cell's connection number drawn with the digit pictures (teleports in reveal mode, the editor).</summary>
    public const string TILE_NUMBER = "Prefabs/EditorTileNum";

    /// <summary>Registers the templates with the current host, once.</summary>
    public static void register()
    {
        // One path stands for the whole set, so repeated calls return here without registering
        // anything twice.
        if (Prefabs.Contains(GAS)) return;
        Prefabs.Register(BOMB_EFFECT, parent => animated("BombEffect", parent, Sprites.element(EElement.bombActive), "BombEffect"));
        Prefabs.Register(BIG_BOMB_EFFECT, parent => animated("BigBombEffect", parent, Sprites.element(EElement.bigBombActive), "BigBombEffect"));
        Prefabs.Register(EXPLOSION, parent => explosion("explosion", parent));
        Prefabs.Register(EXPLOSION2, parent => explosion("explosion2", parent));
        Prefabs.Register(GAS, parent =>
        {
            var o = animated("gas", parent, null, "Gas");
            // Gas gets the renderer that animated() has just added, so that call must come first.
            o.AddComponent<Gas>().spriteRenderer = o.GetComponent<SpriteRenderer>();
            return o;
        });
        Prefabs.Register(TILE_NUMBER, parent =>
        {
            var o = new GameObject("EditorTileNum", parent);
            o.AddComponent<NumberImage>();
            return o;
        });
    }

    static readonly Color tileNumberColor = new(0, 0, 0, 0.35f);

    /// <summary>In reveal mode a teleport shows its connection number, so pairs can be matched.</summary>
    public static void showNumber(GameObject owner, int connection)
    {
        // Outside reveal mode no number object is created at all.
        if (!Dat.hideElements) return;
        var number = Prefabs.Instantiate(TILE_NUMBER, owner);
        number.localPosition = new Vector3(0, 0, -1);
        var image = number.GetComponent<NumberImage>();
        image.color = tileNumberColor;
        // The invariant culture keeps the text independent of the device's locale.
        image.setNumber(connection.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The controller string doubles as the object's name, and is all that differs between the two
    /// explosion templates.
    /// </summary>
    static GameObject explosion(string controller, GameObject parent)
    {
        var o = animated(controller, parent, null, controller);
        o.AddComponent<Explosion>();
        return o;
    }

    /// <summary>
    /// A null sprite, as gas and explosions pass, leaves the renderer without a picture at
    /// creation.
    /// </summary>
    static GameObject animated(string name, GameObject parent, Sprite sprite, string controller)
    {
        var o = new GameObject(name, parent);
        o.AddComponent<SpriteRenderer>().sprite = sprite;
        o.AddComponent<Animator>().runtimeAnimatorController = controller;
        return o;
    }
}
