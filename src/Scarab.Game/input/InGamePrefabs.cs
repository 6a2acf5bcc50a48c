/*
 * Builds the in-game overlays and the two player looks in code and offers them as named prefab
 * factories. Registration only stores the delegates; objects are made and sprites fetched when a
 * factory is run for a parent. The pause overlay is made of world sprites sized in controls units,
 * while the restart and exit menus are screen canvases whose buttons call their menu component by
 * method name. FadeLabels and RestartMenuKeys sit on the restart menu's root object and reach its
 * RestartMenu there, one to follow its fade, the other to press its button.
 */
using Common.Buttons;
using Host;

/// <summary>
/// The looks of the in-game overlays: the pause overlay, the restart menu of a lost level and the
/// exit confirmation. Registered before anyone asks, so they win over plainer stand-ins.
/// </summary>
public static class InGamePrefabs
{
    public const string EXIT_MENU_PREFAB = "Prefabs/Menu/exitMenu";
    /// <summary>
    /// The veils leave this picture untinted or tint it white, so the darkness comes from the
    /// picture itself; only the alpha differs between them.
    /// </summary>
    const string SHADE = "Sprites/Game/bigPause";
    static readonly Color gold = Color.FromBytes(255, 214, 110);

    public static void register(PrefabRegistry registry)
    {
        add(registry, Player.GUY_PREFAB, parent => character(parent, "Guy", PlayerPrefabs.GUY_CONTROLLER));
        add(registry, Player.GIRL_PREFAB, parent => character(parent, "Girl", PlayerPrefabs.GIRL_CONTROLLER));
        add(registry, Controls.BIG_PAUSE_PREFAB, bigPause);
        add(registry, Player.RESTART_MENU_PREFAB, restartMenu);
        add(registry, EXIT_MENU_PREFAB, exitMenu);
    }

    static void add(PrefabRegistry registry, string name, Func<GameObject, GameObject> factory)
    {
        // The first registration of a name stays, so a second call to register changes nothing,
        // and a look meant to replace one of these has to be registered earlier.
        if (!registry.Contains(name)) registry.Register(name, factory);
    }

    /// <summary>
    /// A player's animated look. The player attaches it at a fifth of its size; the body undoes that,
    /// so the art keeps one cell.
    /// </summary>
    static GameObject character(GameObject parent, string name, string controller)
    {
        var look = new GameObject(name, parent);
        // The inverse scale sits on a child because the outer object's own scale is the player's
        // to set: at a fifth, the body is 5 and the product is 1.
        var body = new GameObject("body", look) { localScale = Vector3.one * (1 / MummyCharacters.LOOK_SCALE) };
        body.AddComponent<SpriteRenderer>();
        body.AddComponent<Animator>().runtimeAnimatorController = controller;
        return look;
    }

    /// <summary>A dark veil over the whole view with the play sign; touching it anywhere resumes. Built in controls units.</summary>
    static GameObject bigPause(GameObject parent)
    {
        var obj = new GameObject("BigPause", parent);
        // In controls units half the view's height is 1, so the view is 2 tall and 2a wide: at
        // 16:9 the touch area is about 3.56 by 2. The ratio is read once, when the overlay is
        // built.
        float a = (float)Screen.width / Screen.height;
        obj.AddComponent<BoxCollider2D>().size = new Vector2(2 * a, 2);
        obj.AddComponent<Button>();
        var sprites = HostContext.Current.Sprites;
        var veil = new GameObject("Veil", obj) { localPosition = new Vector3(0, 0, -0.5f) };
        var shade = veil.AddComponent<SpriteRenderer>();
        shade.sprite = sprites.Get(SHADE);
        var size = shade.sprite.size;
        // Dividing by the sprite's size stretches any picture to 2.1a by 2.1, 5% beyond the view
        // so no edge shows. At 16:9 a 2 by 1 sprite gets scales of about 1.87 and 2.1. An empty
        // sprite keeps the default scale, which avoids a division by zero.
        if (size.x > 0 && size.y > 0) veil.localScale = new Vector3(2.1f * a / size.x, 2.1f / size.y, 1);
        var icon = new GameObject("Icon", obj) { localPosition = new Vector3(0, 0.05f, -0.6f) };
        var play = icon.AddComponent<SpriteRenderer>();
        play.sprite = sprites.Get("Sprites/Game/bigPauseIcon");
        // Both axes take the factor from the height, so the sign keeps its proportions and stands
        // 0.3 units tall, 15% of the view.
        if (play.sprite.size.y > 0) icon.localScale = new Vector3(0.3f / play.sprite.size.y, 0.3f / play.sprite.size.y, 1);
        var text = new GameObject("Text", obj) { localPosition = new Vector3(0, -0.22f, -0.6f) };
        ScreenUi.style(text.AddComponent<TextLabel>(), Texts.get("game.pause"), 0.1f, gold, TextAnchor.MiddleCenter);
        // The key has to match the one looked up just above, or the text would turn into another
        // one at a language change.
        text.AddComponent<TextKey>().key = "game.pause";
        return obj;
    }

