using Common;
using Host;

/// <summary>
/// The settings menu, over the level selection or a game: volume, zoom, controls size and layout,
/// the clock, the character, sound, language, key bindings and the privacy policy. Every change is
/// saved and applied at once; the game stands still while it is open.
/// </summary>
public class SettingsMenu : Component
{
    public const string PREFAB = "Prefabs/Menu/SettingsMenu";
    /// <summary>
    /// The maker's privacy policy page. Empty until the publisher gives one: the game never opens an
    /// address that nobody has checked.
    /// </summary>
    public const string PRIVACY_POLICY_URL = "";
    /// <summary>The device volume is looked at once every this many frames (the hardware keys show in the slider).</summary>
    const int VOLUME_WATCH_FRAMES = 60;
    const float UNCHOSEN_ALPHA = 0.5f;

    static readonly Global<bool> open = new();
    /// <summary>A settings menu is open (the game's pause key is refused meanwhile).</summary>
    public static bool exists { get => open.Value; set => open.Value = value; }

    public SettingsSlider volumeSlider, musicSlider, zoomSlider, sizeSlider;
    public TextLabel controlsTypeText;
    public SpriteRenderer controlsTypeImage;
    public SpriteRenderer showTime;
    /// <summary>The toggle of the best run's ghost.</summary>
    public SpriteRenderer showGhost;
    public SpriteRenderer girlImage, guyImage, soundImage;
    public Sprite[] soundSprites;
    public Sprite toggleOn, toggleOff, layoutNormal, layoutInverted;
    public string toguetherText = "NORMAL";
    public string separatedText;
    public GameCameraScale gameCameraScale;
    public AndroidVolume androidVolume;
    public SettingsFocus focus;
    readonly List<PlayerCamera> stoppedCameras = new();
    ScreenBehind behind;
    bool closed, duplicate;

    /// <summary>Opens the settings menu (from the level selection's or the game's settings button).</summary>
    public static GameObject loadMenu()
    {
        SettingsPrefabs.register(HostContext.Current.Prefabs);
        return Prefabs.Instantiate(PREFAB);
    }

    public override void Awake()
    {
        // a second press of a settings button while one is open: the one open stays
        if (exists)
        {
            duplicate = true;
            return;
        }
        gameCameraScale = Camera.main?.GetComponent<GameCameraScale>();
        exists = true;
        foreach (var p in new[] { Player.player0, Player.player1 })
            if (p?.playerCamera is { enabled: true } cam)
            {
                cam.enabled = false;
                stoppedCameras.Add(cam);
            }
    }

    public override void Start()
    {
        if (duplicate)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        behind = ScreenBehind.freeze();
        time.timeScale = 0;
        androidVolume ??= GetComponent<AndroidVolume>() ?? AddComponent<AndroidVolume>();
        Dat.masterVolume = androidVolume.getVolume();
        volumeSlider.value = Dat.masterVolume;
        musicSlider.value = Dat.musicVolume;
        zoomSlider.value = Dat.zoom;
        sizeSlider.value = Dat.controlSize;
        showControlType();
        showCharacter();
        showSound();
        showClock();
    }

    public override void Update()
    {
        if (duplicate) return;
        if (time.frameCount % VOLUME_WATCH_FRAMES == 0) watchDeviceVolume();
        if (focus != null && !focus.isTop) return;
        if (U.clickBackButton())
        {
            closeButton();
            return;
        }
        focus?.handleKeys();
    }

    void watchDeviceVolume()
    {
        androidVolume.getVolume();
        if (androidVolume.androidVolume == AndroidVolume.toSteps(Dat.masterVolume)) return;
        Dat.masterVolume = androidVolume.volume;
        volumeSlider.value = Dat.masterVolume;
    }

    // ---- the controls ----

    public void volumeChanged(float value)
    {
        Dat.masterVolume = value;
        androidVolume.getVolume();
        if (androidVolume.androidVolume != AndroidVolume.toSteps(value)) androidVolume.setVolume(value);
    }

    /// <summary>The music follows at once: its players watch the setting.</summary>
    public void musicChanged(float value) => Dat.musicVolume = value;

