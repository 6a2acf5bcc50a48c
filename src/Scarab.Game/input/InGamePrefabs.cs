using Common.Buttons;
using Host;

/// <summary>
/// The looks of the in-game overlays: the pause menu, the restart menu of a lost level and the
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
        add(registry, Controls.BIG_PAUSE_PREFAB, pauseMenu);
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

    /// <summary>The pause: resume, restart (alone), the settings and the level selection; Esc and the pause keys resume.</summary>
    static GameObject pauseMenu(GameObject parent)
    {
        // a two-player level is started again only once both players are out
        bool alone = Util.MULTIPLAYER == EMultiplayer.disabled;
        var ui = new GamePanelBuilder("pause", "game.pause", 0, alone ? 4 : 3);
        Action resume = () => Controls.instance?.pauseButton(), restart = () => Controls.instance?.restartButton();
        ui.button("pause.resume", resume);
        if (alone) ui.button("pause.restart", restart);
        ui.button("pause.settings", () => Controls.instance?.settingsButton());
        ui.button("pause.levels", () => Controls.instance?.backButton());
        ui.panel.back = ui.panel.pause = resume;
        ui.panel.restart = restart;
        return ui.root;
    }

    /// <summary>A lost level: the skull over a dark veil and the ways on, fading in; after three losses in a row, the level's solution too.</summary>
    static GameObject restartMenu(GameObject parent)
    {
        bool help = Util.MULTIPLAYER == EMultiplayer.disabled && LossStreak.offersShowMe(Util.CURRENT_MAP);
        var ui = new GamePanelBuilder("restart", "game.died", 0, help ? 3 : 2);
        var menu = ui.root.AddComponent<RestartMenu>();
        ScreenUi.image(ui.plate, "Skull", "Sprites/Game/playerDead", new Vector2(0.5f, 1), new Vector2(0, 34), new Vector2(40, 40), Color.white);
        ui.button("game.tryAgain", menu.restartButton);
        if (help) ui.button("game.showMe", ShowMe.start);
        ui.button("pause.levels", () => Controls.instance?.backButton());
        ui.panel.back = () => Controls.instance?.backButton();
        ui.panel.restart = menu.restartButton;
        ui.root.AddComponent<FadeLabels>();
        return ui.root;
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

/// <summary>The menu's texts fade in with its pictures; then the keyboard's choice shows again.</summary>
public class FadeLabels : Component
{
    TextLabel[] labels;
    RestartMenu menu;
    Color[] targets;

    public override void Start()
    {
        menu = GetComponent<RestartMenu>();
        labels = gameObject.GetComponentsInChildren<TextLabel>(true).ToArray();
        targets = Array.ConvertAll(labels, l => l.color);
        LateUpdate();
    }

    public override void LateUpdate()
    {
        if (menu == null || targets == null) return;
        for (int i = 0; i < labels.Length; i++)
            labels[i].color = new Color(targets[i].r, targets[i].g, targets[i].b, targets[i].a * menu.time);
        if (menu.time < 1) return;
        enabled = false;
        GetComponent<SettingsFocus>()?.show();
    }
}
