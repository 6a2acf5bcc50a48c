using Host;

/// <summary>
/// The title scenes' objects: the stage with its two runners, and the props of the scenes
/// ("Prefabs/Menu/Animations/..."), each a picture of the game's own items with its little behaviour.
/// </summary>
public static class MenuAnimationPrefabs
{
    const string FOLDER = "Prefabs/Menu/Animations/";
    public const string BOMB = FOLDER + "Bomb";
    public const string TRAP = FOLDER + "Trap";
    public const string TELEPORTS = FOLDER + "AnimationTeleports";
    public const string GAS = FOLDER + "GasMenu";
    public const string SWITCH = FOLDER + "Switch";
    public const string BLOCK = FOLDER + "Block";
    public const string JAR = FOLDER + "Jar";
    public const string GAS_JAR = FOLDER + "GasMenuJar";
    public const string SPIKES_NAME = "Spikes";
    const string JAR_PARTICLE = "Sprites/Elements/jarParticle_0";
    const float BLOCK_APPEAR = 0.5f;
    /// <summary>The spikes' tips stand this far above the object, so that at its last height they reach into the mummy.</summary>
    const float SPIKES_TIPS = 0.7f;
    static readonly Color jarSparkle = Color.FromBytes(120, 240, 220);

    public static void register(PrefabRegistry registry)
    {
        if (registry.Contains(BOMB)) return;
        ItemPrefabs.register();
        registry.Register(BOMB, parent => animated<MenuAnimationBomb>("Bomb", parent, EElement.bombActive, "BombEffect"));
        registry.Register(TRAP, parent =>
        {
            var o = picture("Trap", parent, Sprites.element(EElement.trapActive));
            o.AddComponent<MenuAnimationTrap>();
            return o;
        });
        registry.Register(TELEPORTS, teleports);
        registry.Register(GAS, parent => animated<MenuAnimationGas>("GasMenu", parent, EElement.gas, "Gas"));
        registry.Register(SWITCH, parent =>
        {
            var o = picture("Switch", parent, Sprites.element(EElement.switchh));
            var lever = picture("lever", o, Sprites.switchLever);
            lever.localPosition = new Vector3(0, -0.24f, -0.1f);
            var animation = o.AddComponent<SwitchMenuAnimation>();
            animation.lever = lever;
            lever.localRotation = SwitchMenuAnimation.LEVER_ANGLE;
            return o;
        });
        registry.Register(BLOCK, parent =>
        {
            var o = picture("Block", parent, Sprites.tile(EMapTile.block));
            o.AddComponent<SpriteAppear>().timeAppear = BLOCK_APPEAR;
            return o;
        });
        registry.Register(JAR, parent =>
        {
            var o = picture("Jar", parent, Sprites.element(EElement.jar));
            o.AddComponent<SpriteAppear>();
            return o;
        });
        registry.Register(GAS_JAR, jarCloud);
    }

    /// <summary>The stage: a <see cref="MenuAnimation"/> with the girl and the mummy (white and red looks) under it.</summary>
    public static MenuAnimation stage(GameObject parent, GenericScroll pager)
    {
        register(HostContext.Current.Prefabs);
        var obj = new GameObject("TitleAnimation", parent);
        var girl = runner("Girl", obj);
        var mummy = new GameObject("Mummy", obj);
        var white = runner("MummyWhite", mummy);
        var red = runner("MummyRed", mummy);
        var animation = obj.AddComponent<MenuAnimation>();
        animation.girl = girl;
        animation.girlAnimator = girl.GetComponent<Animator>();
        animation.mummy = mummy;
        animation.mummyWhite = white;
        animation.mummyRed = red;
        animation.mummyAnimator = white.GetComponent<Animator>();
        animation.pager = pager;
        return animation;
    }

    /// <summary>The spikes of the seventh scene: a new object rising under the mummy, fading in as it comes up.</summary>
    public static GameObject spikes(GameObject parent)
    {
        var o = new GameObject(SPIKES_NAME, parent);
        var tips = picture("Tips", o, Sprites.element(EElement.spikes));
        tips.localPosition = new Vector3(0, SPIKES_TIPS, 0);
        var fade = o.AddComponent<SpriteAppear>();
        fade.timeAppear = MenuAnimation.SWITCH_EFFECT;
        return o;
    }

    static GameObject runner(string name, GameObject parent)
    {
        var o = new GameObject(name, parent);
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<Animator>();
        return o;
    }

    /// <summary>The teleport pair, 3 units either side of the middle, their surfaces moving; the pair fades as one.</summary>
    static GameObject teleports(GameObject parent)
    {
        var o = new GameObject("AnimationTeleports", parent);
        portal("Entrance", o, EElement.teleportEntrance, Sprites.teleportMaterial, MenuAnimation.TELEPORT_X);
        portal("Exit", o, EElement.teleportExit, Sprites.teleportExitMaterial, -MenuAnimation.TELEPORT_X);
        o.AddComponent<SpriteAppear>();
        return o;
    }

    static void portal(string name, GameObject parent, EElement kind, Material material, float x)
    {
        var o = picture(name, parent, Sprites.element(kind));
        o.localPosition = new Vector3(x, 0, 0);
        o.GetComponent<SpriteRenderer>().material = material;
        o.AddComponent<SetTimeToMaterial>();
    }

    /// <summary>The jar's sparkles round the girl, thinning out as they rise.</summary>
    static GameObject jarCloud(GameObject parent)
    {
        var o = new GameObject("GasMenuJar", parent);
        var sparkles = o.AddComponent<ParticleEmitter>();
        sparkles.sprite = HostContext.Current.Sprites.Get(JAR_PARTICLE);
        sparkles.rate = 24;
        sparkles.lifetime = 1.2f;
        sparkles.speed = 0.35f;
        sparkles.spread = 360;
        sparkles.radius = 0.35f;
        sparkles.startColor = jarSparkle;
        sparkles.endColor = new Color(jarSparkle.r, jarSparkle.g, jarSparkle.b, 0);
        sparkles.startSize = 0.22f;
        sparkles.endSize = 0.08f;
        o.AddComponent<MenuAnimationGas>();
        return o;
    }

    /// <summary>An item's picture played by its animation controller, with the behaviour <typeparamref name="T"/>.</summary>
    static GameObject animated<T>(string name, GameObject parent, EElement kind, string controller) where T : Component, new()
    {
        var o = picture(name, parent, Sprites.element(kind));
        o.AddComponent<Animator>().runtimeAnimatorController = controller;
        o.AddComponent<T>();
        return o;
    }

    static GameObject picture(string name, GameObject parent, Sprite sprite)
    {
        var o = new GameObject(name, parent);
        o.AddComponent<SpriteRenderer>().sprite = sprite;
        return o;
    }
}