    public void zoomChanged(float value)
    {
        Dat.zoom = value;
        gameCameraScale?.zoomChanged();
    }

    public void sizeChanged(float value)
    {
        Dat.controlSize = value;
        Controls.instance?.setSize(value);
    }

    public void controlTypeClick()
    {
        Dat.controlType = 1 - Dat.controlType;
        showControlType();
        Controls.instance?.controlTypeChanged();
    }

    public void showTimeChanged()
    {
        Dat.showTime = !Dat.showTime;
        showClock();
        if (GameController.instance is not { } game) return;
        int now = EventManager.instance?.gameTime ?? 0;
        if (game.gameTimeText != null)
        {
            game.gameTimeText.gameObject.SetActive(Dat.showTime);
            game.gameTimeText.text = GameController.clockText(now);
        }
        if (game.gameTimeText2 != null)
        {
            game.gameTimeText2.gameObject.SetActive(Dat.showTime);
            game.gameTimeText2.text = GameController.tenthsText(now);
        }
    }

    public void clickKeyboardButton()
    {
        Debug.Log("clickKeyboardButton");
        KeysMenuController.openMenu();
    }

    public void clickPrivacyPolicies()
    {
        if (string.IsNullOrEmpty(PRIVACY_POLICY_URL)) Debug.Log("No privacy policy address is set; this build keeps every saved thing on this computer");
        else Application.OpenURL(PRIVACY_POLICY_URL);
    }

    public void buttonGirl()
    {
        if (!Dat.guySelected) return;
        Dat.guySelected = false;
        showCharacter();
    }

    public void buttonGuy()
    {
        if (Dat.guySelected) return;
        Dat.guySelected = true;
        showCharacter();
    }

    public void buttonSound()
    {
        Dat.soundEnabled = !Dat.soundEnabled;
        showSound();
        GameController.instance?.soundDisabled?.SetActive(!Dat.soundEnabled);
    }

    /// <summary>Switches the texts between English and Spanish.</summary>
    public void buttonLanguage()
    {
        Language.set(!Language.spanish);
        TextKey.refreshAll();
        showControlType();
    }

    public void closeButton()
    {
        Dat.masterVolume = volumeSlider.value;
        GameObject.Destroy(gameObject);
    }

    public override void OnDestroy() => close();

    void close()
    {
        if (closed || duplicate) return;
        closed = true;
        behind?.release();
        Dat.zoom = zoomSlider.value;
        var game = GameController.instance;
        if (game == null) time.timeScale = 1;
        else if (!Controls.gamePaused && EventManager.instance is { gameTime: not 0 }) time.timeScale = game.resumeSpeed;
        exists = false;
        foreach (var cam in stoppedCameras)
            if (!cam.destroyed)
            {
                cam.enabled = true;
                cam.updateCameraLimits();
            }
    }

    // ---- what the menu shows ----

    void showControlType()
    {
        bool inverted = Dat.controlType == 1;
        // the label follows the texts' language, as every other text of the menu
        separatedText = Texts.get("settings.inverted");
        if (controlsTypeText != null) controlsTypeText.text = inverted ? separatedText : toguetherText;
        if (controlsTypeImage != null) controlsTypeImage.sprite = inverted ? layoutInverted : layoutNormal;
    }

    void showCharacter()
    {
        if (guyImage != null) guyImage.color = new Color(1, 1, 1, Dat.guySelected ? 1 : UNCHOSEN_ALPHA);
        if (girlImage != null) girlImage.color = new Color(1, 1, 1, Dat.guySelected ? UNCHOSEN_ALPHA : 1);
    }

    void showSound()
    {
        if (soundImage != null && soundSprites is { Length: 2 }) soundImage.sprite = soundSprites[Dat.soundEnabled ? 0 : 1];
    }

    void showClock()
    {
        if (showTime != null) showTime.sprite = Dat.showTime ? toggleOn : toggleOff;
        if (showGhost != null) showGhost.sprite = Dat.showGhost ? toggleOn : toggleOff;
    }

    /// <summary>The ghost follows from the next attempt on.</summary>
    public void showGhostChanged()
    {
        Dat.showGhost = !Dat.showGhost;
        showClock();
    }
}