    /// <summary>A lost level: the skull and a restart button over a dark veil, fading in.</summary>
    static GameObject restartMenu(GameObject parent)
    {
        var obj = ScreenUi.canvas("RestartMenu", 20);
        // Without a parent the canvas stays where ScreenUi created it.
        if (parent != null) obj.SetParent(parent);
        var veil = ScreenUi.image(obj, "Veil", SHADE, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, new Color(1, 1, 1, 0.9f));
        ScreenUi.fill(veil.gameObject);
        ScreenUi.image(obj, "Skull", "Sprites/Game/playerDead", new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(48, 48), Color.white);
        var title = translated(ScreenUi.label(obj, "Title", "game.died", 24, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(300, 30), gold));
        var button = ScreenUi.image(obj, "RestartButton", "Sprites/Menu/button", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(100, 52), Color.white).gameObject;
        ScreenUi.image(button, "Icon", "Sprites/Menu/restart", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(32, 32), Color.white);
        button.AddComponent<ScreenCollider>();
        button.AddComponent<ChangeColorWhenTouch>().applyToChilds = true;
        var hint = translated(ScreenUi.label(obj, "Hint", "game.restartHint", 12, new Vector2(0.5f, 0.5f), new Vector2(0, -84), new Vector2(400, 16), Color.white));
        var menu = obj.AddComponent<RestartMenu>();
        var click = button.AddComponent<Button>();
        click.listener = menu;
        // The message is the method's name as a string; nameof makes a rename that misses this
        // place a compile error instead of a dead button.
        click.message = nameof(RestartMenu.restartButton);
        obj.AddComponent<RestartMenuKeys>();
        // FadeLabels looks for RestartMenu on its own object, so it belongs on the root beside the
        // menu and not on a label. The labels are handed over here because its Start copies their
        // colours.
        obj.AddComponent<FadeLabels>().labels = new[] { title, hint };
        return obj;
    }

    /// <summary>"Exit the game?" with cancel and exit.</summary>
    static GameObject exitMenu(GameObject parent)
    {
        var obj = ScreenUi.canvas("exitMenu", 30);
        if (parent != null) obj.SetParent(parent);
        var menu = obj.AddComponent<ExitMenu>();
        // two veils: the menus behind are bright
        for (int i = 0; i < 2; i++)
        {
            var veil = ScreenUi.image(obj, "Veil", SHADE, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, Color.white);
            ScreenUi.fill(veil.gameObject);
            veil.gameObject.AddComponent<ScreenCollider>();
        }
        ScreenUi.image(obj, "Emblem", "Sprites/Menu/scarab", new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(64, 42), Color.white);
        translated(ScreenUi.label(obj, "Question", "exit.question", 24, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(400, 30), gold));
        // The offsets of -60 and 60 put the two 100-wide buttons 120 apart, leaving a gap of 20
        // between them.
        choice(obj, menu, "Cancel", "Sprites/Menu/back", -60, nameof(ExitMenu.cancelClick));
        choice(obj, menu, "Exit", "Sprites/Menu/exit", 60, nameof(ExitMenu.exitClick));
        translated(ScreenUi.label(obj, "Hint", "exit.hint", 12, new Vector2(0.5f, 0.5f), new Vector2(0, -84), new Vector2(400, 16), Color.white));
        return obj;
    }

    /// <summary>Shows the label's table text in the current language, and again when the language changes.</summary>
    static TextLabel translated(TextLabel label)
    {
        // The label arrives with the table key as its text. The key must be saved before the text
        // is overwritten, and a second call on the same label would take the translated words for
        // a key.
        var key = label.text;
        label.gameObject.AddComponent<TextKey>().key = key;
        label.text = Texts.get(key);
        return label;
    }

    /// <summary>
    /// The message must name a method of ExitMenu, since the menu is the button's listener.
    /// </summary>
    static void choice(GameObject menuObj, ExitMenu menu, string name, string icon, float x, string message)
    {
        var button = ScreenUi.image(menuObj, name, "Sprites/Menu/button", new Vector2(0.5f, 0.5f), new Vector2(x, -32), new Vector2(100, 52), Color.white).gameObject;
        ScreenUi.image(button, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(32, 32), Color.white);
        button.AddComponent<ScreenCollider>();
        button.AddComponent<ChangeColorWhenTouch>().applyToChilds = true;
        var click = button.AddComponent<Button>();
        click.listener = menu;
        click.message = message;
    }
}

/// <summary>Texts that fade in with their menu's pictures.</summary>
public class FadeLabels : Component
{
    public TextLabel[] labels = Array.Empty<TextLabel>();
    RestartMenu menu;
    /// <summary>
    /// The labels' full colours as they were at Start, index for index with labels; null until
    /// then. Replacing labels later with a longer array would run past its end.
    /// </summary>
    Color[] targets;

    public override void Start()
    {
        menu = GetComponent<RestartMenu>();
        targets = Array.ConvertAll(labels, l => l.color);
        // Applies the menu's current fade at once, so the texts don't wait at full strength for
        // the next LateUpdate.
        LateUpdate();
    }

    public override void LateUpdate()
    {
        if (menu == null || targets == null) return;
        // Each frame starts again from the stored colour, so the fade doesn't compound: a target
        // alpha of 0.8 at time 0.5 gives 0.4, and at time 1 the full 0.8.
        for (int i = 0; i < labels.Length; i++)
            labels[i].color = new Color(targets[i].r, targets[i].g, targets[i].b, targets[i].a * menu.time);
    }
}

/// <summary>The restart menu from the keyboard: Enter or Space tries again.</summary>
public class RestartMenuKeys : Component
{
    public override void Update()
    {
        // GetKeyDown holds only in the frame of the press, so keeping the key down restarts once.
        // Return and the keypad's Enter are the keys tested here, and without a RestartMenu on the
        // same object the press does nothing.
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) GetComponent<RestartMenu>()?.restartButton();
    }
}
