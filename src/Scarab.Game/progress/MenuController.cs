using Common;
using Host;

/// <summary>
/// The level selection screen: loads the saved settings on the first visit of a run, plays the menu
/// tune, starts the chosen level, and answers the back key with the exit confirmation.
/// </summary>
public class MenuController : Component
{
    public const string EXIT_MENU_PREFAB = "Prefabs/Menu/exitMenu";
    const string SOUND_ON = "Sprites/Menu/soundOn";
    const string SOUND_OFF = "Sprites/Menu/soundOff";

    static readonly Global<MenuController> current = new();
    public static MenuController instance { get => current.Value; set => current.Value = value; }

    // Kept as "visited" so that a new run (a new context) reads true.
    static readonly Global<bool> visited = new();
    /// <summary>No menu has started yet in this run.</summary>
    public static bool firstTime { get => !visited.Value; set => visited.Value = !value; }

    public MenuCounter menuCounter;
    public TextLabel titleText0, titleText1;
    public GameObject _exitMenu;
    public MenuMusic music;
    public MenuScroll menuScroll;
    public MenuPageController menuPageController;
    public SpriteRenderer soundIcon;
    /// <summary>The title scenes under the title.</summary>
    public MenuAnimation titleAnimation;

    public bool exitMenuOpen => _exitMenu != null && !_exitMenu.destroyed;
    /// <summary>A panel over the pages (the exit confirmation, the settings or another menu) takes the input.</summary>
    public bool panelOpen => exitMenuOpen || SettingsMenu.exists || SettingsFocus.top != null;

    public override void Awake()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        instance = this;
        // the program may have loaded them already: loaded twice, every warning about a stored value came twice
        if (firstTime && !Dat.loaded) Dat.init();
        time.timeScale = 1;
        Util.MULTIPLAYER = EMultiplayer.disabled;
    }

    public override void Start()
    {
        if (Dat.soundEnabled) music?.play(true);
        showSoundIcon();
        sizeTitles();
        if (!firstTime)
        {
            // back from a game or the editor
            InterstitialTimer.showInterstitial();
            return;
        }
        firstTime = false;
        Dat.upgradeSavedData();
    }

    /// <summary>The world's name for the screen's shape; again after each resize.</summary>
    void sizeTitles()
    {
        int size = titleFontSize(Screen.width, Screen.height);
        if (titleText0 != null) titleText0.fontSize = size;
        if (titleText1 != null) titleText1.fontSize = size;
    }

    readonly ScreenShapeWatch shape = new();

    /// <summary>Larger on wider screens: round((w / h - 1) × 41.6 + 56.28), halves to even.</summary>
    public static int titleFontSize(int width, int height) =>
        (int)Math.Round(((double)width / height - 1) * 41.6 + 56.28, MidpointRounding.ToEven);

    public override void Update()
    {
        // a menu over the pages (the settings, the free-buff offer...) takes the back key itself
        if (SettingsFocus.top == null && TouchScreenKeyboard.visible == null && Util.clickBackButton())
        {
            if (exitMenuOpen) GameObject.Destroy(_exitMenu);
            else _exitMenu = Prefabs.Instantiate(EXIT_MENU_PREFAB);
        }
        // a panel holds the pages still while it is up
        if (menuScroll != null) menuScroll.enabled = !panelOpen;
        if (shape.changed()) sizeTitles();
        showSoundIcon();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts level <paramref name="level"/> (also called by test runs and the two-player client).</summary>
    public void clickGame(int level)
    {
        Util.CURRENT_MAP = level;
        Util.CURRENT_WORLD = (level - 1) / Dat.LEVELS_PER_WORLD;
        if (Util.MULTIPLAYER == EMultiplayer.disabled && Dat.multiplayerActive) Util.MULTIPLAYER = EMultiplayer.server;
        host.Scenes.LoadScene(GameScene.NAME);
    }

    public void addDiamondToCounter(int numDiamonds) => menuCounter?.addDiamonds(numDiamonds);

    /// <summary>Plays or holds the menu tune (the sound setting changed).</summary>
    public void soundEnabled(bool on)
    {
        music?.play(on);
        showSoundIcon();
    }

    /// <summary>Opens the settings over the pages.</summary>
    public void settingsButton()
    {
        if (!panelOpen) SettingsMenu.loadMenu();
    }

    /// <summary>The screen's sound switch.</summary>
    public void soundButton()
    {
        Dat.soundEnabled = !Dat.soundEnabled;
        soundEnabled(Dat.soundEnabled);
    }

    /// <summary>The speaker shows the setting, whoever changed it.</summary>
    void showSoundIcon()
    {
        var shown = Dat.soundEnabled ? SOUND_ON : SOUND_OFF;
        if (soundIcon != null && soundIcon.sprite?.name != shown) soundIcon.sprite = host.Sprites.Get(shown);
    }
}
